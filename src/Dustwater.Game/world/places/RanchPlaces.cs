using Dustwater.Game.World.Models;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

public sealed class RanchPlaces
{
    /// <summary><see cref="LockedPlace.Built"/> is the ranch itself: paddock, barn, racks, worker.</summary>
    public required LockedPlace Unlock { get; init; }

    /// <summary>The ranch's trigger, tagged "Rench", just inside the gate.</summary>
    public required SceneObject Trigger { get; init; }

    public required SceneObject Gate { get; init; }

    /// <summary>Where a cow entering the ranch walks to.</summary>
    public required SceneObject Arrival { get; init; }

    /// <summary>The place outside the ranch to which a stolen cow walks.</summary>
    public required SceneObject Outside { get; init; }

    /// <summary>Where cows saved in an earlier run reappear.</summary>
    public required SceneObject CowsAppear { get; init; }

    /// <summary>Where a cow thief heads for.</summary>
    public required SceneObject ThiefPoint { get; init; }

    /// <summary>The point in front of the barn where cows are milked.</summary>
    public required SceneObject Barn { get; init; }

    /// <summary>Where the worker stands while milking, and his place between milkings.</summary>
    public required SceneObject MilkingPlace { get; init; }
    public required SceneObject WorkerPlace { get; init; }

    /// <summary>Where milked cows go to stand (five).</summary>
    public required IReadOnlyList<SceneObject> RunPoints { get; init; }

    public required Rack MeatRack { get; init; }
    public required Rack MilkRack { get; init; }
    public required Rig Worker { get; init; }
}
