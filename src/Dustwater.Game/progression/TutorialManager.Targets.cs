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
        // The herd shows once he leaves the panel; left on the panel he stands in, the arrow would keep him there.
        if (tutLevel <= 2 && tutorialArrowIsShowing) target = horses;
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

    /// <summary>
    /// The stable is bought in the horse lesson: the arrow goes on to the herd, for a horse to bring,
    /// unless one is on the rope already and the arrow shows the way in.
    /// </summary>
    public void HerdIsTarget()
    {
        if (target == stableZone || FirstWildHorse(int.MaxValue) is not { } horse) return;
        PointArrowAt(horse);
    }

    /// <summary>A roped horse threw the cowboy off before its lesson was over: the arrow shows it, to try again.</summary>
    public void RopedHorseIsTarget(SceneObject theHorse) => PointArrowAt(theHorse);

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

    /// <summary>The shop is the lesson after the bounty: its locked place takes the arrow.</summary>
    public void ShopIsTarget() => PointArrowAt(shop);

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

}
