using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Farm;

/// <summary>A ranch cow's life: called to the barn and milked, back to a run point or turned into meat, or driven out by a thief.</summary>
public sealed partial class CowController
{
    /// <summary>The worker's call: whatever the cow was doing, it walks to the barn.</summary>
    public void GoToBarn()
    {
        StopAllRoutines();
        StartRoutine(GoToBarnIE());
    }

    /// <summary>A cow thief within reach: the cow stops whatever it was doing and runs out of the ranch.</summary>
    public void RunOutOfRench()
    {
        StopAllRoutines();
        StartRoutine(RunOutOfRenchIE());
    }

    /// <summary>To the barn; there one milk can goes on the rack, and at the last milking two pieces of meat, and the cow is gone.</summary>
    public IEnumerator<Wait> GoToBarnIE()
    {
        goingToBarn = true;
        SetWalking(true);
        SetSpeed(walkSpeed);
        HeadFor(barnT);
        foreach (var wait in WalkUntilWithin(barnT, BarnReach)) yield return wait;
        goingToBarn = false;
        milkManager?.EnableMilk();
        numberOfMilking++;
        renchWorker?.MilkingIsDoneOrNot();
        if (numberOfMilking < maxNumberOfMilking)
        {
            StartRoutine(GoOutOfBarn());
            yield break;
        }
        numberOfMilking = 0;
        meatManager?.EnableMeat();
        SceneObject.Tag = SceneObject.Untagged;
        renchWorker?.CowTurnedIntoMeat();
        // Only hidden, every cow the ranch turned into meat stayed in the scene.
        if (madeByTheHerd) SceneObject.Destroy();
        else SceneObject.SetActive(false);
    }

    /// <summary>From the barn to one of the run points, drawn at random, to stand there until the next call.</summary>
    public IEnumerator<Wait> GoOutOfBarn()
    {
        SetWalking(true);
        SetSpeed(walkSpeed);
        // The draw is always made from five, so that a ranch with fewer run points uses the same random numbers.
        randomIndex = Random.Range(0, RunPointChoices);
        var point = runPoints.Count == 0 ? null : runPoints[randomIndex % runPoints.Count];
        HeadFor(point);
        foreach (var wait in WalkUntilWithin(point, PlaceReach)) yield return wait;
        StandStill();
    }

    /// <summary>Out of the ranch to the place outside the gate, tagged free again with its sensor off; there it is a free cow.</summary>
    public IEnumerator<Wait> RunOutOfRenchIE()
    {
        goingToBarn = false;
        SetWalking(true);
        SetSpeed(walkSpeed);
        HeadFor(outOfRenchPlaceT);
        gettingOut = true;
        SceneObject.Tag = FreeCowTag;
        renchWorker?.CheckCowControllers();
        if (mainSensor is not null) mainSensor.Enabled = false;
        while (true)
        {
            if (!gettingOut)
            {
                CowIsFree();
                yield break;
            }
            HeadFor(outOfRenchPlaceT);
            if (DistanceTo(outOfRenchPlaceT) < PlaceReach) gettingOut = false;
            yield return Wait.Frame;
        }
    }
}
