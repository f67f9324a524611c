/*
 * Follows a cow thief sent by ThivesManager through its states. It starts with goingToRench, may
 * switch to goingToTheCow when it meets a cow, and then stands still while WaitForPlayer is
 * invoked after each WaitSeconds. That look decides whether it vanishes, waits again or stops
 * looking. The tests steer the outcome through the number of cows and the cowboy's distance, and
 * thereIsTheif on the spawner shows whether a thief still counts as being out.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Farm;
using Dustwater.Game.Tests.Farm;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Outlaws;

/// <summary>The cow thief's raid: to the ranch, to the first cow it meets, and the wait that ends when the cowboy is far.</summary>
public class CowThiefTests
{
    [Fact]
    public void It_drives_the_first_ranch_cow_it_meets_out_of_the_gate_following_it_as_it_walks_then_waits_and_slips_away_once_the_cowboy_is_far()
    {
        var host = OutlawScene.Raids(cows: 3);
        var worker = host.Find<RenchWorker>();
        var spawner = host.Find<ThivesManager>();
        var thief = host.Send<CowThiefController>(ThivesManager.CowThief);
        Assert.True(thief.goingToRench);
        Assert.Equal(thief.runSpeed, thief.agent!.Speed);

        // A copy, because the ranch's own count drops once a cow is driven out, and that cow is
        // still needed for the checks.
        var ranchCows = worker.cowControllers.ToList();
        host.RunUntil(() => thief.goingToTheCow, 60f, "the thief meeting a cow");
        Assert.False(thief.goingToRench);
        static Vector3 Flat(Vector3 v) => v with { Y = 0 };
        // The target cow is worked out as the one nearest the thief's destination, with heights
        // flattened because the two points may differ in Y.
        var cow = ranchCows.MinBy(c => Vector3.Distance(Flat(c.Transform.Position), Flat(thief.agent.Destination)))!;
        host.Frames(20);
        // The thief may reach its cow within these 20 frames, and then there is no pursuit left to
        // check.
        if (thief.goingToTheCow) Assert.True(Vector3.Distance(Flat(cow.Transform.Position), Flat(thief.agent.Destination)) < 0.01f, "it heads for where its cow is now");
        host.RunUntil(() => !thief.goingToTheCow, 30f, "the thief reaching its cow");
        Assert.Equal(CowController.FreeCowTag, cow.Tag);
        Assert.True(cow.gettingOut);
        Assert.Equal(0f, thief.agent.Speed);
        // One of the three cows no longer counts as the ranch's, which leaves 3 - 1 = 2.
        Assert.Equal(2, worker.cowsCount);
        Assert.True(thief.IsInvoking(nameof(CowThiefController.WaitForPlayer)));

        // The cowboy comes within 10 in x (but not near enough to be noticed): the thief keeps waiting.
        host.WalkTo(thief.Transform.Position + new Vector3(6, 0, -40));
        // The extra 0.1 second carries the run just past one look, and not as far as the next.
        host.Run(CowThiefController.WaitSeconds + 0.1f);
        Assert.True(thief.SceneObject.ActiveSelf);
        Assert.True(spawner.thereIsTheif);
        Assert.True(thief.IsInvoking(nameof(CowThiefController.WaitForPlayer)), "it looks round again later");

        // Far again: at its next look it is gone, and the spawner counts toward the next thief.
        host.WalkTo(OutlawScene.FarAway);
        host.Run(CowThiefController.WaitSeconds + 0.1f);
        Assert.False(thief.SceneObject.ActiveSelf);
        Assert.False(spawner.thereIsTheif);
        // The spawner's countdown is sampled twice, since a cleared flag alone would not show that
        // the time is running.
        var left = spawner.timeRemaining;
        host.Run(1f);
        Assert.True(spawner.timeRemaining < left);
    }

    [Fact]
    public void Without_a_cow_on_its_way_it_waits_at_the_ranch_point_and_leaves_at_its_first_look_with_the_cowboy_far()
    {
        var host = OutlawScene.Raids(cows: 0);
        var thief = host.Send<CowThiefController>(ThivesManager.CowThief);
        host.RunUntil(() => !thief.goingToRench, 90f, "the thief reaching the ranch");
        Assert.True(thief.Within(thief.rench!, CowThiefController.ReachDistance));
        Assert.False(thief.goingToTheCow);
        Assert.False(thief.animator!.GetBool(Gunfighter.IsRunningParameter));

        // Brackets the look: 0.2 second before it is due the thief is still there, and 0.4 later,
        // 0.2 after it, the thief is gone.
        host.Run(CowThiefController.WaitSeconds - 0.2f);
        Assert.True(thief.SceneObject.ActiveSelf);
        host.Run(0.4f);
        Assert.False(thief.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_thief_fighting_the_cowboy_at_its_look_stays_for_good()
    {
        var host = OutlawScene.Raids(cows: 0);
        var thief = host.Send<CowThiefController>(ThivesManager.CowThief);
        host.RunUntil(() => !thief.goingToRench, 90f, "the thief reaching the ranch");
        // Neither side may die, as a death would end the fight before the look comes.
        thief.maxHealth = 1e9f;
        host.Find<Game.Player.PlayerController>().maxHealth = 1e9f;
        host.WalkTo(thief.Transform.Position + new Vector3(0, 0, -8));
        Assert.True(thief.playerIsNear);

        // The look came during the fight and did not schedule another, so moving the cowboy far
        // away afterwards cannot make the thief leave.
        host.Run(CowThiefController.WaitSeconds + 0.1f);
        Assert.False(thief.IsInvoking(nameof(CowThiefController.WaitForPlayer)));
        host.WalkTo(OutlawScene.FarAway);
        host.Run(3 * CowThiefController.WaitSeconds);
        Assert.True(thief.SceneObject.ActiveSelf);
        Assert.True(host.Find<ThivesManager>().thereIsTheif);
    }

    [Fact]
    public void A_dead_cow_thief_looks_round_no_more_and_its_sensor_sends_its_corpse_after_no_cow()
    {
        var host = OutlawScene.Raids(cows: 3);
        var spawner = host.Find<ThivesManager>();
        var thief = host.Send<CowThiefController>(ThivesManager.CowThief);
        host.RunUntil(() => thief.goingToTheCow, 60f, "the thief meeting a cow");
        host.RunUntil(() => !thief.goingToTheCow, 30f, "the thief reaching its cow");
        while (!thief.enemyIsDead) thief.ReduceHealth(Gunfighter.BulletDamage);

        // A new thief is out by the time the dead one's look comes: it must not be taken for gone.
        spawner.thereIsTheif = true;
        host.Run(CowThiefController.WaitSeconds + 0.5f);
        Assert.True(spawner.thereIsTheif);
        Assert.True(thief.SceneObject.ActiveSelf, "the corpse sinks; it does not vanish");

        var sensor = thief.GetComponentInChildren<ShootingSensorCowThief>()!;
        // Puts the corpse back into the state in which a living thief goes after a cow it meets,
        // so that being dead is what must stop it.
        thief.goingToRench = true;
        var cow = host.Find<RenchWorker>().cowControllers[0];
        host.Scene.SendTrigger(sensor.SceneObject, TriggerPhase.Enter, cow.SceneObject.GetComponent<Platform.Physics.Collider>()!);
        Assert.False(thief.goingToTheCow);
        Assert.False(host.HasErrors());
    }
}
