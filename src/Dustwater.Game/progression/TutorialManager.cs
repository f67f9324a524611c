using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>
/// Leads a new player through the game level by level: a 3D arrow points at the current target and
/// the follow camera flies to new things the first time they matter. The level and a few one-time
/// hints are saved; every start rebuilds the progress of the saved level.
/// </summary>
public sealed partial class TutorialManager : Behaviour
{
    public const int FirstLevel = 1;
    public const int LastLevel = 7;

    public int tutLevel = FirstLevel;
    public int numberOfDeadEnemies;
    public int firstHorsesCount = 5;
    public int playerHorseType = 1;
    public bool ropeIsClaimed;
    public bool stableManagerTutIsDone;
    public bool tutorialArrowIsShowing;
    public bool horseButtonTut;
    public bool meatSellTut;
    public bool gettingCowTut;
    public bool renchUnlockIsShown;
    public bool saloonUnlockIsShown;
    public bool thiefIsShown;

    public SceneObject? firstEnemyA;
    public SceneObject? firstEnemies;
    public SceneObject? secondEnemies;
    public SceneObject? enemyManager;
    public SceneObject? horses;
    public SceneObject? stableManager;
    public SceneObject? wagon;
    public SceneObject? wagonManager;
    public SceneObject? stableZone;
    public SceneObject? horseButtonArrow;
    public SceneObject? moneysInStable;
    public SceneObject? buyRopeButton;
    public SceneObject? equippedopeButton;
    public SceneObject? sheriff;
    public SceneObject? moneyInSheriff;
    public SceneObject? shop;
    public SceneObject? buffalos;
    public SceneObject? meatIcon;
    public SceneObject? meatSellArrow;
    public SceneObject? shopPanel;
    public SceneObject? pumpkinConInShopPanel;
    public SceneObject? milkConInShopPanel;
    public SceneObject? horseButtons;
    public SceneObject? rench;
    public SceneObject? saloon;
    public SceneObject? tutorialArrow;
    public SceneObject? sheriffZone;
    public SceneObject? wantedReceiver;
    public SceneObject? shopZone;
    public SceneObject? pumpkinField;
    public SceneObject? tomatoField;
    public SceneObject? renchUnlockManager;
    public SceneObject? saloonUnlockManager;
    public SceneObject? target;
    public SceneObject? horseInStableT;

    public CamCam? camCam;
    public GameManager? gameManager;
    public WagonUnlockManager? wagonUnlockManager;
    public StableUnlockManager? stableUnlockManager;
    public SheriffUnlockManager? sheriffUnlockManager;
    public ShopUnlockManager? shopUnlockManager;

    public SceneObject? renchWorker;

    protected override void OnCreate()
    {
        if (Store.HasKey(StoreKeys.TutLevel)) LoadTutorialKeys();
        else WriteFirstRunKeys();
    }

    protected override void OnStart() => SetTutorialLevel(tutLevel);

    protected override void Tick()
    {
        FollowTheLivingOfItsGroup();
        FollowTheWantedMansBody();
        TheBountyLeftBeforeTheShop();
        TurnTheArrow();
        ShowTheHint();
    }

    /// <summary>The arrow turns about the vertical axis toward the target.</summary>
    private void TurnTheArrow()
    {
        if (!tutorialArrowIsShowing || tutorialArrow is null || target is null) return;
        var d = target.Transform.Position - tutorialArrow.Transform.Position;
        var flat = new Vector3(d.X, 0, d.Z);
        // Straight above or below its target the arrow has no heading to take: it keeps its own.
        if (flat.LengthSquared() < 1e-10f) return;
        tutorialArrow.Transform.Rotation = Mathx.LookAlong(flat);
    }

    /// <summary>
    /// A later run's level and flags. A level below the first counts as the first and one past the last as
    /// the last (the tutorial finished): any other level would restore nothing and send no bandits.
    /// </summary>
    private void LoadTutorialKeys()
    {
        tutLevel = SavedValues.Read(Store, StoreKeys.TutLevel, FirstLevel, LastLevel);
        playerHorseType = SavedValues.Read(Store, StoreKeys.PlayerHorseType, 1, int.MaxValue);
        meatSellTut = Store.GetInt(StoreKeys.MeatSellTut) > 0;
        gettingCowTut = Store.GetInt(StoreKeys.GettingCowTut) > 0;
        renchUnlockIsShown = Store.GetInt(StoreKeys.RenchUnlockIsShown) > 0;
        saloonUnlockIsShown = Store.GetInt(StoreKeys.SaloonUnlockIsShown) > 0;
        thiefIsShown = Store.GetInt(StoreKeys.ThiefIsShown) > 0;
    }

    private void WriteFirstRunKeys()
    {
        tutLevel = FirstLevel;
        Store.SetInt(StoreKeys.TutLevel, FirstLevel);
        playerHorseType = 1;
        Store.SetInt(StoreKeys.PlayerHorseType, 1);
        meatSellTut = false;
        Store.SetInt(StoreKeys.MeatSellTut, 0);
        gettingCowTut = false;
        Store.SetInt(StoreKeys.GettingCowTut, 0);
        Store.SetInt(StoreKeys.RenchUnlockIsShown, 0);
        Store.SetInt(StoreKeys.SaloonUnlockIsShown, 0);
        Store.SetInt(StoreKeys.ThiefIsShown, 0);
        Store.Save();
    }

    /// <summary>Moves to the next level and saves it at once.</summary>
    public void IncreaseTutorialLevel()
    {
        // Free play is the last level, and the checks of the level for it look for that level exactly.
        if (tutLevel >= LastLevel) return;
        tutLevel++;
        Store.SetInt(StoreKeys.TutLevel, tutLevel);
        Store.Save();
    }
}
