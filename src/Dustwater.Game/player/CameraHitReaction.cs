using Dustwater.Platform.Animation;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// The camera's short hit reaction: while its animator plays the "Hit" state the view widens and
/// comes back, in one swell over the state's length.
/// </summary>
public sealed class CameraHitReaction : Behaviour
{
    public const string HitParameter = "Hit";
    public const string StillState = "Still";
    public const string HitState = "Hit";

    /// <summary>Shared by every camera; built once.</summary>
    public static readonly AnimatorController Controller = Build();

    /// <summary>Degrees the view widens at the top of the swell.</summary>
    public float widening = 6f;

    private Animator? animator;
    private Camera? view;
    private float restingFieldOfView;

    /// <summary>Gives the camera object its animator and this reaction, and returns the animator.</summary>
    public static Animator AddTo(SceneObject camera)
    {
        var animator = camera.AddComponent<Animator>();
        animator.Controller = Controller;
        camera.AddComponent<CameraHitReaction>();
        return animator;
    }

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        view = GetComponent<Camera>();
        if (view is not null) restingFieldOfView = view.FieldOfView;
    }

    protected override void Tick()
    {
        if (animator is null || view is null) return;
        var swell = animator.IsInState(HitState) ? MathF.Sin(MathF.PI * Math.Clamp(animator.NormalizedTime(), 0f, 1f)) : 0f;
        view.FieldOfView = restingFieldOfView + widening * swell;
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Camera").AddTrigger(HitParameter);
        var layer = controller.AddLayer("Base");
        layer.AddState(StillState, 1f, loop: true);
        layer.AddState(HitState, 0.3f);
        layer.AddTransition(StillState, HitState).When(HitParameter);
        layer.AddTransition(HitState, StillState).AfterExitTime(1f);
        return controller;
    }
}
