/*
 * Tests the thieves' spawner: which template comes next, from which spawn point, and when. Two
 * counters move separately, thiefIndex through the templates and zoneIndex through the spawn
 * points, and the tests set timeRemaining to zero to make the spawner act at once. A long wait
 * follows a thief that was sent, and a short one follows an attempt the cowboy's nearness
 * prevented. The last test covers the camera's one-time show of the first thief and the key that
 * remembers it.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Tests.Farm;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Outlaws;

/// <summary>Which thief comes when and where: the permissions of the ranch and the pumpkin field, the cowboy's nearness, the first thief's show.</summary>
public class ThiefSpawnerTests
{
    /// <summary>Lets the spawner's own countdown send thieves one after another, each gone again before the next.</summary>
    private static List<string> Sends(HeadlessHost host, int count)
    {
        var spawner = host.Find<ThivesManager>();
        // A half-second wait between thieves keeps the run short, and the zero below makes the
        // first come at once.
        spawner.longTimer = 0.5f;
        spawner.timeRemaining = 0;
        var sent = new List<string>();
        for (var i = 0; i < count; i++)
        {
            host.RunUntil(() => spawner.thereIsTheif, 5f, $"thief {i + 1}");
            // Turns the controller's type name into the short name used in the rows, so
            // HorseThiefController becomes Horse.
            sent.Add(spawner.thiefIns!.GetComponent<ThiefController>()!.GetType().Name.Replace("ThiefController", ""));
            spawner.thiefIns.SetActive(false);
            // Clearing the flag by hand stands in for the thief's death; left up, it would satisfy
            // the next wait at once and the same thief would be listed twice.
            spawner.thereIsTheif = false;
        }
        return sent;
    }

    /// <summary>
    /// The turn is horse, cow, farm. With the ranch locked the cow's turn passes straight to the
    /// farm thief, so four thieves make two rounds of two, while with the ranch the fourth is a
    /// horse thief again.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "Horse", "Farm", "Horse", "Farm" })]
    [InlineData(true, new[] { "Horse", "Cow", "Farm", "Horse" })]
    public void With_the_pumpkin_field_open_thieves_take_turns_and_cow_thieves_come_only_with_the_ranch(bool ranch, string[] order)
    {
        var host = OutlawScene.Raids(ranch);
        var spawner = host.Find<ThivesManager>();
        Assert.True(spawner.SceneObject.ActiveInHierarchy, "the pumpkin field's unlock starts the spawner");
        Assert.True(spawner.farmThiefIsAllowed);
        Assert.Equal(ranch, spawner.renchThiefIsAllowed);

        Assert.Equal(order, Sends(host, order.Length));
        // The spawn points are used in turn, whatever the template.
        Assert.Equal(order.Length % spawner.zones.Count, spawner.zoneIndex);
    }

    [Fact]
    public void A_cowboy_near_the_spawn_point_in_x_keeps_thieves_away_and_each_short_wait_moves_on_to_the_next_template_whatever_is_allowed()
    {
        var host = OutlawScene.Raids(ranch: false);
        var spawner = host.Find<ThivesManager>();
        var zone = spawner.zones[0].Transform.Position;
        // Far away in z, but within 10 in x: still too near.
        host.WalkTo(new Vector3(zone.X + 9, 0, zone.Z + 80));
        // Set after the walk, so the countdown runs out while the cowboy already stands 9 from the
        // spawn point in x.
        spawner.timeRemaining = 0;

        host.Run(0.1f);
        Assert.False(spawner.thereIsTheif);
        Assert.Equal(ThivesManager.CowThief, spawner.thiefIndex);
        // The range leaves 0.2 seconds for the frames that pass after the short wait has begun.
        Assert.InRange(spawner.timeRemaining, spawner.quickTimer - 0.2f, spawner.quickTimer);
        // The prevented attempt moved the template on from horse to cow but left the spawn point
        // where it was.
        Assert.Equal(0, spawner.zoneIndex);

        // Away again: the template held back by the nearness comes, a cow thief though the ranch is locked.
        host.WalkTo(OutlawScene.FarAway);
        host.RunUntil(() => spawner.thereIsTheif, spawner.quickTimer + 1, "the next thief");
        Assert.NotNull(spawner.thiefIns!.GetComponent<CowThiefController>());
        Assert.True(Vector3.Distance(zone, spawner.thiefIns.Transform.Position) < 6f, "it comes from the same spawn point");
        // The index already names the template after the one just sent.
        Assert.Equal(ThivesManager.FarmThief, spawner.thiefIndex);
    }

    [Fact]
    public void While_a_thief_is_out_no_other_comes_and_the_long_wait_counts_only_once_it_is_gone()
    {
        var host = OutlawScene.Raids();
        var spawner = host.Find<ThivesManager>();
        spawner.timeRemaining = 0;
        host.RunUntil(() => spawner.thereIsTheif, 1f, "the first thief");
        var first = spawner.thiefIns!.GetComponent<ThiefController>()!;

        host.Run(spawner.longTimer + 5);
        Assert.Same(first.SceneObject, spawner.thiefIns);
        // Exact equality, because the countdown is refilled when the thief is sent and then stands
        // still while it is out, even over a run longer than the wait itself.
        Assert.Equal(spawner.longTimer, spawner.timeRemaining);

        while (!first.enemyIsDead) first.ReduceHealth(Gunfighter.BulletDamage);
        // No frame is run after the last bullet: the death itself clears the flag.
        Assert.False(spawner.thereIsTheif);
        host.Run(2f);
        Assert.Equal(spawner.longTimer - 2, spawner.timeRemaining, 1);
    }

    [Fact]
    public void The_first_thief_of_a_game_is_shown_by_the_camera_once_and_the_store_remembers_it()
    {
        var host = OutlawScene.Raids();
        var camera = host.Find<Game.Player.CamCam>();
        var tutorial = host.Find<Game.Progression.TutorialManager>();
        Assert.False(tutorial.thiefIsShown);

        var first = host.Send<HorseThiefController>(ThivesManager.HorseThief);
        Assert.True(tutorial.thiefIsShown);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.ThiefIsShown));
        // Three waits follow the camera out, to the thief and back. The return has to be complete
        // before the second thief is sent, or showingTarget could still be up from the first.
        host.RunUntil(() => camera.notShowingPlayer, 2f, "the camera's flight to the thief");
        host.RunUntil(() => Vector3.Distance(camera.Transform.Position, first.Transform.Position) < 25f, 20f, "the camera reaching the thief");
        host.RunUntil(() => !camera.showingTarget, 30f, "the camera's return");

        first.SceneObject.SetActive(false);
        host.Send<HorseThiefController>(ThivesManager.HorseThief);
        host.Run(1.5f);
        Assert.False(camera.showingTarget, "the second thief is not shown");
    }
}
