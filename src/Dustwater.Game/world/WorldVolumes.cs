using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// A box in the frame of its owner: <see cref="Center"/> and <see cref="Size"/> are local to the
/// owner's transform, so the box turns and moves with it.
/// </summary>
public readonly record struct BoxVolume(SceneObject Owner, Vector3 Center, Vector3 Size)
{
    /// <summary>The world position of the box's centre.</summary>
    public Vector3 WorldCenter => Owner.Transform.TransformPoint(Center);

    /// <summary>True when a world point lies inside the box, seen from above (height ignored).</summary>
    public bool ContainsFlat(Vector3 world, float margin = 0)
    {
        var local = Owner.Transform.InverseTransformPoint(world) - Center;
        var scale = Owner.Transform.LossyScale;
        return MathF.Abs(local.X) * scale.X <= Size.X * scale.X / 2 + margin
            && MathF.Abs(local.Z) * scale.Z <= Size.Z * scale.Z / 2 + margin;
    }
}

/// <summary>
/// The bodies of the world as data: the solid boxes that block walking (buildings, fences, rocks,
/// water), which are also the navigation obstacles, and the trigger boxes of zones and sensors.
/// </summary>
public sealed class WorldVolumes
{
    private readonly List<BoxVolume> solids = new();
    private readonly List<BoxVolume> triggers = new();

    public IReadOnlyList<BoxVolume> Solids => solids;
    public IReadOnlyList<BoxVolume> Triggers => triggers;

    internal void AddSolid(BoxVolume box) => solids.Add(box);
    internal void AddTrigger(BoxVolume box) => triggers.Add(box);

    /// <summary>The trigger box laid out on an object, if any.</summary>
    public BoxVolume? TriggerOf(SceneObject owner)
    {
        for (var i = 0; i < triggers.Count; i++)
            if (triggers[i].Owner == owner) return triggers[i];
        return null;
    }

    /// <summary>True when a world point stands inside a shown solid, seen from above.</summary>
    public bool IsBlocked(Vector3 world, float margin = 0)
    {
        for (var i = 0; i < solids.Count; i++)
            if (solids[i].Owner.ActiveInHierarchy && solids[i].ContainsFlat(world, margin)) return true;
        return false;
    }
}
