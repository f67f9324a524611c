using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Animation;

/// <summary>
/// Updates the scene's shown, enabled animators in the frame phase, after navigation has moved the
/// agents, so poses follow this frame's motion. Events may show, hide or destroy objects meanwhile:
/// animators that leave are skipped at once, ones that join start next frame.
/// </summary>
public sealed class AnimatorSystem : SceneSystem
{
    private readonly List<Animator?> animators = new();
    private int gone;

    public override int Order => 200;

    public int Count => animators.Count - gone;

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        var i = animators.IndexOf(animator);
        if (i < 0) return;
        animators[i] = null;
        gone++;
    }

    public override void FrameStep(float dt)
    {
        var n = animators.Count;
        for (var i = 0; i < n; i++)
        {
            var a = animators[i];
            if (a is null || !a.IsActiveAndEnabled) continue;
            try { a.UpdateFrame(dt); }
            catch (Exception e) when (!Scene.Engine.RethrowHookErrors) { Scene.Engine.ReportHookError(a, e); }
        }
        if (gone == 0) return;
        animators.RemoveAll(static a => a is null);
        gone = 0;
    }
}
