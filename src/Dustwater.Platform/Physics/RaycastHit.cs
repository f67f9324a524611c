using System.Numerics;

namespace Dustwater.Platform.Physics;

/// <summary>The nearest hit of a ray: the collider, how far along the ray, where, and the surface normal there.</summary>
public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    /// <summary>The body the hit collider belongs to, or null for a static collider.</summary>
    public Body? Body => Collider.AttachedBody;
}

/// <summary>Whether a query sees trigger colliders.</summary>
public enum TriggerQuery
{
    Ignore,
    Include,
}
