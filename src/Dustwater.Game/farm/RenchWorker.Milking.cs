using Dustwater.Platform.Timing;

namespace Dustwater.Game.Farm;

/// <summary>The milking cycle: the yell, the cows' walk to the barn, his walk to the milking place and back.</summary>
public sealed partial class RenchWorker
{
    /// <summary>Seconds from his yell until he sets off for the milking place.</summary>
    public const float WaitAfterYell = 3f;

    /// <summary>Near enough to the milking place or to his own place.</summary>
    public const float PlaceReach = 1f;

    /// <summary>From the yell until the last cow of the cycle has reached the barn.</summary>
    private bool cowsAreCalled;

    /// <summary>
    /// The whole cycle: he yells and sends every cow of his list to the barn, after a while walks to the
    /// milking place and stands there until the last cow has been milked, then walks back to his place.
    /// </summary>
    public IEnumerator<Wait> MilkingProcess()
    {
        working = true;
        animator?.SetTrigger(YellTrigger);
        Sound.PlayAt(Core.SoundCues.WorkerYell, Transform.Position);
        yellSign?.SetActive(true);
        cowsAreCalled = true;
        for (var i = 0; i < cowControllers.Count; i++) cowControllers[i].GoToBarn();
        yield return Wait.Seconds(WaitAfterYell);
        yellSign?.SetActive(false);
        SetWalking(true);
        SetSpeed(walkSpeed);
        HeadFor(milkingPlaceT);
        // One walk at a time: when the last cow is milked before he is there, he turns back at once.
        while (cowsAreCalled && DistanceTo(milkingPlaceT) > PlaceReach)
        {
            HeadFor(milkingPlaceT);
            yield return Wait.Frame;
        }
        while (cowsAreCalled) yield return Wait.Frame;
        var back = GoToWorkerPlace();
        while (back.MoveNext()) yield return back.Current;
    }

    /// <summary>Back to his place; there he drops the cows that are no longer his, takes in those that came, and rests.</summary>
    public IEnumerator<Wait> GoToWorkerPlace()
    {
        SetWalking(true);
        SetSpeed(walkSpeed);
        HeadFor(workerPlaceT);
        foreach (var wait in WalkUntilWithin(workerPlaceT, PlaceReach)) yield return wait;
        StandStill();
        CheckCowControllers();
        CheckWaitingCows();
        working = false;
    }

    /// <summary>A cow reached the barn. Once none of his cows is still on its way, the milking is over and he walks back.</summary>
    public void MilkingIsDoneOrNot()
    {
        numberOfMilkedCows++;
        if (AnyCowOnItsWayToTheBarn()) return;
        FinishMilking();
    }

    private void FinishMilking()
    {
        var someoneWasMilked = numberOfMilkedCows > 0;
        numberOfMilkedCows = 0;
        cowsAreCalled = false;
        if (someoneWasMilked && tutorialManager is { gettingCowTut: false }) tutorialManager.GettingCowTutIsDone();
    }

    private bool AnyCowOnItsWayToTheBarn()
    {
        for (var i = 0; i < cowControllers.Count; i++)
            if (cowControllers[i].goingToBarn) return true;
        return false;
    }
}
