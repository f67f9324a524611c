using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>The hints that send the follow camera to show something new.</summary>
public sealed partial class TutorialManager
{
    public const string WildHorseTag = "WildHorse";

    /// <summary>Leaving a panel zone with the lasso taken at the first levels shows the herd, once a run.</summary>
    public void CheckRopeClaiming()
    {
        // Every later panel left would fly the camera to the herd again and take the arrow off the horse on the rope.
        if (tutLevel > 2 || !ropeIsClaimed || stableManagerTutIsDone) return;
        Show(horses);
        ShowMoreHorses();
    }

    /// <summary>The camera shows the first wild horse among the first children of the herd, and the arrow takes it.</summary>
    public void ShowMoreHorses()
    {
        stableManagerTutIsDone = true;
        if (FirstWildHorse(firstHorsesCount) is not { } horse) return;
        CameraShows(horse, 0.2f);
        target = horse;
    }

    /// <summary>The first tamed horse calls the second group of enemies; the camera shows the first of them and the arrow takes him.</summary>
    public void FirstHorseIsDomistisized()
    {
        Show(secondEnemies);
        if (secondEnemies is not { Transform.ChildCount: > 0 }) return;
        var first = secondEnemies.Transform.GetChild(0).SceneObject;
        CameraShows(first, 2f);
        // The contest hid the arrow; without it nothing would say where the bandits wait.
        PointArrowAt(first);
    }

    /// <summary>A tamed horse in the stable walks to its shop place: the camera watches it, then the coins.</summary>
    public void ShowHorseInStable()
    {
        if (camCam is not null && horseInStableT is not null) StartRoutine(camCam.ShowHorseInStable(horseInStableT));
        HideArrow();
    }

    /// <summary>The sheriff's reward is in: the shop and the wandering gunmen appear, the camera shows the shop's zone and the arrow points at it.</summary>
    public void EnableShop()
    {
        shop?.SetActive(true);
        enemyManager?.SetActive(true);
        CameraShows(shopUnlockManager?.SceneObject, 0.5f);
        // The pile hid the arrow; the shop to buy is the next lesson, and it is easily missed in the street.
        ShopIsTarget();
    }

    public void ShowRenchUnlockManager()
    {
        renchUnlockIsShown = true;
        SaveFlag(StoreKeys.RenchUnlockIsShown);
        CameraShows(renchUnlockManager, 0.5f);
    }

    public void ShowSaloonUnlockManager()
    {
        saloonUnlockIsShown = true;
        SaveFlag(StoreKeys.SaloonUnlockIsShown);
        CameraShows(saloonUnlockManager, 0.5f);
    }

    /// <summary>Bound to a button of the shop panel.</summary>
    public void ShowPumpkinField() => ShowFromShopPanel(pumpkinField);

    /// <summary>Bound to a button of the shop panel.</summary>
    public void ShowTomatoField() => ShowFromShopPanel(tomatoField);

    /// <summary>Bound to a button of the shop panel.</summary>
    public void ShowRench() => ShowFromShopPanel(renchUnlockManager);

    private void ShowFromShopPanel(SceneObject? place)
    {
        CameraShows(place, 0.5f);
        Hide(shopPanel);
    }

    /// <summary>The camera flies to a thing after some seconds, as a routine of this tutorial.</summary>
    private void CameraShows(SceneObject? thing, float delaySeconds)
    {
        if (camCam is null || thing is null) return;
        StartRoutine(camCam.ShowTarget(thing, delaySeconds));
    }

    private void SaveFlag(string key)
    {
        Store.SetInt(key, 1);
        Store.Save();
    }
}
