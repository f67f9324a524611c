using Dustwater.Game.Hunting;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.World;

/// <summary>The buffalo's animation: grazing while it stands, galloping while "Running" holds.</summary>
internal static class BuffaloAnimation
{
    public const string GrazeState = "Graze";
    public const string RunState = "Run";
    private const float Fade = 0.2f;

    /// <summary>One controller for every buffalo; each animator keeps its own values.</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Buffalo").AddBool(BuffaloController.RunningParameter);
        var layer = c.AddLayer("Base");
        layer.AddState(GrazeState, 3f, loop: true).WithClip(QuadrupedClips.Graze);
        layer.AddState(RunState, 0.55f, loop: true).WithClip(QuadrupedClips.Run);
        layer.AddTransition(GrazeState, RunState).When(BuffaloController.RunningParameter).Fade(Fade);
        layer.AddTransition(RunState, GrazeState).WhenNot(BuffaloController.RunningParameter).Fade(Fade);
        return c;
    }
}
