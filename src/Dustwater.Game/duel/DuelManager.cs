using Dustwater.Game.Core;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Duel;

/// <summary>
/// The duel arena: the offer, one to five opponents by level, the draws one after the other, and the
/// end. Killing every opponent wins the prize onto the duel's coin pile and closes the zone for its
/// cool-down; one hit on the cowboy loses. Either way the screen fades back to town and the level rises.
/// It is the one behaviour of its kind; the opponents find it by type.
/// </summary>
public sealed partial class DuelManager : Behaviour
{
    public const string DuelEnemyTag = "DuelEnemy";

    /// <summary>Templates drawn from: entries 0 to 4.</summary>
    public const int TemplatesDrawn = 5;

    /// <summary>The most opponents a duel has, from level 5 on.</summary>
    public const int MostOpponents = 5;

    public const float FadeBackDelay = 2f;
    public const float HideOpponentsDelay = 4f;

    public SceneObject? duelPanel;
    public SceneObject? duelBlackPanel;
    public SceneObject? crosshairPanel;
    public SceneObject? duelZone;
    public SceneObject? nextDuelTimer;
    public int howMany;
    public int placeIndex;
    public SceneObject? enemyIns;
    public List<SceneObject> duelEnemiesForIns = new();
    public List<EnemyDueler> duelEnemiesInstantiated = new();
    public List<EnemyDueler> totalDuelEnemies = new();
    public MoneyManager? moneyManager;
    public UiLabel? duelLevelText;
    public UiLabel? duelRewardText;
    public List<SceneObject> places = new();
    public bool thereAreEnemies;
    public float shootingTime;
    public float enemyShootingDelay = 4f;
    public int enemyIndex;
    public int duelReward = 20;
    public int remainEnemiesCount;
    public int duelLevel = 1;

    /// <summary>The current duel has been won or lost; whatever flies afterwards changes nothing.</summary>
    public bool duelIsDecided;

    /// <summary>The banners of the end: the win with its prize, and the loss.</summary>
    public SceneObject? winBanner;
    public UiLabel? winRewardText;
    public SceneObject? loseBanner;

    [NotCopied] private Routine? draws;

    /// <summary>Bound to the accept button of the offer panel.</summary>
    public void DuelIsAccepted()
    {
        duelPanel?.SetActive(false);
        duelBlackPanel?.SetActive(true);
    }

    /// <summary>Puts the opponents of this level on their stand places, in turn, reusing places from the first.</summary>
    public void PlaceEnemies()
    {
        duelIsDecided = false;
        ClearTheBanners();

        howMany = Math.Min(duelLevel, MostOpponents);
        placeIndex = 0;
        totalDuelEnemies.Clear();
        duelEnemiesInstantiated.Clear();
        if (duelEnemiesForIns.Count == 0 || places.Count == 0) return;
        for (var i = 0; i < howMany; i++)
        {
            var template = duelEnemiesForIns[Random.Range(0, Math.Min(TemplatesDrawn, duelEnemiesForIns.Count))];
            var place = places[placeIndex].Transform;
            enemyIns = Instantiate(template, place.Position, place.Rotation);
            enemyIns.SetActive(true);
            var dueler = enemyIns.GetComponent<EnemyDueler>();
            if (dueler is not null)
            {
                duelEnemiesInstantiated.Add(dueler);
                totalDuelEnemies.Add(dueler);
            }
            placeIndex = placeIndex + 1 >= places.Count ? 0 : placeIndex + 1;
        }
    }

    /// <summary>Starts the draws on this behaviour; the countdown's end calls it.</summary>
    public void MakeEnemiesShoot()
    {
        StopTheDraws();
        draws = StartRoutine(MakeEnemiesShootIE());
    }

    /// <summary>
    /// The draws: the first opponent at once, each later one <see cref="enemyShootingDelay"/> seconds after
    /// the one before, or at once after a kill. Opponents are drawn at random among those still waiting.
    /// </summary>
    public IEnumerator<Wait> MakeEnemiesShootIE()
    {
        shootingTime = 0;
        thereAreEnemies = true;
        remainEnemiesCount = howMany;
        while (thereAreEnemies)
        {
            shootingTime -= Time.FrameDeltaTime;
            if (shootingTime < 0)
            {
                if (duelEnemiesInstantiated.Count == 0) yield break;
                enemyIndex = Random.Range(0, duelEnemiesInstantiated.Count);
                var dueler = duelEnemiesInstantiated[enemyIndex];
                duelEnemiesInstantiated.RemoveAt(enemyIndex);
                dueler.StartShootingForDuel();
                shootingTime = enemyShootingDelay;
                if (duelEnemiesInstantiated.Count == 0) thereAreEnemies = false;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>An opponent has fallen: the next draws at once, and the last one's fall wins.</summary>
    public void CheckRemainDuelEnemies()
    {
        shootingTime = 0;
        var keep = 0;
        for (var i = 0; i < duelEnemiesInstantiated.Count; i++)
            if (duelEnemiesInstantiated[i].SceneObject.CompareTag(DuelEnemyTag)) duelEnemiesInstantiated[keep++] = duelEnemiesInstantiated[i];
        duelEnemiesInstantiated.RemoveRange(keep, duelEnemiesInstantiated.Count - keep);
        remainEnemiesCount--;
        if (remainEnemiesCount <= 0) PlayerWinsDuel();
    }

    public void PlayerWinsDuel()
    {
        // A bullet of the cowboy's that lands after he has been hit does not turn the loss into a win.
        if (duelIsDecided) return;
        EndTheDuel();
        duelZone?.SetActive(false);
        nextDuelTimer?.SetActive(true);
        moneyManager?.AddMoney(duelReward);
        RecordTheOutcome();
        if (winRewardText is not null) winRewardText.Text = RewardText(duelReward);
        winBanner?.SetActive(true);
    }

    /// <summary>The cowboy was hit. The duel zone stays open; there is no prize and no cool-down.</summary>
    public void PlayerLosesDuel()
    {
        if (duelIsDecided) return;
        EndTheDuel();
        RecordTheOutcome();
        loseBanner?.SetActive(true);
    }

    public void EnableDuelBlackPanel() => duelBlackPanel?.SetActive(true);

    /// <summary>The end's banners go with the arena, at the fade back.</summary>
    public void ClearTheBanners()
    {
        winBanner?.SetActive(false);
        loseBanner?.SetActive(false);
    }

    /// <summary>Takes every opponent of the duel that ended out of the scene, with his bullets.</summary>
    public void DisableLastEnemies()
    {
        // Each duel makes its opponents afresh: only hidden, some sixty objects an opponent piled up duel after duel.
        for (var i = 0; i < totalDuelEnemies.Count; i++) totalDuelEnemies[i].SceneObject.Destroy();
    }

    /// <summary>Win or loss alike: the crosshair goes, the fade back comes in two seconds, the opponents go in four.</summary>
    private void EndTheDuel()
    {
        duelIsDecided = true;
        // The draws stop with the duel: left running, they would make the next duel's opponents draw during its countdown.
        StopTheDraws();
        crosshairPanel?.SetActive(false);
        Invoke(nameof(EnableDuelBlackPanel), FadeBackDelay);
        Invoke(nameof(DisableLastEnemies), HideOpponentsDelay);
    }

    private void StopTheDraws()
    {
        thereAreEnemies = false;
        StopRoutine(draws);
        draws = null;
    }
}
