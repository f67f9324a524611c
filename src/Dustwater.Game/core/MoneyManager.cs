using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Core;

/// <summary>
/// A coin pile at a place: the stable's sales, the sheriff's reward, the duel's prize. Coins are shown on
/// the pile as they are earned; when the cowboy walks in, they vanish one by one, each as a coin icon
/// gliding to the money counter. The pile keeps its coins only while the scene runs.
/// </summary>
public sealed class MoneyManager : Behaviour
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

    protected override void OnStart()
    {
        moneyTotalCount = moneys.Count;
        moneyIconTotalCount = moneyIcons.Count;
    }

    /// <summary>Shows <paramref name="amount"/> more coins on the pile; those beyond its size are lost.</summary>
    public void AddMoney(int amount)
    {
        for (var i = 0; i < amount; i++) EnableMoney();
    }

    /// <summary>Shows the next coin of the pile, if it has a free place.</summary>
    public void EnableMoney()
    {
        if (moneyIndex >= moneyTotalCount) return;
        moneys[moneyIndex].SetActive(true);
        moneyIndex++;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag)) return;
        StartRoutine(HandOverTheCoins());
        // The first coin has gone by now: the tutorial moves on only if the pile held two or more.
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

    private IEnumerator<Wait> HandOverTheCoins()
    {
        while (moneyIndex > 0)
        {
            moneyIndex--;
            var coin = moneys[moneyIndex];
            coin.SetActive(false);
            moneyIcons[moneyIconIndex].GetComponent<StockIcon>()?.ShowAtWorld(coin.Transform.Position);
            moneyIconIndex = moneyIconIndex + 1 >= moneyIconTotalCount ? 0 : moneyIconIndex + 1;
            yield return Wait.Seconds(TakeInterval);
        }
    }
}
