/*
 * Holds the texts from which TutorialManager picks the current hint. It compares the pick with the
 * hint on the line by reference, which works because equal constants are one interned object; a
 * text built at run time would count as a change even with the same words. A new constant must
 * also be added to All by hand, or checks over that list miss it.
 */
namespace Dustwater.Game.Progression;

/// <summary>The line at the top of the screen that says what the current lesson asks for.</summary>
public static class TutorialHints
{
    public const string BeatTheBandits = "Go near the bandits: your gun fires";
    public const string BuyTheWagon = "Stand in the wagon's ring to buy it";
    public const string TakeTheLasso = "Take the lasso at the wagon";
    public const string FindTheWildHorses = "Follow the arrow to the wild horses";
    public const string RopeAWildHorse = "Walk near a wild horse to rope it";
    public const string ThrowTheLasso = "Let go to throw the lasso";
    public const string TameTheHorse = "Walk into the roped horse to tame it";
    public const string GetOnYourHorse = "Get on your horse";
    public const string BuyTheStable = "Ride to the stable and buy it";
    /// <summary>
    /// Takes the place of RopeAWildHorse from level 3 on, while the arrow is on a horse tagged
    /// WildHorse.
    /// </summary>
    public const string RopeAHorseForTheStable = "Rope a wild horse for the stable";
    public const string LeadTheHorseIn = "Lead the horse into the stable";
    public const string GetOff = "Press Get off";
    public const string HorseGoesToItsStall = "Your horse goes to its stall";
    /// <summary>
    /// Chosen while the arrow is on the stable's coins and their moneyIndex is 0; from 1 on,
    /// PickUpTheCoins shows.
    /// </summary>
    public const string WaitForABuyer = "A buyer is on his way to the stable";
    public const string PickUpTheCoins = "Pick up the coins at the stable";
    public const string BuyTheSheriff = "Buy the sheriff's office";
    public const string TakeAContract = "Take a contract from the sheriff";
    public const string BeatTheGang = "Beat the wanted man and his gang";
    public const string PickUpTheWanted = "Pick up the body of the wanted man";
    public const string CarryTheWanted = "Carry the wanted man to the sheriff";
    public const string PickUpTheBounty = "Pick up the bounty at the sheriff";
    public const string BuyTheShop = "Buy the General Store";
    /// <summary>
    /// Replaces BuyTheSheriff and BuyTheShop when moneyAmount is 0 or less; with 1 coin the buy
    /// line stays.
    /// </summary>
    public const string EarnMoreCoins = "Earn coins: beat bandits, sell horses";
    public const string HuntABuffalo = "Hunt a buffalo for its meat";
    public const string SellTheMeat = "Sell the meat at the General Store";
    public const string PressSellMeat = "Press Sell beside the meat";
    /// <summary>
    /// Reached only from LastLevel on, with the arrow on a free cow, until gettingCowTut is set.
    /// </summary>
    public const string HerdTheCow = "Drive the cow into the ranch";
    public const string WatchTheMilking = "The ranch hand milks the cow";

    /// <summary>Every hint, for the checks that each fits its line.</summary>
    public static readonly string[] All =
    [
        BeatTheBandits, BuyTheWagon, TakeTheLasso, FindTheWildHorses, RopeAWildHorse, ThrowTheLasso, TameTheHorse, GetOnYourHorse,
        BuyTheStable, RopeAHorseForTheStable, LeadTheHorseIn, GetOff, HorseGoesToItsStall, WaitForABuyer, PickUpTheCoins,
        BuyTheSheriff, TakeAContract, BeatTheGang, PickUpTheWanted, CarryTheWanted, PickUpTheBounty, BuyTheShop, EarnMoreCoins,
        HuntABuffalo, SellTheMeat, PressSellMeat, HerdTheCow, WatchTheMilking,
    ];
}
