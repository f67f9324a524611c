using System.Numerics;

namespace Dustwater.Platform.Navigation;

/// <summary>An agent's route: the corners (x, z) it walks to in turn, the last one being the path's end.</summary>
internal sealed class NavPath
{
    private Vector2[] corners = new Vector2[16];

    public int Count { get; private set; }

    /// <summary>Index of the corner the agent heads for.</summary>
    public int Next { get; set; }

    /// <summary>True when the destination could not be reached and the end is the nearest reachable point.</summary>
    public bool Partial { get; set; }

    public bool HasCorners => Next < Count;
    public Vector2 End => corners[Count - 1];
    public Vector2 this[int i] => corners[i];

    public void Clear()
    {
        Count = 0;
        Next = 0;
        Partial = false;
    }

    public void Add(Vector2 corner)
    {
        if (Count == corners.Length) Array.Resize(ref corners, corners.Length * 2);
        corners[Count++] = corner;
    }

    public void SetEnd(Vector2 end) => corners[Count - 1] = end;

    /// <summary>Length of the rest of the route from a point on it.</summary>
    public float RemainingFrom(Vector2 position)
    {
        if (!HasCorners) return 0;
        var total = Vector2.Distance(position, corners[Next]);
        for (var i = Next + 1; i < Count; i++) total += Vector2.Distance(corners[i - 1], corners[i]);
        return total;
    }

    public void CopyTo(List<Vector3> into, float y)
    {
        for (var i = Next; i < Count; i++) into.Add(new Vector3(corners[i].X, y, corners[i].Y));
    }
}
