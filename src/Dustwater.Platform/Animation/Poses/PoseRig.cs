using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Animation.Poses;

/// <summary>
/// The bones of a procedural model: the child objects (at any depth) named after <see cref="Bones"/>.
/// The animator on the same object gives it a pose each frame: every layer's state (or the cross-fade
/// of two) is sampled, layers lie over each other by weight, and each bone's local rotation becomes its
/// rest rotation turned by the pose (a bone no clip moves returns to rest). Rest rotations are taken
/// when the rig first binds. An <see cref="AimRig"/> on the object then bends the upper body.
/// </summary>
public sealed class PoseRig : Behaviour
{
    [NotCopied] private Transform?[] bones = [];
    [NotCopied] private Quaternion[] rest = [];
    [NotCopied] private bool bound;
    [NotCopied] private PoseBuffer[] buffers = [];
    [NotCopied] private AimRig? aim;
    [NotCopied] private AnimatorController? maskedFor;
    [NotCopied] private bool[]?[] masks = [];

    /// <summary>The bone object of a name, or null when the model lacks it.</summary>
    public Transform? Bone(string name)
    {
        Bind();
        var id = Bones.Find(name);
        return id >= 0 && id < bones.Length ? bones[id] : null;
    }

    /// <summary>Finds the bones again and takes their current rotations as the rest pose.</summary>
    public void Rebind()
    {
        bound = false;
        Bind();
    }

    private PoseBuffer Final => buffers[0];
    private PoseBuffer Layer => buffers[1];
    private PoseBuffer Current => buffers[2];
    private PoseBuffer Previous => buffers[3];
    private PoseBuffer BlendA => buffers[4];
    private PoseBuffer BlendB => buffers[5];

    internal void Apply(Animator animator, AnimatorController controller)
    {
        Bind();
        if (maskedFor != controller) BuildMasks(controller);
        var final = Final;
        final.Clear();
        for (var i = 0; i < controller.Layers.Count; i++)
        {
            var weight = animator.GetLayerWeight(i);
            if (weight <= 0) continue;
            SampleLayer(animator, controller.Layers[i], animator.Playback(i), Layer);
            final.Overlay(Layer, weight, masks[i]);
        }
        for (var b = 0; b < bones.Length; b++)
        {
            var t = bones[b];
            if (t is not null) t.LocalRotation = rest[b] * final[b];
        }
        aim ??= GetComponent<AimRig>();
        if (aim is not null && aim.IsActiveAndEnabled) aim.Apply(this);
    }

    private void SampleLayer(Animator animator, AnimatorLayer layer, LayerPlayback playback, PoseBuffer into)
    {
        var state = layer.States[playback.State];
        if (playback.Previous < 0)
        {
            SampleState(animator, state, playback.Normalized, into);
            return;
        }
        SampleState(animator, layer.States[playback.Previous], playback.PreviousNormalized, Previous);
        SampleState(animator, state, playback.Normalized, Current);
        into.Mix(Previous, Current, playback.Fade);
    }

    private void SampleState(Animator animator, AnimatorState state, float normalized, PoseBuffer into)
    {
        into.Clear();
        var phase = state.Loop ? normalized - MathF.Floor(normalized) : Math.Clamp(normalized, 0, 1);
        if (state.BlendParameterIndex < 0)
        {
            state.Clip?.Sample(phase, into);
            return;
        }
        var points = state.BlendPoints;
        var (lo, hi, t) = state.BlendAt(animator.BlendValue(state));
        if (lo == hi || t <= 0)
        {
            points[lo].Clip.Sample(phase, into);
            return;
        }
        BlendA.Clear();
        BlendB.Clear();
        points[lo].Clip.Sample(phase, BlendA);
        points[hi].Clip.Sample(phase, BlendB);
        into.Mix(BlendA, BlendB, t);
    }

    private void Bind()
    {
        var count = Bones.Count;
        if (bound && bones.Length == count) return;
        if (!bound)
        {
            bones = new Transform?[count];
            rest = new Quaternion[count];
            buffers = new PoseBuffer[6];
            for (var i = 0; i < buffers.Length; i++) buffers[i] = new PoseBuffer(count);
        }
        else
        {
            // Bone names were added since (a clip of the game's own): look for those bones only.
            Array.Resize(ref bones, count);
            Array.Resize(ref rest, count);
            for (var i = 0; i < buffers.Length; i++) buffers[i].EnsureLength(count);
        }
        CollectBones(Transform);
        maskedFor = null;
        bound = true;
        BindVersion++;
    }

    /// <summary>Goes up whenever the bones are looked up again.</summary>
    internal int BindVersion { get; private set; }

    private void CollectBones(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            // A model carried by this one (a rider on a horse) poses its own bones.
            if (child.SceneObject.GetComponent<PoseRig>() is not null) continue;
            var id = Bones.Find(child.Name);
            if (id >= 0 && id < bones.Length && bones[id] is null)
            {
                bones[id] = child;
                rest[id] = child.LocalRotation;
            }
            CollectBones(child);
        }
    }

    private void BuildMasks(AnimatorController controller)
    {
        masks = new bool[]?[controller.Layers.Count];
        for (var i = 0; i < masks.Length; i++)
        {
            var names = controller.Layers[i].Mask;
            if (names is null) continue;
            var mask = new bool[bones.Length];
            foreach (var name in names)
            {
                var id = Bones.Find(name);
                if (id >= 0 && id < mask.Length) mask[id] = true;
            }
            masks[i] = mask;
        }
        maskedFor = controller;
    }
}
