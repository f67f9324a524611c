using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Saves;

/// <summary>
/// A player event that changes several saved keys, played in the game's own scene: how the save looks
/// before it (<see cref="Setup"/>, then <see cref="Before"/>), the event itself (<see cref="Act"/>), the
/// keys it changes, and what must hold of any save it may leave. <see cref="Worth"/> is kept by the
/// event: money moved into what it bought or paid. <see cref="Whole"/> says whether the event is one
/// transaction (its save is as before or as after, never between); a payment or a hand-over is a run of
/// small events instead, each kept whole by <see cref="Consistent"/>.
/// </summary>
internal sealed record SaveEvent(
    string Name,
    (string Key, int Value)[] Setup,
    Action<HeadlessHost> Before,
    Action<HeadlessHost> Act,
    string[] Keys,
    Func<IReadOnlyDictionary<string, int>, long> Worth,
    bool Whole,
    Func<IReadOnlyDictionary<string, int>, bool>? Consistent = null)
{
    public override string ToString() => Name;

    public static int Get(IReadOnlyDictionary<string, int> saved, string key) => saved.TryGetValue(key, out var v) ? v : 0;

    /// <summary>The save of the event's keys, for comparing one save with another.</summary>
    public int[] Project(IReadOnlyDictionary<string, int> saved) => Keys.Select(k => Get(saved, k)).ToArray();

    /// <summary>A run of the game on a store as a returning player at a tutorial level leaves it.</summary>
    public HeadlessHost Start(FaultStore store)
    {
        var host = new HeadlessHost(GameScenes.Create(), store);
        host.Load(0);
        host.Frames(2);
        Before(host);
        host.Frames(2);
        return host;
    }

    public FaultStore NewStore()
    {
        var values = new Dictionary<string, int>
        {
            [StoreKeys.LevelNumber] = 1,
            [StoreKeys.TutLevel] = 7,
            [StoreKeys.PlayerHorseType] = 1,
            [StoreKeys.GunIndex] = 0,
            [StoreKeys.GunInEquipments(0)] = 1,
            [StoreKeys.GettingCowTut] = 1,
        };
        foreach (var (key, value) in Setup) values[key] = value;
        return new FaultStore(values);
    }
}

/// <summary>The events of the table, and the moves the player makes in them.</summary>
internal static class SaveEventTable
{
    private const int MeatPrice = 2;

    /// <summary>A key of the tests' own, saved with a coin they hand the cowboy.</summary>
    public const string GiftKey = "TestGift";
    private static readonly int DoubleBulPrice = EconomyWiring.DefaultGunPrices[GameManager.DoubleBulGun];

