using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>
/// The sheriff's lesson (level 4): the arrow to the sheriff's place, to his contract zone once he is
/// paid for, to the gang of the contract taken, to his drop-off with the body, and to the coins of the
/// bounty, whose collection ends the lesson (and any of it left on the pile, before the shop). And the camera's one look at the first thief of a game.
/// </summary>
public sealed partial class TutorialManager
{
    /// <summary>The stable's coins collected at level 3: the sheriff's place shows.</summary>
    public void SheriffIsTarget()
    {
        Show(sheriff);
        PointArrowAt(sheriff);
    }

    /// <summary>The sheriff is paid for during the tutorial: the arrow turns to the zone that offers contracts.</summary>
    public void SheriffZoneIsTarget() => PointArrowAt(sheriffZone);

    /// <summary>A contract taken during the tutorial: the arrow points at its gang.</summary>
    public void FirstWantedGroupIsTarget(SceneObject theWanted) => target = theWanted;

    /// <summary>A wanted body taken, on foot or from the saddle: the arrow points at the sheriff's drop-off.</summary>
    public void WantedReciverIsTarget() => PointArrowAt(wantedReceiver);

    /// <summary>The body handed over at level 4: the arrow points at the bounty on the sheriff's pile.</summary>
    public void MoneyInSheriffIsTarget() => target = moneyInSheriff;

    [NotCopied] private MoneyManager? sheriffCoins;

    private MoneyManager? SheriffCoins() => sheriffCoins ??= moneyInSheriff?.GetComponent<MoneyManager>();

    /// <summary>
    /// At level 5, coins still on the sheriff's pile take the arrow before the shop: a game quit during the
    /// bounty's hand-over comes back with the rest of it there, and the line said to earn coins beside it.
    /// </summary>
    private void TheBountyLeftBeforeTheShop()
    {
        if (tutLevel != 5 || !tutorialArrowIsShowing) return;
        var left = SheriffCoins() is { moneyIndex: > 0 };
        if (left && target == shop) target = moneyInSheriff;
        else if (!left && target == moneyInSheriff) target = shop;
    }

    /// <summary>The first thief of a game: the camera flies to it once, and the store remembers.</summary>
    public void ShowFirstThief(SceneObject theThief)
    {
        thiefIsShown = true;
        SaveFlag(StoreKeys.ThiefIsShown);
        CameraShows(theThief, 0.5f);
    }
}
