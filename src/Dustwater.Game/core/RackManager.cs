using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// A rack of the ranch that fills with items and hands them to the cowboy. Its count is saved whenever
/// items are added or land in the stock (see <see cref="CollectionPoint"/>), so a restart shows the rack
/// as it was. A collection hands over no more than the stock has room for, the items still on their way
/// counted in; a full stock shows the full-capacity panel.
/// </summary>
public abstract class RackManager : CollectionPoint
{
    /// <summary>Seconds between two items of a collection.</summary>
    public const float TakeInterval = 0.04f;

    /// <summary>Seconds the full-capacity panel shows when the cowboy comes with a full stock.</summary>
    public const float FullPanelSeconds = 2f;

    public int howManyWeCanTake;
    public GameManager? gameManager;

    protected override float SecondsBetweenItems => TakeInterval;

    protected abstract bool StockIsFull(GameManager stocks);

    protected abstract int RoomInStock(GameManager stocks);

    protected override void OnCreate()
    {
        gameManager = FindSingle<GameManager>();
        base.OnCreate();
    }

    protected override bool MayHandOver()
    {
        if (gameManager is null) return false;
        if (!StockIsFull(gameManager)) return true;
        StartRoutine(gameManager.FullCapacityPanelAppear(FullPanelSeconds));
        return false;
    }

    /// <summary>The stock's room, less what is already on its way to it.</summary>
    protected override int HandOverLimit()
    {
        howManyWeCanTake = gameManager is null ? 0 : Math.Max(0, RoomInStock(gameManager) - itemsOnTheWay);
        return howManyWeCanTake;
    }

    protected override void OnTaken(int mayTakeMore) => howManyWeCanTake = mayTakeMore;
}
