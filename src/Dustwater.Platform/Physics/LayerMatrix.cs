namespace Dustwater.Platform.Physics;

/// <summary>
/// Which layers touch: solid contacts and trigger reports happen only between colliders whose
/// layers collide here. Every pair collides until it is told otherwise.
/// </summary>
public sealed class LayerMatrix
{
    public const int LayerCount = 32;

    // Bit b of rows[a] is set when layers a and b ignore each other; kept symmetric.
    private readonly uint[] ignored = new uint[LayerCount];

    /// <summary>Goes up whenever the matrix changes, so the world can drop contacts it no longer allows.</summary>
    internal int Version { get; private set; }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
        Version++;
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        Check(a);
        Check(b);
        return (ignored[a] & (1u << b)) != 0;
    }

    /// <summary>True when colliders on these two layers touch.</summary>
    public bool Collide(int a, int b) => (ignored[a] & (1u << b)) == 0;

    /// <summary>The mask of layers that layer <paramref name="layer"/> touches, for ray casts that mirror it.</summary>
    public int MaskFor(int layer)
    {
        Check(layer);
        return (int)~ignored[layer];
    }

    private static void Check(int layer)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
