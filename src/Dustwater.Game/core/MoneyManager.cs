using Dustwater.Game.Progression;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// A coin pile at a place: the stable's sales, the sheriff's reward, the duel's prize. Coins are shown on
/// the pile as they are earned; when the cowboy walks in, they vanish one by one, each as a coin icon
/// gliding to the money counter. The pile's count is saved under its key (see <see cref="CollectionPoint"/>),
/// so coins left on it are there again after a restart.
/// </summary>
public sealed class MoneyManager : CollectionPoint
{
    /// <summary>Seconds between two coins of a collection.</summary>
    public const float TakeInterval = 0.02f;

    /// <summary>The tutorial levels that move on when the cowboy takes money from a pile.</summary>
    public const int SheriffLevel = 3;
    public const int ShopLevel = 4;

    public List<SceneObject> moneys = new();
    public List<SceneObject> moneyIcons = new();
    public int moneyIndex;
    public int moneyTotalCount;
    public int moneyIconIndex;
    public int moneyIconTotalCount;
    public TutorialManager? tutorialManager;

    /// <summary>The store key of this pile's count (set in the scene data); empty keeps nothing.</summary>
    public string moneyIndexKey = "";

    protected override List<SceneObject> Items => moneys;
    protected override List<SceneObject> Icons => moneyIcons;
    protected override ref int ItemsIndex => ref moneyIndex;
    protected override ref int IconIndex => ref moneyIconIndex;
    protected override string CountKey => moneyIndexKey;
    protected override float SecondsBetweenItems => TakeInterval;

    protected override void OnStart()
    {
        moneyTotalCount = moneys.Count;
        moneyIconTotalCount = moneyIcons.Count;
    }

    /// <summary>Shows <paramref name="amount"/> more coins on the pile and saves its count; those beyond its size are lost.</summary>
    public void AddMoney(int amount) => AddItems(amount);

    /// <summary>Shows the next coin of the pile, if it has a free place, and saves its count.</summary>
    public void EnableMoney() => AddItems(1);

    /// <summary>The first coin has gone by now: the tutorial moves on only if the pile held two or more.</summary>
    protected override void OnHandOverStarted()
    {
        if (tutorialManager is null || moneyIndex <= 0) return;
        if (tutorialManager.tutLevel == SheriffLevel)
        {
            tutorialManager.SheriffIsTarget();
            tutorialManager.IncreaseTutorialLevel();
        }
        else if (tutorialManager.tutLevel == ShopLevel)
        {
            tutorialManager.DeactivateTutorialArrow();
            tutorialManager.IncreaseTutorialLevel();
            tutorialManager.EnableShop();
        }
    }
}
