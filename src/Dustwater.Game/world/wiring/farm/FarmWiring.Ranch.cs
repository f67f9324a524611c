using System.Numerics;
using Dustwater.Game.Farm;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Interface;

namespace Dustwater.Game.World;

public sealed partial class FarmWiring
{
    /// <summary>The worker's pace between his place, the milking place and back.</summary>
    public const float WorkerWalkSpeed = 2.5f;

    /// <summary>A person's agent radius, the worker's and the farmers'.</summary>
    public const float PersonRadius = 0.4f;

    /// <summary>The ranch worker at his place, with the call he yells and the sign at the gate that counts the ranch's cows.</summary>
    private static RenchWorker WireWorker(RanchPlaces ranch, CowParts ranchCowTemplate)
    {
        var root = ranch.Worker.Root;
        MakeWalker(root, FarmAnimations.Worker, PersonRadius, turnRate: 300);

        var worker = root.AddComponent<RenchWorker>();
        worker.milkingPlaceT = ranch.MilkingPlace;
        worker.workerPlaceT = ranch.WorkerPlace;
        worker.cowsInsPlace = ranch.CowsAppear;
        worker.walkSpeed = WorkerWalkSpeed;
        worker.cow = ranchCowTemplate.Rig.Root;
        worker.yellSign = EconomyWiring.WorldSign(root, "RanchWorkerYell", new Vector3(0, 2.6f, 0), "Milking time!", 30, EconomyUi.Gold);
        worker.yellSign.SetActive(false);

        var sign = EconomyWiring.WorldSign(ranch.Gate, "RanchCowCounter", new Vector3(0, 3.4f, 0), "0 cows", 30, EconomyUi.Gold, widest: RenchWorker.MostCowsKept + " cows");
        var counter = sign.AddComponent<CowCounter>();
        counter.renchWorker = worker;
        counter.countText = sign.GetComponentInChildren<UiLabel>(includeHidden: true);
        return worker;
    }
}
