/*
 * Runs the horse thief's raid on a stable that holds one roped horse, with the gunmen off and the
 * cowboy far away. The first test waits through the raid's flags in turn, from goingToStable to
 * goingToTheHorse to the horse's own gallop. The second sends the horse's collider straight to the
 * thief's sensor and checks that a fighting or dead thief ignores it. The horse's tag tells the
 * two outcomes apart: captured while it is held, wild once it is set loose.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Horses;
using Dustwater.Game.Tests.Horses;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Tests.Outlaws;

/// <summary>The horse thief's raid: to the stable, and every roped horse there set loose to run back to the herd.</summary>
public class HorseThiefTests
{
    private static (HorseRun Run, WildHorse Horse) StableWithAHorse()
    {
        var h = HorseRun.AtLevel(7, (StoreKeys.PumpkinFieldUnlocked, 1));
        h.Host.Find<EnemyManager>().SceneObject.SetActive(false);
        // A million seconds on the countdown keeps the spawner from sending a thief of its own
        // beside the one under test.
        h.Host.Find<ThivesManager>().timeRemaining = 1e6f;
        var horse = h.HorseInTheStable();
        h.PutCowboy(OutlawScene.FarAway);
        return (h, horse);
    }

    [Fact]
    public void It_runs_to_the_stable_and_a_roped_horse_it_reaches_rears_and_gallops_back_to_the_herd_while_the_thief_stands()
    {
        var (h, horse) = StableWithAHorse();
        var thief = h.Host.Send<HorseThiefController>(ThivesManager.HorseThief);
        Assert.True(thief.goingToStable);

        // The flag has to be seen going up before the next wait looks for it to drop, or that wait
        // would pass at once without a horse being reached.
        Assert.True(h.WaitFor(() => thief.goingToTheHorse, 60f), "the thief never went for the horse");
        Assert.False(thief.goingToStable);
        Assert.True(h.WaitFor(() => !thief.goingToTheHorse, 20f), "the thief never reached the horse");
        Assert.True(thief.Within(horse.SceneObject, HorseThiefController.HorseReach + 0.5f));
        Assert.Equal(WildHorse.WildHorseTag, horse.Tag);
        // The tag has changed by the time the thief arrives, but the gallop starts a little later,
        // hence the separate wait of up to 2 seconds.
        Assert.True(h.WaitFor(() => horse.reachingToOtherHorses, 2f), "the horse does not gallop off");
        Assert.Equal(0f, thief.agent!.Speed);

        var stands = thief.Transform.Position;
        h.Host.Run(10f);
        Assert.True(Vector3.Distance(stands, thief.Transform.Position) < 0.1f, "it stands after its raid");
        Assert.True(h.Host.Find<ThivesManager>().thereIsTheif);
    }

    [Fact]
    public void A_thief_fighting_the_cowboy_or_a_dead_one_goes_for_no_horse()
    {
        var (h, horse) = StableWithAHorse();
        var thief = h.Host.Send<HorseThiefController>(ThivesManager.HorseThief);
        var sensor = thief.GetComponentInChildren<ShootingSensorHorseThief>()!;
        var horseCollider = horse.SceneObject.GetComponent<Collider>()!;

        // The flag is set by hand and no frame runs before the trigger, so nothing can recompute
        // it from the cowboy's real distance.
        thief.playerIsNear = true;
        h.Host.Scene.SendTrigger(sensor.SceneObject, TriggerPhase.Enter, horseCollider);
        Assert.False(thief.goingToTheHorse);

        // Lowered again, so that in the second half death alone can hold the thief back.
        thief.playerIsNear = false;
        while (!thief.enemyIsDead) thief.ReduceHealth(Gunfighter.BulletDamage);
        h.Host.Scene.SendTrigger(sensor.SceneObject, TriggerPhase.Enter, horseCollider);
        Assert.False(thief.goingToTheHorse);
        Assert.Equal(WildHorse.CapturedTag, horse.Tag);
    }
}
