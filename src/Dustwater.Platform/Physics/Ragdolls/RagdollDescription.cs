using System.Numerics;

namespace Dustwater.Platform.Physics.Ragdolls;

public enum PartShape { Box, Capsule }

/// <summary>
/// How a part hangs on its parent: <see cref="Anchor"/> is the joint point and <see cref="Axis"/> the
/// bone's direction, both in the part's own space; the bone may swing up to <see cref="Swing"/> degrees
/// away from its rest direction and twist about it between <see cref="TwistMin"/> and <see cref="TwistMax"/>.
/// </summary>
public readonly record struct JointLimits(Vector3 Anchor, Vector3 Axis, float Swing, float TwistMin, float TwistMax);

/// <summary>
/// One part of a ragdoll. <see cref="Size"/> is the full size of a box, or (radius, height, unused) of a
/// capsule standing along the part's y axis. <see cref="Position"/> is the part's centre relative to its
/// parent part, or to the ragdoll's object for the root part (which has no joint).
/// </summary>
public readonly record struct RagdollPart(string Name, string? Parent, PartShape Shape, Vector3 Size, float Mass, Vector3 Position, JointLimits Joint);

/// <summary>The parts of a ragdoll, each parent listed before its children.</summary>
public sealed class RagdollDescription
{
    private readonly List<RagdollPart> parts = new();

    public IReadOnlyList<RagdollPart> Parts => parts;

    public RagdollDescription Add(RagdollPart part)
    {
        if (string.IsNullOrEmpty(part.Name)) throw new ArgumentException("A ragdoll part needs a name.", nameof(part));
        if (IndexOf(part.Name) >= 0) throw new ArgumentException($"The ragdoll already has a part named \"{part.Name}\".", nameof(part));
        if (part.Parent is { } p && IndexOf(p) < 0) throw new ArgumentException($"The parent \"{p}\" of \"{part.Name}\" must be added first.", nameof(part));
        if (part.Parent is null && parts.Count > 0) throw new ArgumentException($"Only the first part may have no parent; \"{part.Name}\" needs one.", nameof(part));
        if (!(part.Mass > 0)) throw new ArgumentOutOfRangeException(nameof(part), part.Mass, $"The part \"{part.Name}\" needs a positive mass.");
        if (part.Parent is not null && part.Joint.Axis.LengthSquared() < 1e-8f) throw new ArgumentException($"The joint of \"{part.Name}\" needs a bone direction.", nameof(part));
        parts.Add(part);
        return this;
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < parts.Count; i++)
            if (parts[i].Name == name) return i;
        return -1;
    }
}
