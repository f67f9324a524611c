/*
 * Runs a table of damaged saves through the real start of the game. Each row names a key, a bad
 * value, a tutorial level, a check and any further keys the check depends on. The theory receives
 * only a row's index, builds the store, plays half a second, runs the check and then searches the
 * host's log for errors. A separate test compares the table with the key constants by reflection,
 * so a newly added key fails there until it gets a row.
 */
using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Saves;

/// <summary>
/// A save can hold any number under any key (an old version, a hand edit, a damaged row that still
/// reads). Each row puts one value out of its range and starts the game on it: the value is brought
/// into range and the game can go on from there, with nothing logged as an error.
/// </summary>
public class OutOfRangeSaveTests
{
    /// <summary>
    /// More holds the keys that must be set beside the damaged one, such as RnechUnlocked for the
    /// rows that look at the racks or the cows.
    /// </summary>
    private sealed record Case(string Key, int Value, int Level, Action<GameRun> Check, (string Key, int Value)[] More)
    {
        /// <summary>
        /// Keeps the text to what identifies a row; the record's generated form would also print
        /// the delegate and the array.
        /// </summary>
        public override string ToString() => $"{Key} {Value} at level {Level}";
    }

    private static Case Row(string key, int value, int level, Action<GameRun> check, params (string Key, int Value)[] more) => new(key, value, level, check, more);

