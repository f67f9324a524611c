using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Duel;

/// <summary>
/// The big countdown before the draws: 3, 2, 1, each number popping up large and settling. At its end
/// the crosshair comes, the first opponent draws and the countdown hides.
/// </summary>
public sealed class DuelTimer : Behaviour
{
    public const int From = 3;
    public const float SecondsPerNumber = 1f;

    /// <summary>How much larger a number starts than it settles.</summary>
    public const float Pop = 0.7f;

    /// <summary>The numbers shown, made once: the countdown allocates nothing.</summary>
    private static readonly string[] Numbers = Enumerable.Range(0, From + 1).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public SceneObject? crosshair;
    public SceneObject? parent;
    public DuelManager? duelManager;

    /// <summary>The number shown.</summary>
    public UiLabel? countText;

    public float elapsed;

    /// <summary>The number that sounded last, so each sounds once.</summary>
    [NotCopied] private int sounded = -1;

    protected override void OnShow()
    {
        elapsed = 0;
        sounded = -1;
        Show();
    }

    protected override void Tick()
    {
        elapsed += Time.FrameDeltaTime;
        if (elapsed >= From * SecondsPerNumber)
        {
            TimerIsDown();
            return;
        }
        Show();
    }

    /// <summary>The end of the countdown.</summary>
    public void TimerIsDown()
    {
        crosshair?.SetActive(true);
        Sound.Play(Core.SoundCues.DuelDraw);
        duelManager?.MakeEnemiesShoot();
        parent?.SetActive(false);
    }

    private void Show()
    {
        var passed = elapsed / SecondsPerNumber;
        var whole = (int)MathF.Floor(passed);
        if (countText is not null) countText.Text = Numbers[Math.Clamp(From - whole, 0, From)];
        if (whole != sounded)
        {
            sounded = whole;
            Sound.Play(Core.SoundCues.DuelCountdown);
        }
        var size = 1 + Pop * (1 - Math.Clamp((passed - whole) * 4, 0, 1));
        Transform.LocalScale = new Vector3(size, size, 1);
    }
}
