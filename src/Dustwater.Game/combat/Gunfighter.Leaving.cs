using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Combat;

/// <summary>
/// A gunfighter copied for one appearance (a spawner's group, a thief, a contract's gang) leaves the
/// scene for good once he is gone, with the bullet pools he made at the root and the coins he dropped:
/// only hidden, some sixty objects each stayed behind, and hours of play piled up thousands.
/// </summary>
public abstract partial class Gunfighter
{
    /// <summary>Seconds between two looks at the dropped coins, waiting for the last to reach the cowboy.</summary>
    private const float CoinsLookEvery = 0.5f;

    /// <summary>Made for one appearance by whoever sent him; set by the sender on the copy, never on a template.</summary>
    public bool sentForOnce;

    /// <summary>Once gone: a copy sent for once is destroyed, anyone else is hidden as before.</summary>
    public void Leave()
    {
        if (sentForOnce) SceneObject.Destroy();
        else SceneObject.SetActive(false);
    }

    /// <summary>Marks every gunfighter of a copy just made as sent for once.</summary>
    public static void MarkSentForOnce(SceneObject copy)
    {
        var own = copy.GetComponent<Gunfighter>();
        if (own is not null) own.sentForOnce = true;
        var children = copy.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.GetComponent<Gunfighter>() is { } member) member.sentForOnce = true;
    }

    /// <summary>The sunk corpse waits, hidden under the ground, until the coins it dropped have all flown to the cowboy.</summary>
    protected IEnumerator<Wait> WaitForTheDroppedCoins()
    {
        while (CoinsAreOut) yield return Wait.Seconds(CoinsLookEvery);
    }

    private bool CoinsAreOut
    {
        get
        {
            // Still on him: never thrown, nothing to wait for.
            if (moneys is null || moneys.Parent is not null || !moneys.ActiveSelf) return false;
            var coins = moneys.Transform.Children;
            for (var i = 0; i < coins.Count; i++)
                if (coins[i].SceneObject.ActiveSelf) return true;
            return false;
        }
    }

    protected override void OnDestroy()
    {
        BulletPools.Destroy(bulletInsesRevolver);
        BulletPools.Destroy(bulletInsesShotgun);
        // The coins left him at his death; a coin still on its way to the cowboy keeps them in the scene.
        if (moneys is { Parent: null, IsDestroyed: false } && !CoinsAreOut) moneys.Destroy();
    }
}
