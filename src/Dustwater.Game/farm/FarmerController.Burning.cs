using Dustwater.Platform.Timing;

namespace Dustwater.Game.Farm;

/// <summary>The field on fire: the farmer flees home and cries, the field lies burned until the cowboy pays to clear it.</summary>
public sealed partial class FarmerController
{
    public const string NotEnoughMoneyLine = "NotEnoughMoney";

    /// <summary>He is home from his flight this near his place.</summary>
    public const float HomeReach = 2f;

    /// <summary>Called by a farm thief as it starts its fire: he drops his work and runs home.</summary>
    public void RunAwayFromThief()
    {
        StopAllRoutines();
        StartRoutine(RunAwayFromThiefIE());
    }

    /// <summary>The flight home; there he cries, and the zone where the cowboy may clear the field appears.</summary>
    public IEnumerator<Wait> RunAwayFromThiefIE()
    {
        // The work he dropped ends with its motion and its can, and the walk out too, if it was that.
        DropTheWork();
        runningAway = true;
        crying = true;
        animator?.SetTrigger(RunAwayTrigger);
        SetSpeed(runningSpeed);
        HeadFor(firstPlaceT);
        farmerPointIndex = 0;
        while (runningAway)
        {
            if (DistanceTo(firstPlaceT) < HomeReach)
            {
                animator?.SetTrigger(CryTrigger);
                SetSpeed(0);
                cryingParticle?.SetActive(true);
                resetFarmManager?.SetActive(true);
                runningAway = false;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Called when the thief's fire bomb lands on the ground: the field burns and every crop on it is lost.</summary>
    public void FarmGetsFired()
    {
        burnedModel?.SetActive(true);
        fireParticle?.SetActive(true);
        fruits?.SetActive(false);
        fieldSensor?.SetActive(false);
        for (var i = 0; i < fruitManagers.Count; i++) fruitManagers[i].FruitGetBurned();
    }

    /// <summary>Bound to the clearing panel's button: for the cost the field is cleared and he goes back to work.</summary>
    public void ClearTheFarm()
    {
        if (gameManager is null) return;
        if (gameManager.moneyAmount < clearFarmCost)
        {
            Log(NotEnoughMoneyLine);
            return;
        }
        gameManager.ChangeMoneyAmount(-clearFarmCost);
        animator?.SetTrigger(IdleTrigger);
        StartRoutine(WalkToField());
        burnedModel?.SetActive(false);
        fireParticle?.SetActive(false);
        fruits?.SetActive(true);
        cryingParticle?.SetActive(false);
        clearFarmPanel?.SetActive(false);
        fieldSensor?.SetActive(true);
        appearParticle?.SetActive(true);
        resetFarmManager?.SetActive(false);
        crying = false;
    }
}
