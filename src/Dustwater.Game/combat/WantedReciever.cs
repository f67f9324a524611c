using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// The sheriff's drop-off, shown while the cowboy carries a wanted body. Walking in with the body hands
/// it over: the contract closes, the bounty lands on the sheriff's coin pile, the wait before the next
/// contract starts on the sheriff's board, and the next contract's page goes up on the poster (after
/// the last, the first again).
/// </summary>
public sealed class WantedReciever : Behaviour
{
    public const int DefaultReward = 20;

    /// <summary>The sheriff's coin pile.</summary>
    public MoneyManager? moneyManager;

    public PlayerController? playerController;

    /// <summary>The object of the sheriff's countdown.</summary>
    public SceneObject? sheriffTimer;

    /// <summary>The bounty, in coins.</summary>
    public int wantedReward = DefaultReward;

    /// <summary>The current contract; not saved between runs.</summary>
    public int wantedIndex;

    /// <summary>One page of the poster per contract; only the current one is shown.</summary>
    public List<SceneObject> wantedPanels = new();

    /// <summary>The coins that spill onto the pile as the bounty is paid (an effect that hides itself when done).</summary>
    public SceneObject? rewardEffect;

    protected override void OnTriggerEnter(Collider other)
    {
        if (playerController is not { isCarrying: true } || !other.SceneObject.CompareTag(PlayerController.PlayerTag)) return;
        playerController.DeliverTheWanted();
        moneyManager?.AddMoney(wantedReward);
        rewardEffect?.SetActive(true);
        Sound.PlayAt(SoundCues.BountyPaid, moneyManager?.Transform.Position ?? Transform.Position);
        sheriffTimer?.SetActive(true);
        SceneObject.SetActive(false);
        NextContract();
    }

    private void NextContract()
    {
        if (wantedPanels.Count == 0) return;
        wantedIndex = Math.Clamp(wantedIndex, 0, wantedPanels.Count - 1);
        wantedPanels[wantedIndex].SetActive(false);
        wantedIndex = InTurn.Next(wantedIndex, wantedPanels.Count);
        wantedPanels[wantedIndex].SetActive(true);
    }
}
