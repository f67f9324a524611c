/*
 * Plays a field's burning on a headless run of the game's scene, with the test standing in for the
 * thief: FarmScene switches the real ones off, so the fire comes only from calls made here.
 * RunAwayFromThief acts on the farmer and FarmGetsFired on the field. The tests then step frames
 * until a flag on the farmer changes, and RunUntil fails them if it takes too long. Checks placed
 * straight after a call, with no frame between, require the change to be immediate.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Audio;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Farm;

/// <summary>A farm thief's fire (the two calls a thief makes): the farmer's flight and tears, the burned field, and its clearing.</summary>
public class BurnedFieldTests
{
    /// <summary>
    /// The first place of his route serves as home; HoldStill warps him to the same point.
    /// </summary>
    private static Vector3 Home(FarmerController farmer) => farmer.firstPlaceT!.Transform.Position;

    /// <summary>The farmer at work on his field, then the thief's fire: he runs home and the field burns.</summary>
    private static FarmerController Burn(HeadlessHost host, string crop)
    {
        var farmer = host.Farmer(crop);
        // Waiting for the sowing makes the fire interrupt real work. The farmer is returned still
        // on the run, so a caller has to wait for runningAway to fall before it looks for the
        // clearing zone.
        host.RunUntil(() => farmer.seeding, 10f, "the farmer sowing");
        farmer.RunAwayFromThief();
        farmer.FarmGetsFired();
        return farmer;
    }

    [Fact]
    public void The_farmer_drops_his_work_runs_home_and_cries_over_a_field_that_lies_burned_and_bare()
    {
        var host = FarmScene.Fields();
        var farmer = host.Farmer("Pumpkin");
        var sown = host.Spot("Pumpkin", 0, 0);
        // A sprout must already be growing when the fire comes, or the zero leaf scale checked at
        // the end would prove nothing.
        host.RunUntil(() => sown.seedIsGrowing, 20f, "the first spot sown");
        host.Run(1f);
        farmer.RunAwayFromThief();
        Assert.False(farmer.seeding);
        Assert.True(farmer.runningAway);
        Assert.True(farmer.crying);
        Assert.Equal(farmer.runningSpeed, farmer.agent!.Speed);
        Assert.False(farmer.animator!.GetBool(FarmerController.SeedingParameter));
        farmer.FarmGetsFired();

        Assert.True(farmer.burnedModel!.ActiveSelf);
        Assert.True(farmer.fireParticle!.ActiveSelf);
        // The loop list is read only after a frame has run, which gives the sound system a turn to
        // notice the burning field.
        host.Frames(1);
        Assert.Contains(host.Scene.GetSystem<SoundLoopSystem>().Playing, l => l.Cue == SoundCues.Fire && l.IsSpatial);
        Assert.False(farmer.fruits!.ActiveSelf);
        Assert.False(farmer.fieldSensor!.ActiveSelf);
        // The fire has to reset a spot completely: one flag left on would let growth or a harvest
        // carry on from the old crop.
        Assert.All(farmer.fruitManagers, s =>
        {
            Assert.False(s.seedIsGrowing || s.seedIsGrown || s.fruitIsReady || s.soilIsWet);
            Assert.Equal(0f, s.soilRenderer!.Blend);
        });

        // The flag drops on arrival, not when the fire starts, and the zone is expected only from
        // then on. The panel stays hidden because the cowboy has not stepped into the zone.
        host.RunUntil(() => !farmer.runningAway, 20f, "the farmer reaching home");
        Assert.True(Vector3.Distance(Home(farmer), farmer.Transform.Position) < FarmerController.HomeReach);
        Assert.Equal(0f, farmer.agent.Speed);
        Assert.True(farmer.cryingParticle!.ActiveInHierarchy);
        Assert.True(farmer.resetFarmManager!.ActiveSelf, "the zone for clearing the field appears");
        Assert.False(farmer.clearFarmPanel!.ActiveSelf);

        // He stays there crying; the sprout that was growing when the fire came stays gone.
        host.Run(30f);
        Assert.True(farmer.crying);
        Assert.False(farmer.seeding || farmer.watering || farmer.walking);
        Assert.True(Vector3.Distance(Home(farmer), farmer.Transform.Position) < FarmerController.HomeReach);
        Assert.Equal(Vector3.Zero, sown.leafCon!.Transform.LocalScale);
    }

    [Fact]
    public void The_clearing_panel_shows_inside_the_zone_while_he_cries_and_clearing_takes_ten_only_from_who_has_it()
    {
        // Nine is one short of the price of ten, so the first press tests the refusal at its edge.
        var host = FarmScene.Fields((StoreKeys.MoneyAmount, 9));
        var game = host.Find<GameManager>();
        var farmer = Burn(host, "Tomato");
        host.RunUntil(() => !farmer.runningAway, 30f, "the farmer reaching home");
        var zone = farmer.resetFarmManager!.Transform.Position;
        var panel = farmer.clearFarmPanel!;

        // In, out and in again: the panel has to follow the cowboy's presence in the zone, not
        // just his first visit.
        host.WalkTo(zone);
        Assert.True(panel.ActiveSelf);
        host.WalkTo(zone + new Vector3(0, 0, -8));
        Assert.False(panel.ActiveSelf);
        host.WalkTo(zone);
        Assert.True(panel.ActiveSelf);

        // A refused press may only log its line. Money, tears, panel and burned model must stay as
        // they were, so that he can come back and try again.
        host.Press(nameof(FarmerController.ClearTheFarm));
        Assert.Contains(FarmerController.NotEnoughMoneyLine, host.Log);
        Assert.Equal(9, game.moneyAmount);
        Assert.True(farmer.crying);
        Assert.True(panel.ActiveSelf);
        Assert.True(farmer.burnedModel!.ActiveSelf);

        // 9 + 6 = 15, and clearing takes 10, which leaves 5. The saved store must show 5 too, so
        // the payment is written out and not just held in memory.
        game.ChangeMoneyAmount(6);
        host.Press(nameof(FarmerController.ClearTheFarm));
        Assert.Equal(5, game.moneyAmount);
        Assert.Equal(5, host.Saved().GetInt(StoreKeys.MoneyAmount));
        Assert.False(farmer.crying);
        Assert.False(panel.ActiveSelf);
        Assert.False(farmer.resetFarmManager.ActiveSelf);
        Assert.False(farmer.burnedModel.ActiveSelf);
        Assert.False(farmer.fireParticle!.ActiveSelf);
        Assert.DoesNotContain(host.Scene.GetSystem<SoundLoopSystem>().Playing, l => l.Cue == SoundCues.Fire);
        Assert.False(farmer.cryingParticle!.ActiveSelf);
        Assert.True(farmer.fruits!.ActiveSelf);
        Assert.True(farmer.fieldSensor!.ActiveSelf);
        Assert.True(farmer.appearParticle!.ActiveSelf);
        Assert.True(farmer.walking);

        // Back at work on a field that is sown anew.
        host.RunUntil(() => farmer.seeding, 15f, "the farmer sowing again");
        host.RunUntil(() => host.Spot("Tomato", 0, 0).seedIsGrowing, 20f, "the first spot sown again");
        // Stepping out and back makes a fresh entry into the zone's old place. The position was
        // read before the clearing, so it still serves now that the zone object is switched off.
        host.WalkTo(zone + new Vector3(0, 0, -8));
        host.WalkTo(zone);
        Assert.False(panel.ActiveSelf, "no panel once the field is cleared");
    }

    /// <summary>
    /// Covers a harvest caught between touch and arrival: the fire hides the pickup in mid-flight,
    /// and the pumpkin must be neither lost nor counted early.
    /// </summary>
    [Fact]
    public void A_pumpkin_on_its_way_to_the_cowboy_when_the_field_burns_flies_on_once_the_field_is_cleared()
    {
        var host = FarmScene.Fields((StoreKeys.MoneyAmount, 50));
        var game = host.Find<GameManager>();
        var farmer = host.Farmer("Pumpkin").HoldStill();
        var spot = host.Spot("Pumpkin", 1, 0);
        host.Ripen(farmer, spot);
        host.WalkTo(spot.Transform.Position);
        // Walking well away leaves the pickup a distance to fly, so the fire can catch it before
        // it arrives.
        host.WalkTo(spot.Transform.Position + new Vector3(-8, 0, -8));
        var pickup = spot.collectingFruit!.GetComponent<FruitIconController>()!;
        host.RunUntil(() => pickup.iconRb!.IsKinematic, 4f, "the pickup taking off");

        farmer.FarmGetsFired();
        host.Run(1f);
        // ActiveInHierarchy also falls when a parent is switched off, while ActiveSelf is the
        // pickup's own switch, which the wait below uses as the sign of arrival.
        Assert.False(pickup.SceneObject.ActiveInHierarchy);
        Assert.Equal("0/12", game.pumpkinAmountText!.Text);
        // RunAwayFromThief was not called here, so the test sets the crying state itself before
        // clearing. The 50 in hand covers the price.
        farmer.crying = true;
        farmer.ClearTheFarm();

        host.RunUntil(() => !pickup.SceneObject.ActiveSelf, 3f, "the pickup reaching the cowboy");
        Assert.Equal("1/12", game.pumpkinAmountText.Text);
        Assert.Equal(1, game.pumpkinTakenCount);
    }

    [Fact]
    public void A_walk_out_sent_by_the_crops_collected_is_stopped_by_the_thief_like_any_other()
    {
        var host = FarmScene.Fields();
        var game = host.Find<GameManager>();
        // With his own routines stopped, a walk can only come from the crops counted below.
        var farmer = host.Farmer("Pumpkin").HoldStill();
        for (var i = 0; i < game.numberOfPumpkinsPerField; i++) game.UpdatePumpkinAmount();
        // The count of crops taken returns to zero once it reaches a field's worth, and that same
        // moment sends him out.
        Assert.Equal(0, game.pumpkinTakenCount);
        Assert.True(farmer.walking, "a field's worth collected sends him out");

        // One second lets the walk get under way, so the thief interrupts a routine that is really
        // running. Thirty seconds later he must still be at home, which shows that the walk did
        // not resume after his flight.
        host.Run(1f);
        farmer.RunAwayFromThief();
        host.Run(30f);
        Assert.True(farmer.crying);
        Assert.False(farmer.seeding || farmer.watering);
        Assert.True(Vector3.Distance(Home(farmer), farmer.Transform.Position) < FarmerController.HomeReach);

        // Crops still flying in while he cries do not send him out onto his burned field.
        for (var i = 0; i < game.numberOfPumpkinsPerField; i++) game.UpdatePumpkinAmount();
        host.Run(5f);
        Assert.False(farmer.walking);
        Assert.True(Vector3.Distance(Home(farmer), farmer.Transform.Position) < FarmerController.HomeReach);
    }

    [Fact]
    public void Sent_out_again_in_the_middle_of_his_work_he_starts_the_cycle_afresh_and_walks_every_row()
    {
        var host = FarmScene.Fields();
        var game = host.Find<GameManager>();
        var farmer = host.Farmer("Pumpkin");
        // Point 3 lies beyond the start of the route, so the zero checked below shows that the
        // index was reset and not merely untouched.
        host.RunUntil(() => farmer.seeding && farmer.farmerPointIndex == 3, 80f, "the farmer sowing his second row");
        for (var i = 0; i < game.numberOfPumpkinsPerField; i++) game.UpdatePumpkinAmount();
        Assert.True(farmer.walking);
        Assert.False(farmer.seeding);

        host.RunUntil(() => farmer.seeding, 20f, "the new sowing");
        Assert.Equal(0, farmer.farmerPointIndex);
        host.RunUntil(() => farmer.watering, 150f, "the new watering");
        // Zero speed alone could be a pause in the work, so the end is taken as standing still
        // with the watering over. He must then be home, within his reach plus a small margin.
        host.RunUntil(() => !farmer.watering && farmer.agent!.Speed == 0, 200f, "the end of the new cycle");
        Assert.True(Vector3.Distance(Home(farmer), farmer.Transform.Position) <= FarmerController.PlaceReach + 0.05f);
    }
}
