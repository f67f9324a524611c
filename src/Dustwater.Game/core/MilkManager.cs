using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>The ranch's milk rack: every milking puts a can on it; the cowboy takes them as milk.</summary>
public sealed class MilkManager : RackManager
{
    public List<SceneObject> milks = new();
    public List<SceneObject> milksIcons = new();
    public int milksIndex;
    public int milkIconIndex;

    protected override List<SceneObject> Items => milks;
    protected override List<SceneObject> Icons => milksIcons;
    protected override ref int ItemsIndex => ref milksIndex;
    protected override ref int IconIndex => ref milkIconIndex;
    protected override string CountKey => StoreKeys.MilksIndexInRench;

    /// <summary>Called by a cow each time it is milked: one more can, if the rack has room.</summary>
    public void EnableMilk() => AddItems(1);

    protected override bool StockIsFull(GameManager stocks) => stocks.milkAmountIsMax;

    protected override int RoomInStock(GameManager stocks) => stocks.HowManyMilksPlayerCanTake();
}