    public static readonly SaveEvent[] All =
    [
        new("selling meat",
            [(StoreKeys.MeatAmount, 5), (StoreKeys.MoneyAmount, 20)],
            host => WalkTo(host, "ShopPanelZone"),
            host => Press(host, nameof(GameManager.MeatSellButton)),
            [StoreKeys.MoneyAmount, StoreKeys.MeatAmount],
            s => SaveEvent.Get(s, StoreKeys.MoneyAmount) + MeatPrice * SaveEvent.Get(s, StoreKeys.MeatAmount),
            Whole: true),
        new("the first meat sale ends the lesson",
            [(StoreKeys.TutLevel, 6), (StoreKeys.MoneyAmount, 20)],
            host => { host.Find<GameManager>().ChangeMeatAmount(5); WalkTo(host, "ShopPanelZone"); },
            host => Press(host, nameof(GameManager.MeatSellButton)),
            [StoreKeys.MoneyAmount, StoreKeys.MeatAmount, StoreKeys.TutLevel],
            s => SaveEvent.Get(s, StoreKeys.MoneyAmount) + MeatPrice * SaveEvent.Get(s, StoreKeys.MeatAmount),
            Whole: true),
        new("buying the double-bullet gun",
            [(StoreKeys.MoneyAmount, 100)],
            host => WalkTo(host, "GunShopPanelZone"),
            host => Press(host, nameof(GameManager.BuyDoubleBul)),
            [StoreKeys.MoneyAmount, StoreKeys.GunInEquipments(1), StoreKeys.GunIndex],
            s => SaveEvent.Get(s, StoreKeys.MoneyAmount) + DoubleBulPrice * SaveEvent.Get(s, StoreKeys.GunInEquipments(1)),
            Whole: true),
        new("paying into the saloon",
            [(StoreKeys.MoneyAmount, 40)],
            _ => { },
            host => { WalkTo(host, "SaloonZone"); host.Run(0.8f); WalkTo(host, "PlayerStart"); },
            [StoreKeys.MoneyAmount, StoreKeys.SaloonUnlockAmount],
            s => SaveEvent.Get(s, StoreKeys.MoneyAmount) + SaveEvent.Get(s, StoreKeys.SaloonUnlockAmount),
            Whole: false),
        new("a coin arrives while paying",
            [(StoreKeys.MoneyAmount, 40)],
            _ => { },
            host =>
            {
                WalkTo(host, "SaloonZone");
                host.Run(0.4f);
                // A coin landing now saves the money: a marker in the same save tells the coin from the payment.
                host.Store.SetInt(GiftKey, 5);
                host.Find<GameManager>().ChangeMoneyAmount(5);
                host.Run(0.4f);
                WalkTo(host, "PlayerStart");
            },
            [StoreKeys.MoneyAmount, StoreKeys.SaloonUnlockAmount],
            s => SaveEvent.Get(s, StoreKeys.MoneyAmount) + SaveEvent.Get(s, StoreKeys.SaloonUnlockAmount) - SaveEvent.Get(s, GiftKey),
            Whole: false),
        new("the last units unlock the pumpkin field",
            [(StoreKeys.MoneyAmount, 35), (StoreKeys.PumpkinUnlockAmount, 28)],
            _ => { },
            host => { WalkTo(host, "PumpkinFieldZone"); host.Run(0.5f); },
            [StoreKeys.MoneyAmount, StoreKeys.PumpkinUnlockAmount, StoreKeys.PumpkinFieldUnlocked],
            s => SaveEvent.Get(s, StoreKeys.MoneyAmount) + SaveEvent.Get(s, StoreKeys.PumpkinUnlockAmount),
            Whole: false,
            s => (SaveEvent.Get(s, StoreKeys.PumpkinUnlockAmount) == 30) == (SaveEvent.Get(s, StoreKeys.PumpkinFieldUnlocked) == 1)),
        new("the wagon ends the first lesson",
            [(StoreKeys.TutLevel, 1), (StoreKeys.WagonUnlockAmount, 5)],
            host => host.Find<GameManager>().SetMoneyAmount(6),
            host => { WalkTo(host, "WagonZone"); host.Run(0.5f); },
            [StoreKeys.MoneyAmount, StoreKeys.WagonUnlockAmount, StoreKeys.TutLevel],
            s => SaveEvent.Get(s, StoreKeys.MoneyAmount) + SaveEvent.Get(s, StoreKeys.WagonUnlockAmount),
            Whole: false,
            s => (SaveEvent.Get(s, StoreKeys.WagonUnlockAmount) == 8) == (SaveEvent.Get(s, StoreKeys.TutLevel) == 2)),
        new("the shop ends the fifth lesson",
            [(StoreKeys.TutLevel, 5), (StoreKeys.ShopUnlockAmount, 28), (StoreKeys.MoneyAmount, 10), (StoreKeys.MeatAmount, 4)],
            _ => { },
            host => { WalkTo(host, "ShopZone"); host.Run(0.5f); },
            [StoreKeys.MoneyAmount, StoreKeys.ShopUnlockAmount, StoreKeys.TutLevel],
            s => SaveEvent.Get(s, StoreKeys.MoneyAmount) + SaveEvent.Get(s, StoreKeys.ShopUnlockAmount),
            Whole: false,
            s => (SaveEvent.Get(s, StoreKeys.ShopUnlockAmount) == 30) == (SaveEvent.Get(s, StoreKeys.TutLevel) == 6)),
        new("taking the coins of a pile",
            [(StoreKeys.MoneysIndexInStable, 20), (StoreKeys.MoneyAmount, 3)],
            _ => { },
            host => { WalkTo(host, "StableCoinPile"); host.Run(1.2f); },
            [StoreKeys.MoneyAmount, StoreKeys.MoneysIndexInStable],
            s => SaveEvent.Get(s, StoreKeys.MoneyAmount) + SaveEvent.Get(s, StoreKeys.MoneysIndexInStable),
            Whole: false),
        new("coins taken at the third lesson move it on",
            [(StoreKeys.TutLevel, 3), (StoreKeys.StableUnlockAmount, 8), (StoreKeys.MoneysIndexInStable, 12)],
            _ => { },
            host => { WalkTo(host, "StableCoinPile"); host.Run(1f); },
            [StoreKeys.MoneyAmount, StoreKeys.MoneysIndexInStable, StoreKeys.TutLevel],
            s => SaveEvent.Get(s, StoreKeys.MoneyAmount) + SaveEvent.Get(s, StoreKeys.MoneysIndexInStable),
            Whole: false),
        new("taking the meat of the rack",
            [(StoreKeys.RnechUnlocked, 1), (StoreKeys.MeatsIndexInRench, 10), (StoreKeys.MeatAmount, 0)],
            _ => { },
            host => { WalkTo(host, "RanchMeatRack", new Vector3(0, 0, 1.2f)); host.Run(1.2f); },
            [StoreKeys.MeatAmount, StoreKeys.MeatsIndexInRench],
            s => SaveEvent.Get(s, StoreKeys.MeatAmount) + SaveEvent.Get(s, StoreKeys.MeatsIndexInRench),
            Whole: false),
        new("delivering a wanted body",
            [(StoreKeys.SheriffUnlockAmount, 20), (StoreKeys.MoneysIndexInSheriff, 3)],
            host =>
            {
                Outlaws.ContractScene.Accept(host);
                foreach (var member in host.Find<GameManager>().wantedGuysControllers) Outlaws.ContractScene.Kill(member);
                Outlaws.ContractScene.TakeTheBody(host);
            },
            host => Outlaws.ContractScene.Deliver(host),
            [StoreKeys.MoneysIndexInSheriff],
            // The bounty is new money: nothing is kept but the pile's count, before or after.
            _ => 0,
            Whole: true),
        new("the bounty's coins end the sheriff's lesson",
            [(StoreKeys.TutLevel, 4), (StoreKeys.SheriffUnlockAmount, 20), (StoreKeys.MoneysIndexInSheriff, 20)],
            _ => { },
            host => { WalkTo(host, "SheriffCoinPile"); host.Run(1.2f); },
            [StoreKeys.MoneyAmount, StoreKeys.MoneysIndexInSheriff, StoreKeys.TutLevel],
            s => SaveEvent.Get(s, StoreKeys.MoneyAmount) + SaveEvent.Get(s, StoreKeys.MoneysIndexInSheriff),
            Whole: false),
        new("a duel won",
            [(StoreKeys.DuelLevel, 1), (StoreKeys.MoneysIndexInDuel, 5)],
            host => WalkTo(host, "DuelZone"),
            host =>
            {
                var duel = new Duel.DuelRun(host);
                Press(host, nameof(Game.Duel.DuelManager.DuelIsAccepted));
                duel.Until(() => duel.Aiming, 8f);
                duel.WinByShootingEach();
                host.Frames(2);
            },
            [StoreKeys.DuelLevel, StoreKeys.MoneysIndexInDuel],
            // The prize is new money; the next level and the pile are kept together at the win.
            _ => 0,
            Whole: true),
    ];

    public static SaveEvent Named(string name) => All.Single(e => e.Name == name);

    /// <summary>Puts the cowboy at a named object (or beside it) and lets the zones there notice him.</summary>
    public static void WalkTo(HeadlessHost host, string objectName, Vector3 beside = default)
    {
        host.Find<PlayerController>().playerRb!.MovePosition(host.Object(objectName).Transform.Position + beside);
        host.Frames(3);
    }

    private static void Press(HeadlessHost host, string operation)
    {
        host.Press(operation);
        host.Frames(2);
    }
}
