using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>A milk can icon gliding to the milk counter; one milk when it arrives.</summary>
public sealed class MilkCanIcon : StockIcon
{
    public SceneObject? milkIconLastPositionT;

    protected override SceneObject? EndPoint => milkIconLastPositionT;

    protected override void AddToStock(GameManager stocks) => stocks.ChangeMilkAmount(1);
}
