using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>What makes a model move: the pose rig over its bones and the animator that poses it.</summary>
internal static class ModelAnimator
{
    /// <summary>
    /// Gives a model's root its pose rig and animator, keeping any it already has, and sets the
    /// animator's controller unless it has one; returns the animator.
    /// </summary>
    public static Animator AddTo(SceneObject root, AnimatorController controller)
    {
        if (root.GetComponent<PoseRig>() is null) root.AddComponent<PoseRig>();
        var animator = root.GetComponent<Animator>() ?? root.AddComponent<Animator>();
        animator.Controller ??= controller;
        return animator;
    }
}
