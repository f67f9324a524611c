using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.Progression.TutorialHints;

namespace Dustwater.Game.Progression;

/// <summary>
/// The hint line at the top of the screen: what the current lesson asks for, in a few words, read
/// from what the arrow points at and what the cowboy is doing. Once the tutorial is over it stays
/// hidden, but for the cow lesson that the ranch brings.
/// </summary>
public sealed partial class TutorialManager
{
    public SceneObject? hintPanel;
    public UiLabel? hintText;
    public PlayerController? playerController;

    /// <summary>The hint on the line now; empty while the line is hidden.</summary>
    public string hint = "";

    private MoneyManager? stableCoins;

    /// <summary>Puts the current hint on the line; the texts are constants, so a frame without a change costs a comparison.</summary>
    private void ShowTheHint()
    {
        var next = CurrentHint();
        if (ReferenceEquals(next, hint)) return;
        hint = next;
        if (hintText is not null) hintText.Text = next;
        hintPanel?.SetActive(next.Length > 0);
    }

    private string CurrentHint()
    {
        var player = playerController;
        // The taming panel and the duel's own screen say what to do there.
        if (player is { playerIsDomestcizing: true } or { playerIsDueling: true }) return "";
        if (tutLevel >= LastLevel) return CowLessonHint();
        if (player is { rotatingRope: true, heHasAhorse: false }) return ThrowTheLasso;
        if (horseButtonArrow is { ActiveSelf: true }) return GetOff;
        if (buyRopeButton is { ActiveInHierarchy: true }) return TakeTheLasso;
        if (meatSellArrow is { ActiveInHierarchy: true }) return PressSellMeat;
        // The sheriff's poster stands at the right of the screen up to the top, with its own button to press.
        if (gameManager?.wantedPanel is { ActiveInHierarchy: true }) return "";
        if (!tutorialArrowIsShowing) return horseInStableT is not null && !horseButtonTut ? HorseGoesToItsStall : "";
        return HintForTarget(target);
    }

    private string HintForTarget(SceneObject? goal)
    {
        if (goal is null) return "";
        if (goal == wagon) return BuyTheWagon;
        if (goal == wagonManager) return TakeTheLasso;
        if (goal == horses) return FindTheWildHorses;
        if (goal == stableManager) return BuyTheStable;
        if (goal == stableZone) return LeadTheHorseIn;
        if (goal == moneysInStable) return StableCoins() is { moneyIndex: > 0 } ? PickUpTheCoins : WaitForABuyer;
        if (goal == sheriff) return PaidPlaceHint(BuyTheSheriff);
        if (goal == sheriffZone) return TakeAContract;
        if (goal == wantedReceiver) return CarryTheWanted;
        if (goal == moneyInSheriff) return PickUpTheBounty;
        if (goal.CompareTag(PlayerSensor.WantedTag)) return PickUpTheWanted;
        if (goal == shop) return PaidPlaceHint(BuyTheShop);
        if (goal == shopZone) return SellTheMeat;
        if (goal.Parent is { } group && group == buffalos) return HuntABuffalo;
        if (goal == firstEnemyA || goal.Parent is { } band && (band == firstEnemies || band == secondEnemies)) return BeatTheBandits;
        if (goal.CompareTag(WildHorseTag)) return tutLevel >= 3 ? RopeAHorseForTheStable : RopeAWildHorse;
        if (goal.CompareTag(WildHorse.CapturedTag)) return TameTheHorse;
        if (goal.CompareTag(WildHorse.HorseTag)) return GetOnYourHorse;
        // What else the bounty lesson points at is the gang that was sent for.
        return tutLevel == 4 ? BeatTheGang : "";
    }

    /// <summary>
    /// The sheriff and the shop cost more than a lesson pays for: with nothing left to pay in, the line
    /// says where more comes from.
    /// </summary>
    private string PaidPlaceHint(string buy) => gameManager is { moneyAmount: <= 0 } ? EarnMoreCoins : buy;

    private string CowLessonHint()
    {
        if (gettingCowTut || !tutorialArrowIsShowing || target is null) return "";
        if (target == renchWorker) return WatchTheMilking;
        return target.CompareTag(CowController.FreeCowTag) ? HerdTheCow : "";
    }

    private MoneyManager? StableCoins() => stableCoins ??= moneysInStable?.GetComponent<MoneyManager>();
}
