using Jitter2.Collision;

namespace Dustwater.Platform.Physics;

/// <summary>
/// Puts the candidates of a tree query in the scene's own order: by their colliders' ids, then by the part of
/// the collider. The tree hands them out in the order of its nodes, and that order is not the same from one
/// process to the next for the same play: bodies that fall asleep in one step were seen to go to sleep in a
/// different order in each process, which reorders the tree while every pose stays the same to the bit.
/// A trigger walking its candidates in tree order heard the same overlaps in another order, and a game flag
/// set by one stay and cleared by another ended up different.
/// </summary>
internal static class ProxyOrder
{
    // Made once: a comparison handed to Sort allocates nothing, where an IComparer is wrapped anew each call.
    private static readonly Comparison<IDynamicTreeProxy> ByCollider = Compare;

    public static void Sort(List<IDynamicTreeProxy> candidates)
    {
        if (candidates.Count > 1) candidates.Sort(ByCollider);
    }

    public static int Compare(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        // Foreign proxies (none of ours) go last, in the order they came; they are skipped by every caller.
        if (a is not IColliderShape sa) return b is IColliderShape ? 1 : 0;
        if (b is not IColliderShape sb) return -1;
        var byId = sa.Owner.Id.CompareTo(sb.Owner.Id);
        return byId != 0 ? byId : sa.Part.CompareTo(sb.Part);
    }
}
