using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>A coin icon gliding to the money counter; one money when it arrives.</summary>
public sealed class MoneyIcon : StockIcon
{
    public SceneObject? moneyIconLastPositionT;

    protected override SceneObject? EndPoint => moneyIconLastPositionT;

    protected override string ArrivalCue => SoundCues.CoinCollected;

    protected override void AddToStock(GameManager stocks) => stocks.ChangeMoneyAmount(1);
}
