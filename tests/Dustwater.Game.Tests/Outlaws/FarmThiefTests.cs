/*
 * Plays the farm thief's raid headlessly in the game's own scene, with the ranch locked and the
 * thieves' countdown set so high that the thief a test sends is the one it meets. The first test
 * follows a whole raid through waits that must come in this order: the thief stops, lets go of the
 * bomb, and the bomb lands. The assertions between two waits describe that stretch of the raid.
 * The second test skips the raid and hands trigger events straight to the bomb, and the third puts
 * the cowboy in the thief's way.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Farm;
using Dustwater.Game.Tests.Farm;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Tests.Outlaws;

/// <summary>The farm thief's raid: the farmer flees, the thief turns to the field, throws a lit bomb, and the field burns where it lands.</summary>
public class FarmThiefTests
{
    [Fact]
    public void At_its_throwing_place_the_farmer_flees_the_sensor_goes_off_the_thief_turns_to_the_field_and_its_bomb_flies_and_sets_it_on_fire()
    {
        var host = OutlawScene.Raids(ranch: false);
        var farmer = host.Farmer("Pumpkin");
        var thief = host.Send<FarmThiefController>(ThivesManager.FarmThief);
        var bomb = thief.bomb!;
        Assert.False(bomb.ActiveSelf);

        // goingToFarm also drops when the thief notices the cowboy, as the last test shows, so the
        // distance check that follows is what proves this wait ended by arrival.
        host.RunUntil(() => !thief.goingToFarm, 90f, "the thief reaching its throwing place");
        Assert.True(thief.Within(thief.MakingFirePlace!, FarmThiefController.ReachDistance + 0.1f));
        Assert.True(farmer.runningAway, "the farmer flees at once");
        Assert.False(thief.shootingSensor!.Enabled);
        Assert.True(bomb.ActiveInHierarchy);
        Assert.Equal(0f, thief.agent!.Speed);

        var field = thief.farmT!.Transform.Position;
        // The bomb hangs under a parent until the throw, so a null parent marks the frame of
        // release, and the angle below is measured at that moment.
        host.RunUntil(() => bomb.Parent is null, 10f, "the throw letting go of the bomb");
        var aim = Mathx.LookAlong(field - thief.Transform.Position);
        Assert.True(Mathx.Angle(thief.Transform.Rotation, aim) <= FarmThiefController.AimTolerance + 0.01f, "it threw before facing the field");
        Assert.False(thief.bombRb!.IsKinematic);
        Assert.True(thief.bombCollider!.Enabled);
        Assert.False(farmer.burnedModel!.ActiveSelf, "nothing burns while the bomb flies");

        var highest = 0f;
        // The condition doubles as a sampler: it notes the bomb's height each time it is
        // evaluated, and the bomb switching itself off marks the landing.
        host.RunUntil(() => { highest = MathF.Max(highest, bomb.Transform.Position.Y); return !bomb.ActiveSelf; }, 5f, "the bomb landing");
        Assert.True(highest > 3f, $"it rose only to {highest}: a throw, not a drop");
        Assert.True(farmer.burnedModel.ActiveSelf);
        Assert.True(farmer.fireParticle!.ActiveSelf);
        // Compares x and z alone, so a difference in height between the bomb and the field's
        // origin does not count towards the 8 units.
        Assert.True(Vector2.Distance(new Vector2(bomb.Transform.Position.X, bomb.Transform.Position.Z), new Vector2(field.X, field.Z)) < 8f,
            $"it landed at {bomb.Transform.Position}, far from the field at {field}");
        Assert.True(thief.shootingSensor.Enabled, "its sensor is back on once the bomb has landed");

        // It stays where it threw, to be fought.
        var stands = thief.Transform.Position;
        host.Run(20f);
        Assert.True(Vector3.Distance(stands, thief.Transform.Position) < 0.1f);
        // A finished raid does not clear the flag, so the spawner goes on treating this thief as
        // being out.
        Assert.True(host.Find<ThivesManager>().thereIsTheif);
    }

    [Fact]
    public void The_bomb_sets_fire_only_to_the_ground_it_lands_on()
    {
        var host = OutlawScene.Raids(ranch: false);
        var farmer = host.Farmer("Pumpkin");
        var thief = host.Send<FarmThiefController>(ThivesManager.FarmThief);
        // The bomb is inactive until a throw, so it is switched on by hand and given one frame
        // before the triggers are sent.
        thief.bomb!.SetActive(true);
        var bomb = thief.bomb.GetComponent<FarmBomb>()!;
        host.Step();

        // A fence, a field's own zone: the bomb goes through them.
        host.Scene.SendTrigger(bomb.SceneObject, TriggerPhase.Enter, host.Object("PumpkinFieldSensor").GetComponent<Collider>()!);
        Assert.False(farmer.burnedModel!.ActiveSelf);
        Assert.True(bomb.SceneObject.ActiveSelf);

        // The same event as before with another collider, so the different outcome can come only
        // from what the bomb touched.
        host.Scene.SendTrigger(bomb.SceneObject, TriggerPhase.Enter, host.Object("Ground").GetComponent<Collider>()!);
        Assert.True(farmer.burnedModel.ActiveSelf);
        Assert.False(bomb.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_farm_thief_that_notices_the_cowboy_on_its_way_makes_no_fire()
    {
        var host = OutlawScene.Raids(ranch: false);
        var farmer = host.Farmer("Pumpkin");
        var thief = host.Send<FarmThiefController>(ThivesManager.FarmThief);
        // Thief and cowboy both get a billion health, since a thief shot dead on the way would
        // make no fire either and the test would prove nothing.
        thief.maxHealth = 1e9f;
        host.Find<Game.Player.PlayerController>().maxHealth = 1e9f;
        host.Run(5f);
        host.WalkTo(thief.Transform.Position + new Vector3(6, 0, 0));
        Assert.True(thief.playerIsNear);
        Assert.False(thief.goingToFarm);
        Assert.False(thief.animator!.GetBool(Gunfighter.IsWalkingParameter), "the raid's walk is over");

        host.WalkTo(OutlawScene.FarAway);
        // The cowboy has left again, and a full minute gives the thief time to take its raid up
        // again if it were going to.
        host.Run(60f);
        Assert.False(thief.bomb!.ActiveSelf);
        Assert.False(farmer.runningAway);
        Assert.False(farmer.burnedModel!.ActiveSelf);
    }
}
