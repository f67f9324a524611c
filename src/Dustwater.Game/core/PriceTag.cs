using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// A buy button's price: while the money does not cover it the button looks out of reach (greyed,
/// the price in red). It stays pressable, and the purchase it calls says why nothing happens.
/// </summary>
public sealed class PriceTag : Behaviour
{
    public int price;
    public GameManager? gameManager;

    protected override void OnShow() => Refresh();

    protected override void Tick() => Refresh();

    private void Refresh()
    {
        if (gameManager is null || GetComponent<UiButton>() is not { } button) return;
        button.Dimmed = gameManager.moneyAmount < price;
    }
}
