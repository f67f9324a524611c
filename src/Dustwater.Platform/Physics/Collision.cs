using System.Numerics;

namespace Dustwater.Platform.Physics;

/// <summary>The report of a solid contact that began this physics step.</summary>
public readonly record struct Collision(Collider Other, Collider Own, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
