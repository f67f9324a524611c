using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Core;

/// <summary>
/// A rack of the ranch that fills with items and hands them to the cowboy. Its count is saved whenever
/// items are added (and on the very first start); a collection lowers it without saving, so a restart
/// shows the rack as it was after its last addition. A collection hands over no more than the stock has
/// room for, each item as an icon gliding to the counter; a full stock shows the full-capacity panel.
/// </summary>
public abstract class RackManager : Behaviour
{
    /// <summary>Seconds between two items of a collection.</summary>
    public const float TakeInterval = 0.04f;

    /// <summary>Seconds the full-capacity panel shows when the cowboy comes with a full stock.</summary>
    public const float FullPanelSeconds = 2f;

    public int howManyWeCanTake;
    public GameManager? gameManager;

    /// <summary>The rack's places in filling order.</summary>
    protected abstract List<SceneObject> Items { get; }

    /// <summary>The interface icons the rack uses in turn.</summary>
    protected abstract List<SceneObject> Icons { get; }

    /// <summary>How many items stand on the rack.</summary>
    protected abstract ref int ItemsIndex { get; }

    /// <summary>The icon used next.</summary>
    protected abstract ref int IconIndex { get; }

    /// <summary>The store key of the rack's count.</summary>
    protected abstract string CountKey { get; }

    protected abstract bool StockIsFull(GameManager stocks);

    protected abstract int RoomInStock(GameManager stocks);

    protected override void OnCreate()
    {
        gameManager = FindSingle<GameManager>();
        if (Store.HasKey(CountKey))
        {
            ItemsIndex = Store.GetInt(CountKey);
            for (var i = 0; i < ItemsIndex; i++) Items[i].SetActive(true);
        }
        else SaveCount();
    }

    /// <summary>Puts up to <paramref name="count"/> items on the free places of the rack and saves the count.</summary>
    protected void AddItems(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (ItemsIndex >= Items.Count) break;
            Items[ItemsIndex].SetActive(true);
            ItemsIndex++;
        }
        SaveCount();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag) || ItemsIndex <= 0 || gameManager is null) return;
        if (StockIsFull(gameManager)) StartRoutine(gameManager.FullCapacityPanelAppear(FullPanelSeconds));
        else StartRoutine(HandOverTheItems(gameManager));
    }

    private IEnumerator<Wait> HandOverTheItems(GameManager stocks)
    {
        howManyWeCanTake = RoomInStock(stocks);
        while (ItemsIndex > 0 && howManyWeCanTake > 0)
        {
            howManyWeCanTake--;
            ItemsIndex--;
            var item = Items[ItemsIndex];
            item.SetActive(false);
            Icons[IconIndex].GetComponent<StockIcon>()?.ShowAtWorld(item.Transform.Position);
            IconIndex = IconIndex + 1 >= Icons.Count ? 0 : IconIndex + 1;
            yield return Wait.Seconds(TakeInterval);
        }
    }

    private void SaveCount()
    {
        Store.SetInt(CountKey, ItemsIndex);
        Store.Save();
    }
}
