using System.Numerics;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Player;

/// <summary>
/// Lets the cowboy, and the horse he rides, slide along what they run into. The velocity is set
/// anew every step, straight at the joystick's heading; pushed into a crate, a lamp post or a wall at
/// a slant, the contact's friction held the whole body still. So the part of the velocity that goes
/// into a solid just ahead is taken out before it is set, and what is left runs along the solid.
/// </summary>
internal static class ObstacleSlide
{
    /// <summary>How far beyond the body's own edge a solid counts as touching.</summary>
    public const float Skin = 0.25f;

    /// <summary>The world's buildings, fences and props (the default layer).</summary>
    private static readonly int SolidsMask = Physics.LayerMask(0);

    /// <summary>The velocity with whatever pushes into a solid ahead of the body taken out.</summary>
    public static Vector3 Along(Body body, Vector3 velocity)
    {
        var flat = velocity with { Y = 0 };
        var speed = flat.Length();
        if (speed < 1e-4f || !Reach(body, out var reach, out var halfWidth, out var height)) return velocity;
        var heading = flat / speed;
        var side = new Vector3(heading.Z, 0, -heading.X) * halfWidth;
        var origin = body.Transform.Position + Vector3.UnitY * height;
        var look = reach + Skin;
        // The middle and both shoulders, so a post met by a corner counts too.
        flat = Remove(body, origin, heading, look, flat);
        flat = Remove(body, origin + side, heading, look, flat);
        flat = Remove(body, origin - side, heading, look, flat);
        return new Vector3(flat.X, velocity.Y, flat.Z);
    }

    private static Vector3 Remove(Body body, Vector3 from, Vector3 heading, float look, Vector3 flat)
    {
        if (!Physics.Raycast(body.Scene, from, heading, look, SolidsMask, out var hit)) return flat;
        var normal = hit.Normal with { Y = 0 };
        var length = normal.Length();
        if (length < 1e-4f) return flat;
        normal /= length;
        var into = Vector3.Dot(flat, normal);
        return into < 0 ? flat - normal * into : flat;
    }

    /// <summary>The body's reach from its middle (its longest half-extent), its half-width and the height of its middle, from its collider.</summary>
    private static bool Reach(Body body, out float reach, out float halfWidth, out float height)
    {
        switch (body.SceneObject.GetComponent<Collider>())
        {
            case BoxCollider box:
                reach = MathF.Max(box.Size.X, box.Size.Z) * 0.5f;
                halfWidth = MathF.Min(box.Size.X, box.Size.Z) * 0.5f;
                height = box.Center.Y;
                return true;
            case CapsuleCollider capsule:
                reach = capsule.Radius;
                halfWidth = capsule.Radius * 0.9f;
                height = capsule.Center.Y;
                return true;
            default:
                reach = halfWidth = height = 0;
                return false;
        }
    }
}
