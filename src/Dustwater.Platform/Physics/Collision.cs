using System.Numerics;

namespace Dustwater.Platform.Physics;

/// <summary>
/// The report of a solid contact that began this physics step, as seen from <see cref="Own"/>:
/// <see cref="Normal"/> points from the other collider toward the own one (the way the own one is pushed),
/// and <see cref="RelativeVelocity"/> is the own body's velocity minus the other's at the moment of impact.
/// </summary>
public readonly record struct Collision(Collider Other, Collider Own, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public Body? OtherBody => Other.AttachedBody;
}
