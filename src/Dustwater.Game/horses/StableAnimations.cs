using System.Numerics;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.Horses;

/// <summary>
/// The stable's two small controllers: a customer stands or walks by "IsWalking"; a stall door swings
/// out into the yard on its hinge while "IsOpen" holds, and back when it is cleared.
/// </summary>
public static class StableAnimations
{
    /// <summary>The door's leaf, a child of the door's hinge, is the one bone a door has.</summary>
    public const string DoorLeafBone = "DoorLeaf";

    public const string ClosedState = "Closed";
    public const string OpenState = "Open";
    public const string StandState = "Stand";
    public const string WalkState = "Walk";

    /// <summary>How far a stall door swings open, in degrees about its hinge.</summary>
    public const float DoorOpenAngle = 95f;

    /// <summary>Seconds a door takes to swing open or shut.</summary>
    public const float DoorSwingSeconds = 0.9f;

    public static readonly ChannelClip DoorShut = new ChannelClip("Door.Shut").Hold(DoorLeafBone, Vector3.Zero);
    public static readonly ChannelClip DoorOpen = new ChannelClip("Door.Open").Hold(DoorLeafBone, new Vector3(0, DoorOpenAngle, 0));

    public static readonly AnimatorController Door = BuildDoor();
    public static readonly AnimatorController Customer = BuildCustomer();

    private static AnimatorController BuildDoor()
    {
        ClipLibrary.Register(DoorShut);
        ClipLibrary.Register(DoorOpen);
        var controller = new AnimatorController("StallDoor").AddBool(StableManager.DoorOpenParameter);
        var layer = controller.AddLayer("Base");
        layer.AddState(ClosedState, 1f, loop: true).WithClip(DoorShut.Name);
        layer.AddState(OpenState, 1f, loop: true).WithClip(DoorOpen.Name);
        layer.AddTransition(ClosedState, OpenState).When(StableManager.DoorOpenParameter).Fade(DoorSwingSeconds);
        layer.AddTransition(OpenState, ClosedState).WhenNot(StableManager.DoorOpenParameter).Fade(DoorSwingSeconds);
        return controller;
    }

    private static AnimatorController BuildCustomer()
    {
        var controller = new AnimatorController("Customer").AddBool(CustomerController.IsWalkingParameter);
        var layer = controller.AddLayer("Base");
        layer.AddState(StandState, 2f, loop: true).WithClip("Biped.Idle");
        layer.AddState(WalkState, 1.1f, loop: true).WithClip("Biped.Walk");
        layer.AddTransition(StandState, WalkState).When(CustomerController.IsWalkingParameter).Fade(0.2f);
        layer.AddTransition(WalkState, StandState).WhenNot(CustomerController.IsWalkingParameter).Fade(0.25f);
        return controller;
    }
}
