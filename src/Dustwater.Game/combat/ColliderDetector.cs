using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// A development aid: writes the name of what its object collides with to the development log (the
/// debugger's output, never the game's log). It has no effect on play. The physics reports the start of
/// a contact, so each contact is written once, when it begins.
/// </summary>
public sealed class ColliderDetector : Behaviour
{
    protected override void OnCollisionBegin(Collision collision) =>
        System.Diagnostics.Debug.WriteLine(collision.Other.Name);
}
