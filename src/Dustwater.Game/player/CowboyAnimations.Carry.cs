using System.Numerics;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.Player;

/// <summary>
/// The cowboy's arms round a body over his shoulders, on a layer of the arms over every other: "CarryOn"
/// raises them to hold it and they come down when "Carrying" goes false. The legs walk and run beneath
/// as ever. Without a body the layer moves nothing.
/// </summary>
public static partial class CowboyAnimations
{
    public const string ArmsFreeState = "ArmsFree";
    public const string HoldBodyState = "HoldBody";

    /// <summary>The index of the carrying layer, built after the duel's.</summary>
    public const int CarryLayer = DuelLayer + 1;

    /// <summary>Both hands up at the shoulders, holding the legs on the right and the shoulders on the left.</summary>
    public static readonly ChannelClip HoldBody = new ChannelClip("Cowboy.HoldBody")
        .Swing(Bones.ArmR, new Vector3(-150, 0, -30), new Vector3(4, 0, 0), cycles: 1)
        .Hold(Bones.ForearmR, new Vector3(-75, 0, 0))
        .Swing(Bones.ArmL, new Vector3(-150, 0, 30), new Vector3(4, 0, 0), cycles: 1, offset: 0.5f)
        .Hold(Bones.ForearmL, new Vector3(-75, 0, 0));

    private static void AddCarryLayer(AnimatorController controller)
    {
        controller.AddTrigger(PlayerController.CarryOnTrigger).AddBool(PlayerController.CarryingParameter);
        string[] arms = [Bones.ArmL, Bones.ForearmL, Bones.ArmR, Bones.ForearmR];
        var layer = controller.AddLayer("Carry", 1, arms);
        if (controller.Layers.Count - 1 != CarryLayer) throw new InvalidOperationException($"The carrying layer is expected at index {CarryLayer}.");
        layer.AddState(ArmsFreeState, 1f, loop: true);
        layer.AddState(HoldBodyState, 1.6f, loop: true).WithClip(HoldBody);
        layer.AddTransition(ArmsFreeState, HoldBodyState).When(PlayerController.CarryOnTrigger).Fade(0.25f);
        layer.AddTransition(HoldBodyState, ArmsFreeState).WhenNot(PlayerController.CarryingParameter).Fade(0.25f);
    }
}
