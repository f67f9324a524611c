using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Player;

/// <summary>
/// The shows: the camera leaves the cowboy, flies to a thing, holds on it and comes back. One show
/// runs at a time; a show asked for during a fight is put off by 5-second steps.
/// </summary>
public sealed partial class CamCam
{
    public const float PostponeSeconds = 5f;

    /// <summary>Shows a thing after a delay: the tutorial's next goal, a wanted gang.</summary>
    public IEnumerator<Wait> ShowTarget(SceneObject theTarget, float delay)
    {
        if (playerController is { enemyIsNear: true })
        {
            lastTarget = theTarget;
            Invoke(nameof(ShowTargetAgain), PostponeSeconds);
            yield break;
        }
        if (showingTarget) yield break;
        var course = new ShowCourse(
            LeaveAfter: delay, ApproachWithin: 2f, HoldRate: 1f / 1.5f, ReturnWithin: 3f,
            ReturnSpeedFactor: 1.2f, RecoveryRate: 3f);
        var show = RunShow(theTarget, course, pointAtStableCoins: false);
        while (show.MoveNext()) yield return show.Current;
    }

    /// <summary>Shows a horse in the stable for about 8 seconds, then points the tutorial at the coins.</summary>
    public IEnumerator<Wait> ShowHorseInStable(SceneObject wantedT)
    {
        if (showingTarget) yield break;
        var course = new ShowCourse(
            LeaveAfter: 0.5f, ApproachWithin: 1f, HoldRate: 0.125f, ReturnWithin: 1f,
            ReturnSpeedFactor: 1f, RecoveryRate: 1f);
        var show = RunShow(wantedT, course, pointAtStableCoins: true);
        while (show.MoveNext()) yield return show.Current;
    }

    /// <summary>The postponed show: the last target asked for, at once.</summary>
    public void ShowTargetAgain()
    {
        if (lastTarget is not null) StartRoutine(ShowTarget(lastTarget, 0));
    }

    /// <summary>How one kind of show goes: its wait, how close it flies, how long it holds, how it comes back.</summary>
    private readonly record struct ShowCourse(
        float LeaveAfter, float ApproachWithin, float HoldRate, float ReturnWithin, float ReturnSpeedFactor, float RecoveryRate);

    private IEnumerator<Wait> RunShow(SceneObject thing, ShowCourse course, bool pointAtStableCoins)
    {
        showingTarget = true;
        yield return Wait.Seconds(course.LeaveAfter);

        notShowingPlayer = true;
        cameraSpeed = cameraWantedSpeed;
        for (var i = 0; i < panelZones.Count; i++) panelZones[i].CloseForShow();
        while (DistanceTo(thing.Transform.Position + offset) > course.ApproachWithin)
        {
            MoveToward(thing.Transform.Position + offset, Time.DeltaTime * cameraWantedSpeed);
            yield return Wait.Frame;
        }

        var held = 0f;
        while (held <= 1f)
        {
            MoveToward(thing.Transform.Position + offset, Time.DeltaTime * cameraWantedSpeed);
            held += Time.DeltaTime * course.HoldRate;
            yield return Wait.Frame;
        }
        if (pointAtStableCoins) tutorialManager?.MoneyInStableIsTarget();

        var player = playerT;
        while (player is not null && DistanceTo(player.Transform.Position + offset) > course.ReturnWithin)
        {
            MoveToward(player.Transform.Position + offset, Time.DeltaTime * cameraWantedSpeed * course.ReturnSpeedFactor);
            yield return Wait.Frame;
        }
        notShowingPlayer = false;
        for (var i = 0; i < panelZones.Count; i++) panelZones[i].ReopenAfterShow();

        while (cameraMaxSpeed - cameraSpeed > 0.1f)
        {
            cameraSpeed += Time.DeltaTime * course.RecoveryRate;
            yield return Wait.Frame;
        }
        showingTarget = false;
        cameraSpeed = cameraMaxSpeed;
    }
}
