using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Farm;

/// <summary>
/// The ranch hand. He keeps the ranch's cows and their number across runs ("CowsCount"), and after
/// every rest of twenty seconds he yells and milks them: his cows walk to the barn, each gives a can
/// of milk there, and he walks back and takes in the cows that came meanwhile.
/// </summary>
public sealed partial class RenchWorker : FarmWalker
{
    public const string YellTrigger = "Yell";

    /// <summary>The rest after an empty ranch has taken in cows that arrived during the cycle.</summary>
    public const float RestAfterEmptyRanch = 3f;

    /// <summary>
    /// The most cows a saved count can bring back. A ranch never holds more than a few pasture refills;
    /// a damaged count must not make the start clone cows without end.
    /// </summary>
    public const int MostCowsKept = 40;

    /// <summary>Saved cows reappear in rows of this many around their place, this far apart.</summary>
    public const int CowsPerRow = 6;
    public const float CowSpacing = 2.5f;

    public bool thereAreCows;
    public bool working;
    public float yellingTime = 20f;
    public float yellingDelta = 1f;
    public List<CowController> cowControllers = new();
    public List<CowController> waitingCowControllers = new();
    public int numberOfMilkedCows;
    public SceneObject? milkingPlaceT;
    public SceneObject? workerPlaceT;
    public SceneObject? cowsInsPlace;
    public float walkSpeed;
    public int cowsCount;
    public SceneObject? cowIns;
    public SceneObject? cow;
    public TutorialManager? tutorialManager;

    /// <summary>The call he yells over the ranch at the start of a cycle; shown while the cows set off.</summary>
    public SceneObject? yellSign;

    protected override void OnCreate()
    {
        base.OnCreate();
        tutorialManager = FindSingle<TutorialManager>();
        if (Store.HasKey(StoreKeys.CowsCount)) LoadCowsCount();
        else SaveCowsCount();
    }

    /// <summary>The rest between cycles counts down only while he has cows and is not milking.</summary>
    protected override void Tick()
    {
        if (!thereAreCows || working) return;
        yellingDelta -= Time.DeltaTime;
        if (yellingDelta >= 0) return;
        StartRoutine(MilkingProcess());
        yellingDelta = yellingTime;
    }

    /// <summary>A cow reached the ranch's arrival place: it joins this cycle's list, or waits for the next while he milks. The count is saved at once.</summary>
    public void AddCowToWorkerList(CowController cowController)
    {
        if (working) waitingCowControllers.Add(cowController);
        else
        {
            cowControllers.Add(cowController);
            thereAreCows = true;
        }
        CountTheCows();
    }

    /// <summary>
    /// A cow of his was milked for the last time and is meat now: the saved count drops at once, though
    /// he lets the cow go only when he is back. Saved later, a stop in between would bring the cow back
    /// at the next start to be milked a second time, its milk and meat already on the racks.
    /// </summary>
    public void CowTurnedIntoMeat() => CountTheCows();

    /// <summary>
    /// Drops every cow that is no longer a ranch cow (turned into meat, or driven out) and saves the
    /// new count once, for all of them. An emptied ranch rests only a short while before the next cycle.
    /// </summary>
    public void CheckCowControllers()
    {
        var dropped = DropCowsNotInRanch(cowControllers);
        // A cow that came during a cycle and was driven out before it joined is no ranch cow either:
        // kept, it would be counted and saved with the ranch and called to the barn from the pasture.
        dropped += DropCowsNotInRanch(waitingCowControllers);
        if (dropped > 0) CountTheCows();
        if (cowControllers.Count == 0)
        {
            yellingDelta = RestAfterEmptyRanch;
            thereAreCows = false;
        }
        // A cow driven out on its way to the barn never reaches it; without this the cycle would wait for it for ever.
        if (cowsAreCalled && !AnyCowOnItsWayToTheBarn()) FinishMilking();
    }

    /// <summary>Cows that came during the cycle join the list for the next one.</summary>
    public void CheckWaitingCows()
    {
        if (waitingCowControllers.Count == 0) return;
        thereAreCows = true;
        cowControllers.AddRange(waitingCowControllers);
        waitingCowControllers.Clear();
    }

    /// <summary>The ranch's count is its cows still tagged as ranch cows, waiting ones included; saved at once.</summary>
    private void CountTheCows()
    {
        cowsCount = CountRanchCows(cowControllers) + CountRanchCows(waitingCowControllers);
        SaveCowsCount();
    }

    private static int CountRanchCows(List<CowController> cows)
    {
        var n = 0;
        for (var i = 0; i < cows.Count; i++)
            if (cows[i].SceneObject.CompareTag(CowController.CowTag)) n++;
        return n;
    }

    public void SaveCowsCount()
    {
        Store.SetInt(StoreKeys.CowsCount, cowsCount);
        Store.Save();
    }

    /// <summary>The ranch as an earlier run left it: as many cows as were saved reappear at their place.</summary>
    public void LoadCowsCount()
    {
        cowsCount = SavedValues.Read(Store, StoreKeys.CowsCount, 0, MostCowsKept);
        if (cowsCount <= 0 || cow is null || cowsInsPlace is null) return;
        thereAreCows = true;
        for (var i = 0; i < cowsCount; i++)
        {
            cowIns = Instantiate(cow, cowsInsPlace.Transform.Position + PlaceInTheHerd(i), Quaternion.Identity);
            cowIns.SetActive(true);
            var controller = cowIns.GetComponent<CowController>();
            if (controller is null) continue;
            controller.madeByTheHerd = true;
            cowControllers.Add(controller);
        }
    }

    /// <summary>Where the i-th saved cow stands, near the others: cows put on one spot would stand inside each other.</summary>
    private static Vector3 PlaceInTheHerd(int i) =>
        new((i % CowsPerRow - (CowsPerRow - 1) / 2f) * CowSpacing, 0, i / CowsPerRow * CowSpacing);

    private static int DropCowsNotInRanch(List<CowController> cows)
    {
        var before = cows.Count;
        cows.RemoveAll(static c => !c.SceneObject.CompareTag(CowController.CowTag));
        return before - cows.Count;
    }
}
