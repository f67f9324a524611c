using Dustwater.Game.World.Models;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

public sealed class TownPlaces
{
    public required WagonPlaces Wagon { get; init; }
    public required StablePlaces Stable { get; init; }
    public required SheriffPlaces Sheriff { get; init; }
    public required ShopPlaces Shop { get; init; }
    public required LockedPlace Saloon { get; init; }

    /// <summary>The zone in front of the gun shop booth that opens the gun panel.</summary>
    public required SceneObject GunShopPanelZone { get; init; }

    /// <summary>The 3D coins that fly from the player to a pay point, used in turn; all hidden.</summary>
    public required IReadOnlyList<SceneObject> PayCoins { get; init; }
}

public sealed class WagonPlaces
{
    /// <summary><see cref="LockedPlace.Built"/> is the new wagon.</summary>
    public required LockedPlace Unlock { get; init; }

    /// <summary>The wreck shown until the wagon is bought.</summary>
    public required SceneObject Destroyed { get; init; }

    /// <summary>The zone at the new wagon that opens its panel (where the lasso is taken).</summary>
    public required SceneObject PanelZone { get; init; }
}

public sealed class StablePlaces
{
    public required LockedPlace Unlock { get; init; }

    /// <summary>The trigger at the yard's entrance through which roped horses are taken in.</summary>
    public required SceneObject Entry { get; init; }

    /// <summary>Where an admitted horse stands in the yard.</summary>
    public required SceneObject FirstTarget { get; init; }

    /// <summary>The four stalls' shop places, their buying places and their doors, by shop place index.</summary>
    public required IReadOnlyList<SceneObject> ShopPlaces { get; init; }
    public required IReadOnlyList<SceneObject> BuyingPlaces { get; init; }

    /// <summary>Each door's origin is its hinge; turning it about y opens it.</summary>
    public required IReadOnlyList<SceneObject> Doors { get; init; }

    public required CoinPile CoinPile { get; init; }

    /// <summary>The customers (hidden, at home) and their homes, in the same order.</summary>
    public required IReadOnlyList<Rig> Customers { get; init; }
    public required IReadOnlyList<SceneObject> CustomerHomes { get; init; }

    /// <summary>Where a horse thief heads for.</summary>
    public required SceneObject ThiefPoint { get; init; }
}

public sealed class SheriffPlaces
{
    public required LockedPlace Unlock { get; init; }

    /// <summary>The zone that opens the wanted panel.</summary>
    public required SceneObject ContractZone { get; init; }

    /// <summary>The drop-off point for a carried body (hidden until a body is carried).</summary>
    public required SceneObject DropOff { get; init; }

    public required CoinPile CoinPile { get; init; }
    public required Rig Sheriff { get; init; }

    /// <summary>The board where the countdown to the next contract is shown.</summary>
    public required SceneObject TimerBoard { get; init; }
}

public sealed class ShopPlaces
{
    public required LockedPlace Unlock { get; init; }

    /// <summary>The zone that opens the shop panel.</summary>
    public required SceneObject PanelZone { get; init; }
}
