using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>The hints that point the arrow at the next goal or show and hide the lesson's objects.</summary>
public sealed partial class TutorialManager
{
    public void WagonIsTarget() => PointArrowAt(wagon);

    public void WagonZoneIsTarget() => PointArrowAt(wagonManager);

    /// <summary>The lasso's buy button; also part of the restore of the later levels.</summary>
    public void ClaimTheRope()
    {
        ropeIsClaimed = true;
        Show(equippedopeButton);
        Hide(buyRopeButton);
    }

    public void ActivateStableManager()
    {
        Show(stableManager);
        PointArrowAt(stableManager);
    }

    public void PlayerHorseIsTarget(SceneObject theHorse) => PointArrowAt(theHorse);

    /// <summary>Mounting the player's horse at level 3 turns the arrow to the stable, unless the herd was shown this run.</summary>
    public void StableManagerIsTarget()
    {
        if (!stableManagerTutIsDone) target = stableManager;
    }

    public void StableZoneIsTarget() => target = stableZone;

    public void ShowHorseButton(SceneObject theHorse)
    {
        HideArrow();
        Show(horseButtonArrow);
        Show(horseButtons);
        horseInStableT = theHorse;
    }

    public void HorseInStableIsTarget()
    {
        Hide(horseButtonArrow);
        PointArrowAt(horseInStableT);
    }

    public void MoneyInStableIsTarget()
    {
        PointArrowAt(moneysInStable);
        horseButtonTut = true;
    }

    /// <summary>
    /// The shop is open and the meat lesson begins: the herd shows, the arrow and the camera go to its
    /// first buffalo, the shop zone waits for the first meat, and the meat stock starts empty and open.
    /// </summary>
    public void BuffalosIsTarget()
    {
        Show(buffalos);
        var firstBuffalo = buffalos is { Transform.ChildCount: > 0 } ? buffalos.Transform.GetChild(0).SceneObject : null;
        PointArrowAt(firstBuffalo);
        Hide(shopZone);
        CameraShows(firstBuffalo, 2f);
        if (gameManager is null) return;
        gameManager.SetMeatAmount(0);
        gameManager.meatAmountIsMax = false;
    }

    public void ShowMeatIcon() => Show(meatIcon);

    public void TargetIsShopZone()
    {
        Show(shopZone);
        target = shopZone;
    }

    public void ShowMeatSellArrow() => Show(meatSellArrow);

    /// <summary>The first meat sale ends the meat lesson and opens the free play of the last level.</summary>
    public void MeatSellArrowIsDone()
    {
        Hide(meatSellArrow);
        ShowFreePlayPlaces();
        HideArrow();
        meatSellTut = true;
        IncreaseTutorialLevel();
    }

    public void FirstCowIsTarget(SceneObject theCow) => PointArrowAt(theCow);

    public void RenchWorkerIsTarget() => PointArrowAt(renchWorker);

    public void DeactivateTutorialArrow() => HideArrow();

    /// <summary>Bound to an interface or animation event: makes any object the arrow's target.</summary>
    public void ThisIsTheTarget(SceneObject theTarget) => target = theTarget;

    /// <summary>The places that open with the last level: the pumpkin field's area, the ranch, the saloon and the shop's entries.</summary>
    private void ShowFreePlayPlaces()
    {
        Show(pumpkinField?.Parent);
        Show(pumpkinConInShopPanel);
        Show(rench);
        Show(saloon);
        Show(milkConInShopPanel);
    }

    private void PointArrowAt(SceneObject? newTarget)
    {
        target = newTarget;
        ShowArrow();
    }

    private void ShowArrow()
    {
        tutorialArrowIsShowing = true;
        Show(tutorialArrow);
    }

    private void HideArrow()
    {
        tutorialArrowIsShowing = false;
        Hide(tutorialArrow);
    }

    private static void Show(SceneObject? obj) => obj?.SetActive(true);

    private static void Hide(SceneObject? obj) => obj?.SetActive(false);
}
