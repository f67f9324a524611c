using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// The joystick's indicator at the bottom of the screen shows an arrow only while the cowboy is being
/// steered; at rest it is a plain ring. Left as an arrow, its last angle (right, at the start) read
/// as an order to go that way.
/// </summary>
public sealed class JoystickFocusLook : Behaviour
{
    public const string SteeringIcon = "arrow";
    public const string RestingIcon = "ring";

    protected override void Tick()
    {
        if (GetComponent<UiImage>() is not { } image) return;
        var steering = Input.TouchHeld && Input.Joystick.Length() >= PlayerController.MinDeflection;
        image.Icon = steering ? SteeringIcon : RestingIcon;
    }
}
