using System.Numerics;

namespace Dustwater.Platform.Animation.Poses;

/// <summary>
/// Rotations of bones away from their rest pose, by bone number, with a mark for each bone a clip set.
/// A bone without a mark stays at rest.
/// </summary>
public sealed class PoseBuffer
{
    private Quaternion[] rotations;
    private bool[] set;

    public PoseBuffer(int boneCount)
    {
        rotations = new Quaternion[boneCount];
        set = new bool[boneCount];
    }

    public int Length => rotations.Length;

    public bool IsSet(int bone) => set[bone];
    public Quaternion this[int bone] => set[bone] ? rotations[bone] : Quaternion.Identity;

    public void Set(int bone, Quaternion rotation)
    {
        if ((uint)bone >= (uint)rotations.Length) return;
        rotations[bone] = rotation;
        set[bone] = true;
    }

    public void Clear() => Array.Clear(set);

    internal void EnsureLength(int boneCount)
    {
        if (rotations.Length >= boneCount) return;
        Array.Resize(ref rotations, boneCount);
        Array.Resize(ref set, boneCount);
    }

    /// <summary>This = a blended toward b by t, over the bones either one set.</summary>
    internal void Mix(PoseBuffer a, PoseBuffer b, float t)
    {
        for (var i = 0; i < rotations.Length; i++)
        {
            if (!a.set[i] && !b.set[i]) { set[i] = false; continue; }
            rotations[i] = Quaternion.Slerp(a[i], b[i], t);
            set[i] = true;
        }
    }

    /// <summary>Lays another pose over this one by a weight, on the bones it set (within a mask when given).</summary>
    internal void Overlay(PoseBuffer top, float weight, bool[]? mask)
    {
        for (var i = 0; i < rotations.Length; i++)
        {
            if (!top.set[i] || mask is not null && (i >= mask.Length || !mask[i])) continue;
            rotations[i] = weight >= 1 ? top.rotations[i] : Quaternion.Slerp(this[i], top.rotations[i], weight);
            set[i] = true;
        }
    }
}
