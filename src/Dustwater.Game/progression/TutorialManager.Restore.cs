namespace Dustwater.Game.Progression;

/// <summary>
/// The rebuild of a saved level on every start: the places of the earlier levels come back, the
/// player's horse stands ready, and the first levels start with their fixed money.
/// </summary>
public sealed partial class TutorialManager
{
    /// <summary>Money a run starts with at levels 1 to 4.</summary>
    private static readonly int[] StartingMoney = { 0, 4, 18, 22 };

    public void SetTutorialLevel(int level)
    {
        switch (level)
        {
            case 1:
                gameManager?.SetMoneyAmount(StartingMoney[0]);
                Show(firstEnemies);
                CameraShows(firstEnemyA, 2f);
                // The camera's show is gone in a few seconds; the arrow keeps pointing at the first lesson.
                PointArrowAt(firstEnemyA);
                break;
            case 2:
                numberOfDeadEnemies = 2;
                gameManager?.SetMoneyAmount(StartingMoney[1]);
                wagonUnlockManager?.WagonGetsUnlocked();
                break;
            case 3:
                numberOfDeadEnemies = 5;
                wagonUnlockManager?.WagonGetsUnlocked();
                gameManager?.SetMoneyAmount(StartingMoney[2]);
                MakePlayerHorseReady();
                Show(stableManager);
                Show(horses);
                ClaimTheRope();
                break;
            case 4:
                numberOfDeadEnemies = 5;
                wagonUnlockManager?.WagonGetsUnlocked();
                gameManager?.SetMoneyAmount(StartingMoney[3]);
                MakePlayerHorseReady();
                Show(stableManager);
                stableUnlockManager?.StableGetsUnlocked();
                Show(horses);
                Show(sheriff);
                PointArrowAt(sheriff);
                horseButtonTut = true;
                ClaimTheRope();
                break;
            case 5:
                RestorePlacesUpToTheShop();
                Show(enemyManager);
                horseButtonTut = true;
                ClaimTheRope();
                // As after the bounty in one run: the shop to buy takes the arrow.
                ShopIsTarget();
                break;
            case 6:
                RestorePlacesUpToTheShop();
                shopUnlockManager?.ShopGetsUnlocked();
                Show(enemyManager);
                BuffalosIsTarget();
                ClaimTheRope();
                horseButtonTut = true;
                stableManagerTutIsDone = true;
                break;
            case 7:
                stableManagerTutIsDone = true;
                horseButtonTut = true;
                meatSellTut = true;
                RestorePlacesUpToTheShop();
                shopUnlockManager?.ShopGetsUnlocked();
                Show(enemyManager);
                ShowFreePlayPlaces();
                Show(buffalos);
                Show(meatIcon);
                ClaimTheRope();
                break;
        }
    }

    /// <summary>From level 5 on: the kills of the first levels, the player's horse, the stable, the herd, the sheriff and the shop.</summary>
    private void RestorePlacesUpToTheShop()
    {
        numberOfDeadEnemies = 6;
        wagonUnlockManager?.WagonGetsUnlocked();
        MakePlayerHorseReady();
        Show(stableManager);
        stableUnlockManager?.StableGetsUnlocked();
        Show(horses);
        Show(sheriff);
        sheriffUnlockManager?.SheriffGetsUnlocked();
        Show(shop);
    }

    private void MakePlayerHorseReady() => gameManager?.MakePlayerHorseReady(playerHorseType - 1);
}
