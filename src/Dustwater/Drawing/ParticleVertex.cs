using System.Numerics;
using System.Runtime.InteropServices;
using Dustwater.Platform.Rendering;

namespace Dustwater.Drawing;

/// <summary>
/// One corner of a particle's quad as the graphics card reads it. The four corners of a particle share
/// its centre; the vertex shader spreads them along the camera's right and up, so the quad always
/// faces the camera.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ParticleVertex
{
    public static readonly int Stride = Marshal.SizeOf<ParticleVertex>();
    public static readonly int CornerOffset = (int)Marshal.OffsetOf<ParticleVertex>(nameof(Corner));
    public static readonly int ColourOffset = (int)Marshal.OffsetOf<ParticleVertex>(nameof(R));

    /// <summary>The particle's world position.</summary>
    public Vector3 Centre;

    /// <summary>The corner (each axis −1 or +1) times the particle's half size, along the camera's right and up.</summary>
    public Vector2 Corner;

    public byte R, G, B, A;

    public readonly Rgba Colour => new(R, G, B, A);

    public ParticleVertex(Vector3 centre, Vector2 corner, Rgba colour)
    {
        Centre = centre;
        Corner = corner;
        R = colour.R;
        G = colour.G;
        B = colour.B;
        A = colour.A;
    }
}
