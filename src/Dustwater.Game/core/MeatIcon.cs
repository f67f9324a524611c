using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>A meat icon gliding to the meat counter; one meat when it arrives.</summary>
public sealed class MeatIcon : StockIcon
{
    public SceneObject? meatIconLastPositionT;

    protected override SceneObject? EndPoint => meatIconLastPositionT;

    protected override void AddToStock(GameManager stocks) => stocks.ChangeMeatAmount(1);
}
