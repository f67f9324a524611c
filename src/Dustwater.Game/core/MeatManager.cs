using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>The ranch's meat rack: a cow's last milking puts two pieces on it; the cowboy takes them as meat.</summary>
public sealed class MeatManager : RackManager
{
    /// <summary>Pieces a cow's last milking gives.</summary>
    public const int PiecesPerCow = 2;

    public List<SceneObject> meats = new();
    public List<SceneObject> meatIcons = new();
    public int meatsIndex;
    public int meatIconIndex;

    protected override List<SceneObject> Items => meats;
    protected override List<SceneObject> Icons => meatIcons;
    protected override ref int ItemsIndex => ref meatsIndex;
    protected override ref int IconIndex => ref meatIconIndex;
    protected override string CountKey => StoreKeys.MeatsIndexInRench;

    /// <summary>Called by a cow after its last milking: two more pieces, as far as the rack has room; the count is saved.</summary>
    public void EnableMeat() => AddItems(PiecesPerCow);

    protected override bool StockIsFull(GameManager stocks) => stocks.meatAmountIsMax;

    protected override int RoomInStock(GameManager stocks) => stocks.HowManyMeatsPlayerCanTake();
}
