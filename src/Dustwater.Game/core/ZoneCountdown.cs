using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// A board that counts down the wait before a zone opens again (the duel's cool-down, the sheriff's
/// next contract). Each time it is shown it starts from <see cref="totalSeconds"/>; every
/// <see cref="shootTime"/> seconds (run <see cref="speed"/> times as fast as game time) one second
/// comes off, and below 1 the zone shows and the board hides. The tick countdown is not reset on
/// showing: on the first wait of a run the first second comes off at once, on later ones a second in.
/// </summary>
public abstract class ZoneCountdown : Behaviour
{
    public UiLabel? timeText;
    public float shootDelta;
    public float shootTime = 1f;
    public float leftSeconds;
    public float speed = 1f;
    public float totalSeconds = 30f;

    /// <summary>The zone shown again at the end.</summary>
    protected abstract SceneObject? Zone { get; }

    protected override void OnShow()
    {
        leftSeconds = totalSeconds;
        ShowSeconds();
    }

    protected override void Tick()
    {
        shootDelta -= Time.FrameDeltaTime * speed;
        if (shootDelta >= 0) return;
        leftSeconds -= 1;
        ShowSeconds();
        shootDelta = shootTime;
        if (leftSeconds < 1)
        {
            Zone?.SetActive(true);
            SceneObject.SetActive(false);
        }
    }

    private void ShowSeconds() => timeText?.SetNumber((int)MathF.Round(leftSeconds));
}