    /// <summary>
    /// A row's position is the number its test case is reported under, so inserting a row shifts
    /// those after it. A key may have several rows when the answer depends on other keys: GunIndex
    /// 2 falls back to 0 alone, but stays 2 when GunInEquipments(2) is 1. The rows at int.MaxValue
    /// guard against sums that wrap round to a negative number.
    /// </summary>
    private static readonly Case[] Cases =
    [
        Row(StoreKeys.LevelNumber, 0, 5, r => Assert.Equal(1, r.Game.currentLevel)),
        Row(StoreKeys.LevelNumber, int.MaxValue, 5, r =>
        {
            // One more than int.MaxValue would wrap to int.MinValue; the level has to stay at the
            // maximum in the save as well.
            r.Game.NextLevel();
            r.Host.Step();
            Assert.Equal(int.MaxValue, r.Store.Saved[StoreKeys.LevelNumber]);
        }),
        Row(StoreKeys.MoneyAmount, -50, 5, r => Assert.Equal(0, r.Game.moneyAmount)),
        Row(StoreKeys.MoneyAmount, int.MaxValue, 7, r =>
        {
            // At 2 coins a piece, the price the save event table uses, five pieces would add 10 to
            // a full purse. The sale must leave the money at the maximum, live and saved.
            r.Game.meatAmount = 5;
            r.Game.MeatSellButton();
            Assert.Equal(int.MaxValue, r.Game.moneyAmount);
            Assert.Equal(int.MaxValue, r.Store.Saved[StoreKeys.MoneyAmount]);
        }),
        Row(StoreKeys.MeatAmount, 50, 7, r => Assert.Equal((9, true), (r.Game.meatAmount, r.Game.meatAmountIsMax))),
        Row(StoreKeys.MeatAmount, -4, 7, r => Assert.Equal((0, false), (r.Game.meatAmount, r.Game.meatAmountIsMax))),
        Row(StoreKeys.MilkAmount, 400, 7, r => Assert.Equal(9, r.Game.milkAmount)),
        Row(StoreKeys.PumpkinAmount, -1, 7, r => Assert.Equal(0, r.Game.pumpkinAmount)),
        // Two at a time, 23 of 24 tomatoes become 25: that much is kept, more is not.
        Row(StoreKeys.TomatoAmount, 25, 7, r => Assert.Equal(25, r.Game.tomatoAmount)),
        Row(StoreKeys.TomatoAmount, 26, 7, r => Assert.Equal(25, r.Game.tomatoAmount)),
        Row(StoreKeys.GunIndex, 99, 7, r => Assert.Equal(0, r.Player.gunIndex)),
        Row(StoreKeys.GunIndex, -1, 7, r => Assert.Equal(0, r.Player.gunIndex)),
        Row(StoreKeys.GunIndex, 2, 7, r => Assert.Equal(0, r.Player.gunIndex)),
        Row(StoreKeys.GunIndex, 2, 7, r => Assert.Equal(2, r.Player.gunIndex), (StoreKeys.GunInEquipments(2), 1)),
        Row(StoreKeys.GunInEquipments(1), 5, 7, r => Assert.True(r.Host.Object("GunBuyButton1").ActiveSelf)),
        Row(StoreKeys.WagonUnlockAmount, -5, 1, r => Assert.Equal(0, r.Game.upgradeWagonAmount)),
        Row(StoreKeys.StableUnlockAmount, 8, 3, r => Assert.True(r.Game.stableUnlockManager!.isUnlocked)),
        Row(StoreKeys.SheriffUnlockAmount, 1000, 4, r => Assert.True(r.Game.sheriffUnlockManager!.isUnlocked)),
        Row(StoreKeys.ShopUnlockAmount, -1, 5, r => Assert.Equal(0, r.Game.upgradeShopAmount)),
        Row(StoreKeys.PumpkinUnlockAmount, 30, 7, r =>
        {
            // The row sets the paid amount to the full 30 but not the unlock flag. Starting the
            // game has to open the field and also write the flag, so that the two keys agree
            // again.
            Assert.True(r.Game.pumpkinUnlockManager!.isUnlocked);
            Assert.Equal(1, r.Store.Saved[StoreKeys.PumpkinFieldUnlocked]);
        }),
        Row(StoreKeys.PumpkinUnlockAmount, -20, 7, r => Assert.Equal("0/30", r.Host.LabelText("PumpkinFieldLabelText"))),
        Row(StoreKeys.TomatoUnlockAmount, 31, 7, r => Assert.True(r.Game.tomatoUnlockManager!.isUnlocked), (StoreKeys.PumpkinFieldUnlocked, 1)),
        Row(StoreKeys.RenchUnlockAmount, int.MinValue, 7, r => Assert.Equal(0, r.Game.renchUnlockAmount)),
        Row(StoreKeys.SaloonUnlockAmount, 999, 7, r => Assert.True(r.Game.saloonUnlockManager!.isUnlocked)),
        Row(StoreKeys.PumpkinFieldUnlocked, -1, 7, r => Assert.False(r.Game.pumpkinUnlockManager!.isUnlocked)),
        Row(StoreKeys.TomatoFieldUnlocked, 7, 7, r => Assert.True(r.Game.tomatoUnlockManager!.isUnlocked), (StoreKeys.PumpkinFieldUnlocked, 1)),
        Row(StoreKeys.RnechUnlocked, -3, 7, r => Assert.False(r.Game.renchUnlockManager!.isUnlocked)),
        Row(StoreKeys.SaloonUnlocked, 2, 7, r => Assert.True(r.Game.saloonUnlockManager!.isUnlocked)),
        Row(StoreKeys.TutLevel, 0, 0, r => AssertFirstLevel(r)),
        Row(StoreKeys.TutLevel, -1, -1, r => AssertFirstLevel(r)),
        Row(StoreKeys.TutLevel, 8, 8, r => AssertFinishedTutorial(r)),
        Row(StoreKeys.TutLevel, 999, 999, r => AssertFinishedTutorial(r)),
        Row(StoreKeys.PlayerHorseType, 99, 5, r => Assert.Same(r.Game.playerHorses[0], r.Player.horseT)),
        Row(StoreKeys.MeatSellTut, -1, 6, r => Assert.False(r.Tutorial.meatSellTut)),
        Row(StoreKeys.GettingCowTut, 12, 7, r => Assert.True(r.Tutorial.gettingCowTut)),
        Row(StoreKeys.RenchUnlockIsShown, -7, 7, r => Assert.False(r.Tutorial.renchUnlockIsShown)),
        Row(StoreKeys.SaloonUnlockIsShown, 3, 7, r => Assert.True(r.Tutorial.saloonUnlockIsShown)),
        Row(StoreKeys.ThiefIsShown, int.MinValue, 7, r => Assert.False(r.Tutorial.thiefIsShown)),
        Row(StoreKeys.MeatsIndexInRench, 50, 7, r => AssertRack(r.Host.Find<MeatManager>().meats, 10), (StoreKeys.RnechUnlocked, 1)),
        Row(StoreKeys.MilksIndexInRench, -3, 7, r => AssertRack(r.Host.Find<MilkManager>().milks, 0), (StoreKeys.RnechUnlocked, 1)),
        Row(StoreKeys.CowsCount, -4, 7, r => Assert.Empty(r.Host.Find<Dustwater.Game.Farm.RenchWorker>().cowControllers), (StoreKeys.RnechUnlocked, 1)),
        Row(StoreKeys.CowsCount, int.MaxValue, 7, r => Assert.Equal(Dustwater.Game.Farm.RenchWorker.MostCowsKept, r.Host.Find<Dustwater.Game.Farm.RenchWorker>().cowControllers.Count), (StoreKeys.RnechUnlocked, 1)),
        Row(StoreKeys.MoneysIndexInStable, 1000, 7, r => AssertRack(r.Host.Object("StableCoinPile").GetComponent<MoneyManager>()!.moneys, 48)),
        Row(StoreKeys.MoneysIndexInSheriff, -1, 7, r => AssertRack(r.Host.Object("SheriffCoinPile").GetComponent<MoneyManager>()!.moneys, 0)),
        Row(StoreKeys.MoneysIndexInDuel, 121, 7, r => AssertRack(r.Host.Object("DuelCoinPile").GetComponent<MoneyManager>()!.moneys, 120)),
    ];

