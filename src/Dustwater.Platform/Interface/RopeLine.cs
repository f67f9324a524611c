using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Interface;

/// <summary>
/// A line through a few world points (the lasso's rope), drawn with the scene while its object is
/// shown and it is enabled. Changing the points allocates only when the count grows past what it held.
/// </summary>
public sealed class RopeLine : Behaviour
{
    private Vector3[] points = new Vector3[2];
    private int count = 2;

    public Rgba Color { get; set; } = new(150, 110, 60);

    /// <summary>In world units.</summary>
    public float Width { get; set; } = 0.05f;

    public int PointCount
    {
        get => count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            count = value;
        }
    }

    public ReadOnlySpan<Vector3> Points => points.AsSpan(0, count);

    public Vector3 GetPoint(int index) => index >= 0 && index < count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {count} points.");

    public void SetPoint(int index, Vector3 point)
    {
        if (index < 0 || index >= count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {count} points.");
        points[index] = point;
    }

    public bool IsShown => IsActiveAndEnabled;

    protected internal override void OnCreate() => Scene.GetSystem<InterfaceSystem>().Register(this);
}
