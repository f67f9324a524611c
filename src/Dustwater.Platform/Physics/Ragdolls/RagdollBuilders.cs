/*
 * Describes two ragdolls as data; Ragdoll.Build turns such a description into child objects,
 * bodies and joints. Each call fills a new RagdollDescription, root part first, because Add throws
 * when a part's parent is not in the list yet. Positions are relative to the parent part's centre,
 * so moving or resizing one part calls for checking its children's offsets and anchors.
 */
using System.Numerics;

namespace Dustwater.Platform.Physics.Ragdolls;

/// <summary>Ready-made ragdolls, standing on the local y = 0 plane and facing local +z.</summary>
public static class RagdollBuilders
{
    private static readonly Vector3 Up = Vector3.UnitY;
    private static readonly Vector3 Forward = Vector3.UnitZ;

    /// <summary>A person about 1.8 m tall: pelvis, spine, head, upper and lower arms, upper and lower legs.</summary>
    public static RagdollDescription Person()
    {
        // The root hangs on nothing, so its joint stays default: Add checks the bone direction
        // only for parts with a parent.
        var d = new RagdollDescription()
            .Add(new("Pelvis", null, PartShape.Box, new(0.30f, 0.20f, 0.20f), 10f, new(0, 1.0f, 0), default))
            .Add(new("Spine", "Pelvis", PartShape.Box, new(0.34f, 0.40f, 0.20f), 12f, new(0, 0.30f, 0), new(new(0, -0.20f, 0), Up, 30, -20, 20)))
            .Add(new("Head", "Spine", PartShape.Capsule, new(0.11f, 0.26f, 0), 5f, new(0, 0.35f, 0), new(new(0, -0.12f, 0), Up, 40, -45, 45)));
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            d.Add(new($"{side}UpperArm", "Spine", PartShape.Capsule, new(0.05f, 0.32f, 0), 2.5f, new(0.23f * x, 0.03f, 0), new(new(0, 0.15f, 0), Up, 80, -30, 30)));
            d.Add(new($"{side}LowerArm", $"{side}UpperArm", PartShape.Capsule, new(0.045f, 0.30f, 0), 1.5f, new(0, -0.31f, 0), new(new(0, 0.155f, 0), Up, 70, -10, 10)));
            // Heights add up along the chain: the pelvis at 1.0 puts this centre at 0.72 and the
            // lower leg's at 0.25, whose half height of 0.225 ends just above the ground.
            d.Add(new($"{side}UpperLeg", "Pelvis", PartShape.Capsule, new(0.07f, 0.45f, 0), 7f, new(0.10f * x, -0.28f, 0), new(new(0, 0.22f, 0), Up, 60, -20, 20)));
            d.Add(new($"{side}LowerLeg", $"{side}UpperLeg", PartShape.Capsule, new(0.055f, 0.45f, 0), 4f, new(0, -0.47f, 0), new(new(0, 0.23f, 0), Up, 60, -5, 5)));
        }
        return d;
    }

    /// <summary>A four-legged animal about 1.6 m at the back and 2.2 m long: body, neck, head, four legs.</summary>
    public static RagdollDescription FourLegged()
    {
        var d = new RagdollDescription()
            .Add(new("Body", null, PartShape.Box, new(0.60f, 0.60f, 1.60f), 60f, new(0, 1.25f, 0), default))
            .Add(new("Neck", "Body", PartShape.Box, new(0.25f, 0.25f, 0.60f), 8f, new(0, 0.30f, 1.05f), new(new(0, 0, -0.30f), Forward, 45, -15, 15)))
            .Add(new("Head", "Neck", PartShape.Box, new(0.25f, 0.30f, 0.45f), 6f, new(0, 0.05f, 0.52f), new(new(0, 0, -0.22f), Forward, 30, -20, 20)));
        // The signs pick the corner: x = -1, z = 1 puts a leg at (-0.22, -0.78, 0.60) from the
        // body's centre.
        foreach (var (name, x, z) in new[] { ("FrontLeftLeg", -1f, 1f), ("FrontRightLeg", 1f, 1f), ("BackLeftLeg", -1f, -1f), ("BackRightLeg", 1f, -1f) })
            d.Add(new(name, "Body", PartShape.Capsule, new(0.08f, 0.90f, 0), 8f, new(0.22f * x, -0.78f, 0.60f * z), new(new(0, 0.45f, 0), Up, 75, -15, 15)));
        return d;
    }
}
