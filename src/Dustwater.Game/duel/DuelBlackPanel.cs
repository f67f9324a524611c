using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Duel;

/// <summary>
/// The black fade between the town and the duel view. Each time it is shown it darkens, switches the
/// view at the dark point (<see cref="MakeDuelReady"/>) and clears again, then hides itself. Showing it
/// while it is shown changes nothing. Going in, the town's interface, its camera and its spawners go
/// away and the cowboy stands in the arena; coming out, all of it comes back as it was before.
/// </summary>
public sealed class DuelBlackPanel : Behaviour
{
    public const float FadeSeconds = 0.6f;
    public const float DarkSeconds = 0.3f;

    public SceneObject? mainCamera;
    public SceneObject? duelCamera;
    public SceneObject? duelTimerPanel;
    public SceneObject? joystickCanvas;
    public SceneObject? crosshairPanel;
    public SceneObject? topPanel;
    public SceneObject? duelLevelPanel;
    public SceneObject? horseButtons;
    public SceneObject? indicatorCanvas;
    public SceneObject? thiefManager;
    public PlayerController? playerController;
    public SceneObject? playerDuelPlace;
    public SceneObject? playerFirstPlace;
    public DuelManager? duelManager;
    public EnemyManager? enemyManager;
    public bool duelIsDone;

    /// <summary>The black that fades in and out.</summary>
    public UiPanel? blackPanel;

    /// <summary>Seconds since the panel was last shown.</summary>
    public float fadeTime;

    /// <summary>What the town showed before the duel, so the duel gives back what it took and nothing more.</summary>
    [NotCopied] private readonly TownView town = new();

    [NotCopied] private bool darkPointPassed;

    protected override void OnShow()
    {
        fadeTime = 0;
        darkPointPassed = false;
        SetDarkness(0);
    }

    protected override void Tick()
    {
        fadeTime += Time.FrameDeltaTime;
        if (!darkPointPassed && fadeTime >= FadeSeconds)
        {
            darkPointPassed = true;
            MakeDuelReady();
        }
        if (fadeTime >= 2 * FadeSeconds + DarkSeconds)
        {
            SetDarkness(0);
            DisablePanel();
            return;
        }
        SetDarkness(Darkness(fadeTime));
    }

    /// <summary>The fade's dark point: into the duel view, or back to town after one.</summary>
    public void MakeDuelReady()
    {
        if (!duelIsDone)
        {
            duelIsDone = true;
            town.Leave(this);
            duelLevelPanel?.SetActive(true);
            ShowCamera(duelCamera);
            duelTimerPanel?.SetActive(true);
            if (playerDuelPlace is not null) playerController?.PlayerIsReadyForDuel(playerDuelPlace);
            duelManager?.PlaceEnemies();
            enemyManager?.HideEnemiesOnTheGround();
        }
        else
        {
            duelIsDone = false;
            duelLevelPanel?.SetActive(false);
            duelCamera?.SetActive(false);
            duelTimerPanel?.SetActive(false);
            town.Return(this);
            ShowCamera(mainCamera);
            if (playerFirstPlace is not null) playerController?.PlayerIsDoneWithDuel(playerFirstPlace);
            duelManager?.ClearTheBanners();
            duelManager?.IncreaseDuelLevel();
        }
    }

    /// <summary>The end of the fade.</summary>
    public void DisablePanel() => SceneObject.SetActive(false);

    public void ShootingIsDone() => crosshairPanel?.SetActive(false);

    /// <summary>Black rises over the first fade, holds, and falls over the last.</summary>
    public static float Darkness(float seconds)
    {
        if (seconds < FadeSeconds) return seconds / FadeSeconds;
        if (seconds < FadeSeconds + DarkSeconds) return 1;
        return Math.Clamp(1 - (seconds - FadeSeconds - DarkSeconds) / FadeSeconds, 0, 1);
    }

    private void SetDarkness(float darkness)
    {
        if (blackPanel is null) return;
        blackPanel.Color = blackPanel.Color with { A = (byte)MathF.Round(Math.Clamp(darkness, 0, 1) * 255) };
    }

    /// <summary>Shows a view's camera and makes it the one the screen, the interface and the aim look through.</summary>
    private void ShowCamera(SceneObject? cameraObject)
    {
        if (cameraObject is null) return;
        cameraObject.SetActive(true);
        var camera = cameraObject.GetComponent<Camera>();
        if (camera is not null) Scene.MainCamera = camera;
    }

    /// <summary>
    /// The parts of the town the duel takes away. The town camera always comes back; the rest as it was: the horse buttons only for
    /// a cowboy with a horse, the spawners only once the game has opened them (shown unconditionally,
    /// a duel early in the tutorial would let thieves and gunmen in before their time).
    /// </summary>
    private sealed class TownView
    {
        private bool joystick, indicators, topPanel, horseButtons, enemies, thieves;

        public void Leave(DuelBlackPanel p)
        {
            p.mainCamera?.SetActive(false);
            joystick = Hide(p.joystickCanvas);
            indicators = Hide(p.indicatorCanvas);
            topPanel = Hide(p.topPanel);
            horseButtons = Hide(p.horseButtons);
            enemies = Hide(p.enemyManager?.SceneObject);
            thieves = Hide(p.thiefManager);
        }

        public void Return(DuelBlackPanel p)
        {
            p.joystickCanvas?.SetActive(joystick);
            p.indicatorCanvas?.SetActive(indicators);
            p.topPanel?.SetActive(topPanel);
            p.horseButtons?.SetActive(horseButtons);
            p.enemyManager?.SceneObject.SetActive(enemies);
            p.thiefManager?.SetActive(thieves);
        }

        private static bool Hide(SceneObject? so)
        {
            if (so is null) return false;
            var shown = so.ActiveSelf;
            so.SetActive(false);
            return shown;
        }
    }
}
