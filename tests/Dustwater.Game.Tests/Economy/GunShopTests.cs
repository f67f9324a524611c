/*
 * Plays purchases at the gunsmith's panel in a simulated world and checks that buttons, carried
 * gun, money and saved keys agree. AtTheGunsmith loads a run with a chosen sum and walks the
 * player into the panel's zone, after which the tests press operations by name. Panel, ShotgunPose
 * and GunModelsInHand boil the result down to small values that can be compared in one assertion.
 * Sums are built from the default prices, so they follow a price change.
 */
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.World;

namespace Dustwater.Game.Tests.Economy;

public class GunShopTests
{
    /// <summary>
    /// Prices share the gun numbering used by gunIndex and the button names: 1 is the double bul
    /// and 2 the shotgun. Reordering the price list would pair these tests with the wrong buttons.
    /// </summary>
    private static readonly int ShotgunPrice = EconomyWiring.DefaultGunPrices[2];
    private static readonly int DoubleBulPrice = EconomyWiring.DefaultGunPrices[1];

    /// <summary>
    /// The money is planted as a saved value before the start, so the shop sees a balance loaded
    /// from the store.
    /// </summary>
    private static EconomyWorld AtTheGunsmith(int money)
    {
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7, (StoreKeys.MoneyAmount, money)));
        world.WalkInto("GunShopPanelZone");
        return world;
    }

    /// <summary>Per gun: B (buy button), E (equip button), Q (equipped badge), or "-" when none shows.</summary>
    private static string Panel(EconomyWorld world)
    {
        var rows = new List<string>();
        for (var gun = 0; gun < 3; gun++)
        {
            // The letters are added in a fixed order, so a state has one spelling. "E B Q" reads:
            // gun 0 can be equipped, gun 1 is for sale, gun 2 is carried.
            var shown = (world.Shown("GunBuyButton" + gun) ? "B" : "") + (world.Shown("GunEquipButton" + gun) ? "E" : "") + (world.Shown("GunEquippedBadge" + gun) ? "Q" : "");
            rows.Add(shown.Length == 0 ? "-" : shown);
        }
        return string.Join(" ", rows);
    }

    private static bool ShotgunPose(EconomyWorld world) => world.Cowboy.animator!.GetBool(PlayerController.ShotgunPoseParameter);

    private static bool[] GunModelsInHand(EconomyWorld world) => world.Cowboy.gunTypes.Select(g => g.ActiveSelf).ToArray();

    [Fact]
    public void A_first_run_carries_the_revolver_and_offers_the_other_two()
    {
        var world = EconomyWorld.Start();
        world.WalkInto("GunShopPanelZone");
        Assert.Equal("EQ B B", Panel(world));
    }

    [Theory]
    [InlineData("BuyShotgun")]
    [InlineData("BuyDoubleBul")]
    public void Money_just_below_the_price_buys_nothing_and_saves_nothing(string operation)
    {
        var price = operation == "BuyShotgun" ? ShotgunPrice : DoubleBulPrice;
        // One below the price is the closest sum that must still be refused.
        var world = AtTheGunsmith(price - 1);
        // Counted after the start and the walk, so that a later difference can only come from the
        // press.
        var saves = world.Store.SaveCount;

        var button = world.Host.Object(operation == "BuyShotgun" ? "GunBuyButton2" : "GunBuyButton1").GetComponent<Platform.Interface.UiButton>()!;
        Assert.True(button.Dimmed, "a price the money does not cover looks out of reach");
        // Emptied so that the refusal cue found below must come from this press.
        world.Host.Sounds.Clear();

        world.Host.Press(operation);
        world.Run(0.1f);

        Assert.Equal(price - 1, world.Game.moneyAmount);
        Assert.Equal(saves, world.Store.SaveCount);
        Assert.Equal("EQ B B", Panel(world));
        Assert.Equal(0, world.Cowboy.gunIndex);
        // Pressing it says why nothing happened, for a moment.
        Assert.Equal(GameManager.NotEnoughMoneyText, world.Host.LabelText("NoticeText"));
        Assert.Contains(world.Host.Sounds, s => s.Cue == SoundCues.Refused);
        // The extra 0.2 seconds carries the clock past the end of the notice.
        world.Run(NoticePanel.DefaultSeconds + 0.2f);
        Assert.False(world.Shown("NoticePanel"));
    }

    [Fact]
    public void A_price_the_money_covers_looks_ready_and_the_button_dims_once_the_money_is_spent()
    {
        // Enough for the double bul but still short of the shotgun, so the two buttons must
        // differ.
        var world = AtTheGunsmith(DoubleBulPrice + 10);
        var doubleBul = world.Host.Object("GunBuyButton1").GetComponent<Platform.Interface.UiButton>()!;
        var shotgun = world.Host.Object("GunBuyButton2").GetComponent<Platform.Interface.UiButton>()!;
        Assert.False(doubleBul.Dimmed);
        Assert.True(shotgun.Dimmed);

        // Adding the full shotgun price makes it affordable whatever the balance was before.
        world.Game.ChangeMoneyAmount(ShotgunPrice);
        world.Run(0.05f);
        Assert.False(shotgun.Dimmed);
        world.Host.Press("BuyDoubleBul");
        // Takes away exactly what is left, so the shotgun, still unbought, must dim at a balance
        // of zero.
        world.Game.ChangeMoneyAmount(-world.Game.moneyAmount);
        world.Run(0.05f);
        Assert.True(shotgun.Dimmed);
        Assert.False(world.Shown("NoticePanel"));
    }

    [Fact]
    public void Buying_the_shotgun_carries_it_at_once_and_saves_it_as_owned_and_carried()
    {
        var world = AtTheGunsmith(ShotgunPrice + 3);

        world.Host.Press("BuyShotgun");

        // Straight after a purchase the new gun shows its badge without an equip button; after a
        // reload the same gun reads "EQ".
        Assert.Equal("E B Q", Panel(world));
        Assert.Equal(2, world.Cowboy.gunIndex);
        Assert.True(ShotgunPose(world));
        Assert.Equal(3, world.Saved(StoreKeys.MoneyAmount));
        Assert.Equal(2, world.Saved(StoreKeys.GunIndex));
        Assert.Equal(1, world.Saved(StoreKeys.GunInEquipments(2)));
        // Asks whether the key exists, because reading a value of 0 would not prove that nothing
        // was written.
        Assert.False(world.IsSaved(StoreKeys.GunInEquipments(1)));
    }

    [Fact]
    public void The_next_run_carries_the_bought_shotgun_and_still_offers_the_gun_never_bought()
    {
        // Exactly the price, so this also covers the case where the purchase leaves nothing over.
        var world = AtTheGunsmith(ShotgunPrice);
        world.Host.Press("BuyShotgun");

        var next = world.Restart();
        next.WalkInto("GunShopPanelZone");

        // Loading shows the equip button of every owned gun; the carried one has its badge over it.
        Assert.Equal("E B EQ", Panel(next));
        Assert.Equal(2, next.Cowboy.gunIndex);
        Assert.True(ShotgunPose(next));
        // Only the carried gun's model is in hand.
        Assert.Equal([false, false, true], GunModelsInHand(next));
    }

    [Fact]
    public void Equipping_an_owned_gun_moves_the_badge_and_saves_the_carried_gun()
    {
        // The sum covers both guns with nothing to spare. The second purchase takes the badge from
        // the first, which gives "E E Q".
        var world = AtTheGunsmith(ShotgunPrice + DoubleBulPrice);
        world.Host.Press("BuyDoubleBul");
        world.Host.Press("BuyShotgun");
        Assert.Equal("E E Q", Panel(world));

        // The argument is the gun's index, here the revolver's.
        world.Host.Press("EquipGun", 0);

        Assert.Equal("EQ E E", Panel(world));
        Assert.Equal(0, world.Cowboy.gunIndex);
        Assert.False(ShotgunPose(world));
        Assert.Equal(0, world.Saved(StoreKeys.GunIndex));
        Assert.Equal([true, false, false], GunModelsInHand(world));
    }
}
