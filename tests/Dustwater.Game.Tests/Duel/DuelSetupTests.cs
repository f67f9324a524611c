/*
 * Checks the two crossings of a duel: the line-up and scene on entering the arena, and the town on
 * coming back. Tests record the state of the town first, go in with IntoTheArena, and compare
 * again after LoseAndReturn. They cover both a later run, where everything in town shows, and a
 * new game, where much of it is still hidden. Together they hold the duel to restoring what was
 * there before, not to switching everything on.
 */
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Duel;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Duel;

/// <summary>Going in: the opponents of the level on their places, the town put away; coming out: the town as it was.</summary>
public class DuelSetupTests
{
    /// <summary>
    /// One opponent per level up to five; level 9 still gives five.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    public void The_level_decides_how_many_opponents_stand_each_on_a_place_facing_the_cowboy(int level, int opponents)
    {
        var duel = DuelRun.Start(duelLevel: level);
        duel.IntoTheArena();

        var standing = duel.Duel.totalDuelEnemies;
        Assert.Equal(opponents, standing.Count);
        for (var i = 0; i < standing.Count; i++)
        {
            var place = duel.Duel.places[i].Transform;
            Assert.True(standing[i].SceneObject.ActiveInHierarchy);
            Assert.Equal(DuelManager.DuelEnemyTag, standing[i].SceneObject.Tag);
            Assert.True(System.Numerics.Vector3.Distance(place.Position, standing[i].Transform.Position) < 1e-3f);
            // For unit quaternions a dot product near 1 means the same rotation, so each opponent
            // faces the way his place does.
            Assert.True(System.Numerics.Quaternion.Dot(place.Rotation, standing[i].Transform.Rotation) > 0.9999f);
        }
    }

    [Fact]
    public void With_fewer_stand_places_than_opponents_the_places_are_used_again_from_the_first()
    {
        var duel = DuelRun.Start(duelLevel: 5);
        // Removes all but the first two places, before the arena is entered, as the opponents are
        // put on their places on the way in.
        duel.Duel.places.RemoveRange(2, duel.Duel.places.Count - 2);
        duel.IntoTheArena();

        // Turns each opponent into the index of the place he stands on, which goes round as i
        // modulo 2. One standing on no place would give -1 and fail the comparison.
        var at = duel.Duel.totalDuelEnemies.Select(d => duel.Duel.places.FindIndex(p => System.Numerics.Vector3.Distance(p.Transform.Position, d.Transform.Position) < 1e-3f));
        Assert.Equal([0, 1, 0, 1, 0], at);
    }

    [Fact]
    public void The_town_is_put_away_for_the_duel_and_comes_back_as_it_was()
    {
        // A late tutorial level, a horse and an opened field make all the town parts show at the
        // start, which the next check confirms; a part hidden from the outset would prove nothing.
        var store = GameRun.SavedAt(7, playerHorseType: 1, (StoreKeys.PumpkinFieldUnlocked, 1));
        var duel = DuelRun.Start(store: store);
        var town = TownParts(duel);
        Assert.All(town, p => Assert.True(p.Part.ActiveSelf, p.Name + " shows in town"));
        var spawner = duel.Host.Find<EnemyManager>();
        spawner.CreateEnemy();
        // A copy, so the same gunmen are checked in the duel even if the spawner's own list
        // changes.
        var wanderers = spawner.enemiesOnTheGround.ToList();
        // Kept before the duel switches cameras, so the return can be checked against the very
        // same camera.
        var townCamera = duel.Host.Scene.MainCamera;

        duel.IntoTheArena();
        Assert.All(town, p => Assert.False(p.Part.ActiveSelf, p.Name + " is put away in the duel"));
        Assert.All(wanderers, w => Assert.False(w.ActiveSelf));
        Assert.Same(duel.Host.Object("DuelCamera").GetComponent<Camera>(), duel.Host.Scene.MainCamera);
        Assert.True(duel.Host.Object("DuelLevelPanel").ActiveInHierarchy);

        duel.LoseAndReturn();
        Assert.All(town, p => Assert.True(p.Part.ActiveSelf, p.Name + " shows again after the duel"));
        Assert.Same(townCamera, duel.Host.Scene.MainCamera);
        Assert.False(duel.Host.Object("DuelCamera").ActiveSelf);
        Assert.False(duel.Host.Object("DuelLevelPanel").ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(duel.Host.Object("DuelReturnPlace").Transform.Position, duel.Player.Transform.Position) < 0.05f);
    }

    [Fact]
    public void What_the_game_has_not_opened_yet_stays_shut_after_a_duel_early_in_the_tutorial()
    {
        // An empty store starts the tutorial from the beginning, with the horse buttons and both
        // spawners still off.
        var duel = DuelRun.Start();
        Assert.False(duel.Player.horseButtons!.ActiveSelf);
        Assert.False(duel.Host.Find<EnemyManager>().SceneObject.ActiveSelf);
        Assert.False(duel.Host.Find<ThivesManager>().SceneObject.ActiveSelf);

        duel.FightAndLose();

        // Shown whatever they were before, a cowboy without a horse would get its buttons and the
        // gunmen and thieves would come before the tutorial sends them.
        Assert.False(duel.Player.horseButtons!.ActiveSelf);
        Assert.False(duel.Host.Find<EnemyManager>().SceneObject.ActiveSelf);
        Assert.False(duel.Host.Find<ThivesManager>().SceneObject.ActiveSelf);
        Assert.True(duel.Host.Object("MainCamera").ActiveSelf);
    }

    /// <summary>What a later run shows in town and the duel takes away: the interface, the town camera and the two spawners.</summary>
    private static List<(string Name, SceneObject Part)> TownParts(DuelRun duel) =>
    [
        ("the town camera", duel.Host.Object("MainCamera")),
        ("the joystick's interface", duel.Host.Object("Hud")),
        ("the counters", duel.Host.Object("EconomyCanvas")),
        ("the horse buttons", duel.Player.horseButtons!),
        ("the gunmen's spawner", duel.Host.Find<EnemyManager>().SceneObject),
        ("the thieves' spawner", duel.Host.Find<ThivesManager>().SceneObject),
    ];
}
