using Dustwater.Game.Farm;

namespace Dustwater.Game.Core;

/// <summary>The farmers of the two fields: a field's worth of crop pickups collected sends its farmer out to sow again.</summary>
public sealed partial class GameManager
{
    public FarmerController? pumpkinFarmer;
    public FarmerController? tomatoFarmer;
}
