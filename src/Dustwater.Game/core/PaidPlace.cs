namespace Dustwater.Game.Core;

/// <summary>
/// The eight places bought coin by coin. The first four are the tutorial's places, rebuilt from the
/// tutorial level on every start; the other four save what was paid into them and their unlock.
/// </summary>
public enum PaidPlace
{
    Wagon,
    Stable,
    Sheriff,
    Shop,
    PumpkinField,
    TomatoField,
    Rench,
    Saloon,
}
