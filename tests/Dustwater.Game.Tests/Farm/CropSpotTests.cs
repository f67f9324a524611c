/*
 * Follows single crop spots through sowing, sprouting, watering, ripening and harvest. The farmer
 * is held still so that his own rounds cannot touch a spot, and PassOver or Ripen moves him across
 * it by hand; the cowboy then harvests by walking onto it. A harvest is counted in two stages: the
 * stock rises at the touch, while the counter's text, the saved amount and the taken count follow
 * when the pickup reaches him.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Farm;

/// <summary>A crop spot's growth under the farmer's passes, its harvest at the cowboy's touch, and the pickups' flight to him.</summary>
public class CropSpotTests
{
    [Fact]
    public void A_spot_watered_before_its_sprout_has_grown_bears_nothing_until_a_later_watering()
    {
        var host = FarmScene.Fields();
        var farmer = host.Farmer("Pumpkin").HoldStill();
        var spot = host.Spot("Pumpkin", 1, 1);

        host.PassOver(farmer, spot, sowing: true);
        Assert.True(spot.seedIsGrowing);
        host.Run(2f);
        // The sprout is only part grown at this point, which is what makes the coming watering too
        // early.
        Assert.InRange(spot.leafCon!.Transform.LocalScale.X, 0.15f, 0.35f);

        // Watered at two seconds: too soon.
        host.PassOver(farmer, spot, sowing: false);
        // With the two seconds before, this makes a little over four, enough for the sprout to
        // reach its full scale despite the early water.
        host.Run(2.2f);
        Assert.True(spot.seedIsGrown);
        Assert.Equal(spot.seedScale, spot.leafCon.Transform.LocalScale.X, 3);
        // Ten seconds is longer than the ripening measured below, about seven and a half, so a
        // watering that had counted after all would show as a ripe fruit here.
        host.Run(10f);
        Assert.False(spot.fruitIsReady);
        Assert.Equal(0f, spot.fruitCon!.Transform.LocalScale.X);
        Assert.Equal(0f, spot.soilRenderer!.Blend);

        // Sowing it again changes nothing; the next watering makes it bear.
        host.PassOver(farmer, spot, sowing: true);
        Assert.True(spot.seedIsGrown);
        host.PassOver(farmer, spot, sowing: false);
        // The watering that counts clears seedIsGrown, which moves the spot from waiting for water
        // to ripening.
        Assert.False(spot.seedIsGrown);
        host.Run(3f);
        Assert.True(spot.soilRenderer.Blend > 0.8f, "the soil darkens as it drinks");
        // 3 + 4.3 = 7.3 seconds after the pass it is not yet ripe, and 0.3 later it is, so the two
        // checks bracket the ripening time from both sides.
        host.Run(4.3f);
        Assert.False(spot.fruitIsReady);
        host.Run(0.3f);
        Assert.True(spot.fruitIsReady);
        Assert.Equal(1f, spot.leafCon.Transform.LocalScale.X, 3);
        Assert.Equal(1f, spot.fruitCon.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_ripe_pumpkin_harvested_jumps_out_lands_and_flies_to_the_cowboy_who_counts_it_when_it_arrives()
    {
        var host = FarmScene.Fields();
        var game = host.Find<GameManager>();
        var farmer = host.Farmer("Pumpkin").HoldStill();
        var spot = host.Spot("Pumpkin", 0, 2);
        host.Ripen(farmer, spot);
        var pickup = spot.collectingFruit!.GetComponent<FruitIconController>()!;
        // Taken before the harvest, to check later that the pickup goes back to its starting
        // place.
        var rest = pickup.firstPosT!.Transform.Position;

        host.WalkTo(spot.Transform.Position);
        // The touch already raises the stock to 1, yet the text and the saved amount stay at 0
        // until the pickup arrives.
        Assert.Equal(1, game.pumpkinAmount);
        Assert.Equal("0/12", game.pumpkinAmountText!.Text);
        Assert.Equal(0, host.Saved().GetInt(StoreKeys.PumpkinAmount));
        Assert.False(spot.fruitIsReady);
        Assert.Equal(0f, spot.fruitCon!.Transform.LocalScale.X);
        Assert.Equal(0f, spot.leafCon!.Transform.LocalScale.X);
        Assert.True(pickup.SceneObject.ActiveSelf);

        // He steps aside; the pickup lies where it landed for a second before it flies.
        host.WalkTo(spot.Transform.Position + new Vector3(0, 0, -6));
        // The second condition ends the wait if the pickup has already arrived; the kinematic
        // check below then fails at once instead of the wait running out.
        host.RunUntil(() => pickup.SceneObject.Layer == Dustwater.Game.Core.MoneyController.FlyingLayer || !pickup.SceneObject.ActiveSelf, 4f, "the pickup taking off");
        Assert.True(pickup.iconRb!.IsKinematic);
        Assert.True(pickup._collider!.IsTrigger);
        host.RunUntil(() => !pickup.SceneObject.ActiveSelf, 3f, "the pickup reaching the cowboy");
        Assert.Equal("1/12", game.pumpkinAmountText.Text);
        Assert.Equal(1, host.Saved().GetInt(StoreKeys.PumpkinAmount));
        Assert.Equal(1, game.pumpkinTakenCount);
        // Position, layer, body and collider must all be back as they were, or the spot's next
        // harvest would start with a pickup still set up for flight.
        Assert.Equal(rest, pickup.Transform.Position);
        Assert.Equal(FruitIconController.SolidLayer, pickup.SceneObject.Layer);
        Assert.False(pickup.iconRb.IsKinematic);
        Assert.False(pickup._collider.IsTrigger);

        host.Run(1.6f);
        Assert.True(spot.soilRenderer!.Blend < 0.05f, "the harvested soil dries");
    }

    [Fact]
    public void A_tomato_harvest_gives_two_even_with_one_missing_to_the_maximum()
    {
        // 23 is one short of the maximum of 24. The limit decides whether a harvest may start, not
        // how much it gives, so both tomatoes count: 23 + 2 = 25, shown as 25/24.
        var host = FarmScene.Fields((StoreKeys.TomatoAmount, 23));
        var game = host.Find<GameManager>();
        var farmer = host.Farmer("Tomato").HoldStill();
        var spot = host.Spot("Tomato", 2, 0);
        host.Ripen(farmer, spot);

        host.WalkTo(spot.Transform.Position);
        Assert.Equal(25, game.tomatoAmount);
        Assert.True(game.tomatoAmountIsMax);
        Assert.All(spot.collectingFruits, p => Assert.True(p.ActiveSelf));
        host.WalkTo(spot.Transform.Position + new Vector3(-6, 0, 0));
        host.RunUntil(() => spot.collectingFruits.All(p => !p.ActiveSelf), 6f, "both tomatoes reaching the cowboy");
        Assert.Equal("25/24", game.tomatoAmountText!.Text);
        Assert.Equal(25, host.Saved().GetInt(StoreKeys.TomatoAmount));
        Assert.Equal(2, game.tomatoTakenCount);
    }

    [Fact]
    public void A_full_stock_refuses_the_harvest_and_the_spot_stays_ripe_for_after_the_sale()
    {
        // Twelve is the pumpkin maximum, and the full flag must already be set from the saved
        // amount, before anything is picked.
        var host = FarmScene.Fields((StoreKeys.PumpkinAmount, 12));
        var game = host.Find<GameManager>();
        Assert.True(game.pumpkinAmountIsMax);
        var farmer = host.Farmer("Pumpkin").HoldStill();
        var spot = host.Spot("Pumpkin", 0, 0);
        host.Ripen(farmer, spot);

        host.WalkTo(spot.Transform.Position);
        Assert.True(game.fullCapacityPanel!.ActiveSelf);
        Assert.True(spot.fruitIsReady);
        Assert.False(spot.collectingFruit!.ActiveSelf);
        Assert.Equal(12, game.pumpkinAmount);
        // The warning goes away by itself after about two seconds; nothing is pressed.
        host.Run(2.1f);
        Assert.False(game.fullCapacityPanel.ActiveSelf);

        game.PumpkinSellButton();
        // He is still standing on the spot, and a harvest comes from stepping onto it, so he walks
        // off and back. The sale emptied the stock, hence 1 and not 13.
        host.WalkTo(spot.Transform.Position + new Vector3(0, 0, -6));
        host.WalkTo(spot.Transform.Position);
        Assert.Equal(1, game.pumpkinAmount);
        Assert.True(spot.collectingFruit.ActiveSelf);
    }
}
