/*
 * Holds a node of the scene hierarchy: a local pose that is the source of truth, and a world pose
 * derived from it and cached. Setters change local values and mark the node and its descendants
 * dirty; world reads go through Refresh, which brings the ancestors up to date first. World
 * setters convert into the parent's space and store a local value. SetParent changes both ends of
 * the parent and child link, then has the owning object recompute whether it is active.
 */
using System.Numerics;
using Dustwater.Platform.Maths;

namespace Dustwater.Platform.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The world pose is cached
/// and recomputed lazily after any change of this transform or one above it.
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private readonly List<Transform> children = new();

    /// <summary>Makes room for as many children as a copy is about to add.</summary>
    internal void ReserveChildren(int count) => children.EnsureCapacity(count);

    /// <summary>
    /// Covers the three cached world fields below, which may be read directly only after Refresh.
    /// It starts true so that the first read computes them.
    /// </summary>
    private bool worldDirty = true;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 lossyScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalizing keeps the rotation at unit length, which lets the code use the conjugate as
        // its inverse.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathx.ToEuler(localRotation);
        set => LocalRotation = Mathx.FromEuler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            // The parent's cached fields are read directly below, so they must be refreshed first.
            // With an unrotated parent at x = 10 and scale 2, setting a world x of 14 gives an
            // offset of 4 and a local x of 2.
            parent.Refresh();
            var rel = Vector3.Transform(value - parent.worldPosition, Quaternion.Conjugate(parent.worldRotation));
            LocalPosition = Mathx.SafeDivide(rel, parent.lossyScale);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            if (parent is null) { LocalRotation = value; return; }
            // Cancels the parent's rotation, so that parent times local in Refresh gives the
            // requested world rotation again.
            LocalRotation = Quaternion.Conjugate(parent.Rotation) * Quaternion.Normalize(value);
        }
    }

    public Vector3 EulerAngles
    {
        get => Mathx.ToEuler(Rotation);
        set => Rotation = Mathx.FromEuler(value);
    }

    /// <summary>The world scale, ignoring any shear that rotated parents might imply.</summary>
    public Vector3 LossyScale { get { Refresh(); return lossyScale; } }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the forward axis toward a world point, keeping world up.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var dir = worldPoint - Position;
        // Compares a squared length, so a target closer than about 1e-6 units gives no usable
        // direction and the rotation stays as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Mathx.LookRotation(dir, up);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return worldPosition + Vector3.Transform(local * lossyScale, worldRotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        // Undoes TransformPoint in reverse order: translation, then rotation, then scale.
        return Mathx.SafeDivide(Vector3.Transform(world - worldPosition, Quaternion.Conjugate(worldRotation)), lossyScale);
    }

    /// <summary>
    /// Applies rotation only, so position and scale have no effect and the vector keeps its length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    /// <summary>The world matrix (scale, then rotation, then translation).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(lossyScale) * Matrix4x4.CreateFromQuaternion(worldRotation) * Matrix4x4.CreateTranslation(worldPosition);
        }
    }

    /// <summary>Re-parents this transform. With <paramref name="keepWorldPose"/> the world pose stays; otherwise the local pose does.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent) return;
        // Walking up from the new parent also catches a transform parented to itself. A cycle
        // would make the recursion in Refresh and the upward walks endless.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent {Name} under its own child {newParent!.Name}.");

        // The world pose must be read before the links change, because Refresh computes it through
        // the current parent.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (keepWorldPose)
        {
            if (newParent is null)
            {
                // The fields are written directly because the single MarkDirty below covers all
                // three.
                localPosition = pos; localRotation = rot; localScale = scale;
            }
            else
            {
                var pr = newParent.Rotation;
                localPosition = Mathx.SafeDivide(Vector3.Transform(pos - newParent.Position, Quaternion.Conjugate(pr)), newParent.LossyScale);
                localRotation = Quaternion.Normalize(Quaternion.Conjugate(pr) * rot);
                // A world scale of 3 under a parent scale of 2 becomes a local scale of 1.5.
                localScale = Mathx.SafeDivide(scale, newParent.LossyScale);
            }
        }
        // Needed even when the local pose is kept, since the same local values give another world
        // pose under another parent.
        MarkDirty();
        // Comes last because showing or hiding the object can run scene code, which should find
        // the new links and poses in place.
        SceneObject.OnParentChanged();
    }

    /// <summary>Finds a descendant by name, depth first (hidden ones included).</summary>
    public Transform? Find(string name)
    {
        // A match deep under an earlier child wins over a direct child later in the list. This
        // transform's own name is not tested.
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            var deeper = c.Find(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>
    /// Also true when the other transform is this one, as the walk starts here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>
    /// Empties only this list; the children's own parent fields still point here.
    /// </summary>
    internal void DetachChildrenForDestroy() => children.Clear();

    private void MarkDirty()
    {
        // A dirty transform always has dirty descendants: a child refreshes its parent first.
        if (worldDirty) return;
        worldDirty = true;
        for (var i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        if (parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            parent.Refresh();
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            // The offset is scaled and turned by the parent, not by this transform: a local x of 2
            // under an unrotated parent at 10 with scale 2 lands at 14.
            worldPosition = parent.worldPosition + Vector3.Transform(localPosition * parent.lossyScale, parent.worldRotation);
            lossyScale = parent.lossyScale * localScale;
        }
        worldDirty = false;
    }
}
