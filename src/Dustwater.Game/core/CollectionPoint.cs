using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Core;

/// <summary>
/// A place where earned things wait on show for the cowboy: a coin pile or a rack of the ranch. When he
/// walks in they vanish one by one, each as an icon gliding to its stock's counter, and count there when
/// the icon arrives. The point's count is saved, and an item taken stays counted as the point's until
/// its icon has arrived, in the same save as the stock it lands in: a stop at any moment keeps each item
/// either on the point or in the stock, never in both and never in neither. One hand-over runs at a
/// time; walking in again while it runs changes nothing.
/// </summary>
public abstract class CollectionPoint : Behaviour
{
    /// <summary>Items taken whose icons are still on their way to the counter.</summary>
    public int itemsOnTheWay;

    [NotCopied] private Routine? handOver;
    [NotCopied] private bool loaded;

    /// <summary>The point's places in filling order.</summary>
    protected abstract List<SceneObject> Items { get; }

    /// <summary>The interface icons the point uses in turn.</summary>
    protected abstract List<SceneObject> Icons { get; }

    /// <summary>How many items stand on the point.</summary>
    protected abstract ref int ItemsIndex { get; }

    /// <summary>The icon used next.</summary>
    protected abstract ref int IconIndex { get; }

    /// <summary>The store key of the point's count; empty for a point that keeps nothing across runs.</summary>
    protected abstract string CountKey { get; }

    /// <summary>Seconds between two items of a hand-over.</summary>
    protected abstract float SecondsBetweenItems { get; }

    /// <summary>True while a hand-over takes items from the point.</summary>
    public bool IsHandingOver => handOver is { IsRunning: true };

    /// <summary>How many items the point may still take: free places, the items on the way keeping theirs until they land.</summary>
    public int FreePlaces => Math.Max(0, Items.Count - ItemsIndex - itemsOnTheWay);

    protected override void OnCreate() => LoadCount();

    /// <summary>Called by an icon of this point when it reaches the counter, after it has added its item to the stock.</summary>
    public void ItemLanded()
    {
        if (itemsOnTheWay > 0) itemsOnTheWay--;
        SaveCount();
    }

    /// <summary>Puts up to <paramref name="count"/> items on the free places and saves the count; those without a place are lost.</summary>
    protected void AddItems(int count)
    {
        LoadCount();
        for (var i = 0; i < count && FreePlaces > 0; i++)
        {
            Items[ItemsIndex].SetActive(true);
            ItemsIndex++;
        }
        SaveCount();
    }

    /// <summary>How many items this hand-over may take; the stock's room, for a stock with a maximum.</summary>
    protected virtual int HandOverLimit() => int.MaxValue;

    /// <summary>Whether the cowboy walking in starts a hand-over; a rack with a full stock shows the full-capacity panel instead.</summary>
    protected virtual bool MayHandOver() => true;

    /// <summary>Right after a hand-over started (its first item is taken by then).</summary>
    protected virtual void OnHandOverStarted() { }

    /// <summary>After each item taken, with how many more this hand-over may take.</summary>
    protected virtual void OnTaken(int mayTakeMore) { }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag) || ItemsIndex <= 0) return;
        // Entering again while the coins still go would take them twice over and repeat the tutorial's step.
        if (IsHandingOver || !MayHandOver()) return;
        handOver = StartRoutine(HandOverTheItems());
        OnHandOverStarted();
    }

    private IEnumerator<Wait> HandOverTheItems()
    {
        // Without icons to carry them the items would never land.
        if (Icons.Count == 0) yield break;
        var left = HandOverLimit();
        while (ItemsIndex > 0 && left > 0)
        {
            left--;
            OnTaken(left);
            TakeOne();
            yield return Wait.Seconds(SecondsBetweenItems);
        }
    }

    private void TakeOne()
    {
        ItemsIndex--;
        itemsOnTheWay++;
        var item = Items[ItemsIndex];
        item.SetActive(false);
        Icons[IconIndex].GetComponent<StockIcon>()?.ShowAtWorld(item.Transform.Position, this);
        IconIndex = InTurn.Next(IconIndex, Icons.Count);
    }

    /// <summary>The saved count, brought into 0..size: the items shown come back on the point.</summary>
    private void LoadCount()
    {
        if (loaded) return;
        loaded = true;
        if (CountKey.Length == 0) return;
        if (!Store.HasKey(CountKey))
        {
            SaveCount();
            return;
        }
        ItemsIndex = SavedValues.Read(Store, CountKey, 0, Items.Count);
        for (var i = 0; i < ItemsIndex; i++) Items[i].SetActive(true);
    }

    /// <summary>Saves the items on the point together with those still on their way from it.</summary>
    private void SaveCount()
    {
        if (CountKey.Length == 0) return;
        Store.SetInt(CountKey, Math.Min(ItemsIndex + itemsOnTheWay, Items.Count));
        Store.Save();
    }
}
