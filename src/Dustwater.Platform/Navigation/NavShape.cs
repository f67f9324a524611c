using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Navigation;

public enum NavShapeKind { Box, Circle }

/// <summary>
/// A flat shape laid on the ground by a scene object: a box (centre, full size in x and z, turned with the
/// object's yaw) or a circle, both in the object's local units and scaled with it.
/// </summary>
public abstract class NavShape : Behaviour
{
    public NavShapeKind Kind { get; set; } = NavShapeKind.Box;

    /// <summary>Offset of the shape's centre from the object, in local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full extent of a box in local x and z (y is ignored).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Radius of a circle in local units, scaled by the larger of the x and z scales.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The shape on the world ground plane as it stands now.</summary>
    public Footprint WorldFootprint()
    {
        var t = Transform;
        var c = t.TransformPoint(Center);
        var center = new Vector2(c.X, c.Z);
        var scale = t.LossyScale;
        if (Kind == NavShapeKind.Circle) return Footprint.Circle(center, Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        var f = t.Forward;
        var yaw = MathF.Atan2(f.X, f.Z);
        return Footprint.Box(center, new Vector2(Size.X * scale.X, Size.Z * scale.Z), yaw);
    }
}

/// <summary>
/// Something agents walk around: a building, a fence, water. Shown and enabled, it carves its footprint
/// out of the walkable area; moving it, resizing it or hiding it updates the area at the next frame.
/// </summary>
public sealed class NavObstacle : NavShape
{
    protected internal override void OnShow() => Scene.GetSystem<NavigationSystem>().AddObstacle(this);
    protected internal override void OnHide() => Scene.TryGetSystem<NavigationSystem>()?.RemoveObstacle(this);
}

/// <summary>
/// Walkable ground: agents stay inside the union of the shown areas. With no area at all, the whole
/// navigation bounds are walkable. Areas that meet should overlap a little (by the largest agent
/// radius), since an agent keeps its radius from the edge of each area it stands in.
/// </summary>
public sealed class NavArea : NavShape
{
    protected internal override void OnShow() => Scene.GetSystem<NavigationSystem>().AddArea(this);
    protected internal override void OnHide() => Scene.TryGetSystem<NavigationSystem>()?.RemoveArea(this);
}