    /// <summary>
    /// Indices are handed out instead of cases because Case is private and cannot appear in a
    /// public member's type; plain integers also let the runner list each row as a test of its own.
    /// </summary>
    public static TheoryData<int> Rows => new(Enumerable.Range(0, Cases.Length));

    [Theory]
    [MemberData(nameof(Rows))]
    public void An_out_of_range_value_is_brought_into_range_and_the_game_goes_on(int row)
    {
        var c = Cases[row];
        // Levels outside 1 to 7 exist only in the TutLevel rows, so the base save is built for
        // level 1 and the bad level comes in through the row's own key: TutLevel 999 gives
        // SavedAt(1) with (TutLevel, 999) in the list. The damaged pair stays last, since the
        // GettingCowTut row puts that key in the list twice, first 1 and then 12.
        var store = GameRun.SavedAt(c.Level == 0 || c.Level == -1 || c.Level > 7 ? 1 : c.Level, more: [(StoreKeys.GettingCowTut, 1), .. c.More, (c.Key, c.Value)]);

        var run = GameRun.Start(store);
        // Half a second of play lets trouble show that appears only once the game is running, not
        // just while it loads.
        run.Host.Run(0.5f);

        c.Check(run);
        // Comes after the check so that errors raised by the check's own actions, such as a sale
        // or a level change, count too. The prefix match is case-sensitive.
        Assert.Empty(run.Host.Log.FindAll(line => line.StartsWith("error", StringComparison.Ordinal)));
    }

    /// <summary>Level 1 again: the first bandits come, so there is a way forward.</summary>
    private static void AssertFirstLevel(GameRun run)
    {
        // Both 0 and -1 must end up here.
        Assert.Equal(TutorialManager.FirstLevel, run.Tutorial.tutLevel);
        Assert.True(run.Tutorial.firstEnemies!.ActiveSelf);
    }

    /// <summary>The tutorial over: the places up to the shop are open and the enemy spawner runs.</summary>
    private static void AssertFinishedTutorial(GameRun run)
    {
        // Both 8, just past the end, and 999 must end up here.
        Assert.Equal(TutorialManager.LastLevel, run.Tutorial.tutLevel);
        Assert.True(run.Game.shopUnlockManager!.isUnlocked && run.Game.sheriffUnlockManager!.isUnlocked);
        Assert.True(run.Tutorial.enemyManager!.ActiveSelf);
    }

    /// <summary>
    /// The list holds shown and hidden models alike, so the active ones are counted: a saved 50
    /// shows 10 pieces of meat, and 1000 shows 48 coins in the stable's pile.
    /// </summary>
    private static void AssertRack(List<Platform.Scenes.SceneObject> items, int shown) => Assert.Equal(shown, items.Count(i => i.ActiveSelf));

    [Fact]
    public void Every_key_the_game_keeps_has_a_row()
    {
        // A set, because many keys have more than one row.
        var rowed = Cases.Select(c => c.Key).ToHashSet();
        // Takes the public string constants only. The gun prefix is left out because it is no key
        // by itself; the rows use the full keys that GunInEquipments builds.
        var keys = typeof(StoreKeys).GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!)
            .Where(k => k != StoreKeys.GunInEquipmentsPrefix)
            // The duel's level belongs to the duel, which reads it into range itself.
            .Where(k => k is not StoreKeys.DuelLevel);
        var missing = keys.Where(k => !rowed.Contains(k)).ToList();
        // Names the missing keys in the failure, so the reader knows which rows to add.
        Assert.True(missing.Count == 0, "Keys without a row: " + string.Join(", ", missing));
    }
}
