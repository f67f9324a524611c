using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// The hub of a running scene: it decides between a first run and a later run, holds the game-running
/// flag, cycles the scenes and restores the player's horse. Other behaviours find it by type.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The scenes of the cycle run from 0 to this index.</summary>
    public const int LastSceneIndex = 3;

    public int currentScene;
    public int nextSceneToLoad;
    public int currentLevel;

    /// <summary>While false the cowboy's movement and actions stand still.</summary>
    public bool gameIsRunning;

    public PlayerController? playerController;
    public CamCam? camCam;
    public TutorialManager? tutorialManager;

    /// <summary>One ready, tamed horse per kind: entry k is the horse of kind k + 1.</summary>
    public List<SceneObject> playerHorses = new();

    protected override void OnCreate()
    {
        tutorialManager = FindSingle<TutorialManager>();
        camCam = FindSingle<CamCam>();
        SetUpgradeCostTexts();
        if (Store.HasKey(StoreKeys.LevelNumber)) LoadThemAll();
        else FirstLogin();
    }

    protected override void OnStart()
    {
        currentScene = Scene.Index;
        nextSceneToLoad = currentScene + 1;
        gameIsRunning = true;
    }

    protected override void Tick()
    {
        if (Input.GetKeyDown(InputKeys.Space)) ResetTheGame();
    }

    /// <summary>Bound to the start button.</summary>
    public void StartTheGame() => gameIsRunning = true;

    /// <summary>Bound to the next-level button: counts the level up and loads the next scene of the cycle.</summary>
    public void NextLevel()
    {
        currentLevel = SavedValues.Add(currentLevel, 1);
        Store.SetInt(StoreKeys.LevelNumber, currentLevel);
        if (nextSceneToLoad > LastSceneIndex) nextSceneToLoad = 0;
        Engine.LoadScene(nextSceneToLoad);
        Store.Save();
    }

    /// <summary>Loads the running scene again: every behaviour starts anew from the store.</summary>
    public void ResetTheGame() => Engine.LoadScene(currentScene);

    /// <summary>Shows the player's horse of a kind (index = kind − 1) and makes it his chosen horse.</summary>
    public void MakePlayerHorseReady(int horseIndex)
    {
        if (playerHorses.Count == 0) return;
        // A store that lost "PlayerHorseType" (read as 0) or holds an unknown kind would leave the cowboy without his horse: he gets the first kind.
        if ((uint)horseIndex >= (uint)playerHorses.Count) horseIndex = 0;
        var horse = playerHorses[horseIndex];
        horse.SetActive(true);
        horse.GetComponent<Horses.WildHorse>()?.ChangeAnimationToIdle();
        playerController?.SetPlayerHorse(horse);
        if (tutorialManager is { tutLevel: 3 }) tutorialManager.PlayerHorseIsTarget(horse);
    }
}
