/*
 * Builds the ranch on its unlockable lot and returns the objects the game needs in a RanchPlaces.
 * The lot comes first, because its Built object is the parent of everything after it and
 * RanchLayout's positions are read in that frame. Fence, gate and buildings get solid bodies, the
 * trigger gets a sensor box, and the points are bare objects that only mark positions.
 */
using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using R = Dustwater.Game.World.RanchLayout;

namespace Dustwater.Game.World;

/// <summary>The ranch: paddock fence with its gate, the barn, the worker and his places, and the racks.</summary>
internal static class RanchBuilder
{
    public static RanchPlaces Build(WorldContext ctx)
    {
        var unlock = ZoneBuilder.Lot(ctx, R.Unlock, R.Root, null, markersAt: 9);
        var ranch = unlock.Built;

        PropBuilder.Prop(ctx, ranch, GroundModels.Patch("Paddock", R.Paddock.X, R.Paddock.Y, Palette.Sage, Surface.Grass), Vector3.Zero);
        FenceBuilder.Rectangle(ctx, ranch, R.Paddock, R.GateWidth);
        // The middle of the paddock's front side (-z), where the fence above leaves its opening of
        // the same GateWidth.
        var gate = ctx.Place("RanchGate", new Vector3(0, 0, -R.Paddock.Y / 2), ranch);
        // Added directly and not through Scenery, which would mark the gate as static.
        gate.AddComponent<Renderer>().Model = FenceModels.Gate(R.GateWidth);
        // Only the two posts block. Each is 0.4 wide and centred on an end of the opening, so a
        // gate 6 wide leaves 5.6 to walk through.
        Bodies.Solid(gate, new Vector3(-R.GateWidth / 2, 1.6f, 0), new Vector3(0.4f, 3.2f, 0.4f));
        Bodies.Solid(gate, new Vector3(R.GateWidth / 2, 1.6f, 0), new Vector3(0.4f, 3.2f, 0.4f));

        // The height is dropped because Bodies.Trigger already raises the box by half its own
        // height to stand it on the origin.
        var trigger = ctx.Place("RanchTrigger", R.Trigger with { Y = 0 }, ranch);
        trigger.Tag = "Rench";
        Bodies.Trigger(trigger, R.TriggerSize);

        BuildingBuilder.Building(ctx, ranch, BuildingModels.RanchBarn, R.Barn, R.BarnSize);
        PropBuilder.Solid(ctx, ranch, PropModels.Windmill, R.Windmill, new Vector3(1.8f, 8, 0.6f));
        PropBuilder.Solid(ctx, ranch, PropModels.Trough, R.Trough, new Vector3(2.4f, 0.7f, 0.9f), yaw: 90);
        BuildingBuilder.Building(ctx, ranch, BuildingModels.WorkerShed, R.WorkerShed, new Vector3(4, 2.4f, 3));
        PropBuilder.Solid(ctx, ranch, PropModels.HayBale, new Vector3(-20, 0, 12), new Vector3(1.4f, 0.8f, 0.8f), yaw: 90);
        PropBuilder.Solid(ctx, ranch, PropModels.HayBale, new Vector3(-20, 0, 14), new Vector3(1.4f, 0.8f, 0.8f), yaw: 90);
        // The top bale: 0.8 is the height of the two below, and z 13 lies midway between them, so
        // it rests on both.
        PropBuilder.Solid(ctx, ranch, PropModels.HayBale, new Vector3(-20, 0.8f, 13), new Vector3(1.4f, 0.8f, 0.8f), yaw: 90);

        var barn = ctx.Place("RanchBarnPoint", R.MilkingPoint, ranch);
        var milking = ctx.Place("RanchMilkingPlace", R.MilkingPlace, ranch);
        var workerPlace = ctx.Place("RanchWorkerPlace", R.WorkerPlace, ranch, yaw: 180);
        var arrival = ctx.Place("RanchArrival", R.Arrival, ranch);
        var outside = ctx.Place("RanchOutside", R.Outside, ranch);
        var appear = ctx.Place("RanchCowsAppear", R.CowsAppear, ranch);
        var thief = ctx.Place("RanchThiefPoint", R.ThiefPoint, ranch);
        var runs = new SceneObject[R.RunPoints.Length];
        // Keeps the layout's order, so index i here is run point i there.
        for (var i = 0; i < runs.Length; i++) runs[i] = ctx.Place($"RanchRunPoint_{i}", R.RunPoints[i], ranch);

        var meat = ZoneBuilder.Rack(ctx, "RanchMeatRack", ranch, R.MeatRack, PickupModels.MeatPiece, R.RackSlots);
        var milk = ZoneBuilder.Rack(ctx, "RanchMilkRack", ranch, R.MilkRack, PickupModels.MilkCan, R.RackSlots);
        // Uses the same position, yaw and parent as RanchWorkerPlace, so he starts out standing on
        // his marker.
        var worker = HumanRig.Build(ctx.Scene, "RanchWorker", CharacterLooks.Worker, ranch, R.WorkerPlace, yaw: 180);
        // The rig is built from the scene and not through ctx, so its root is registered by hand.
        ctx.Register(worker.Root);

        return new RanchPlaces
        {
            Unlock = unlock,
            Trigger = trigger,
            Gate = gate,
            Arrival = arrival,
            Outside = outside,
            CowsAppear = appear,
            ThiefPoint = thief,
            Barn = barn,
            MilkingPlace = milking,
            WorkerPlace = workerPlace,
            RunPoints = runs,
            MeatRack = meat,
            MilkRack = milk,
            Worker = worker,
        };
    }
}
