/*
 * Builds the duel's two sites in one pass and hands their objects back in an ArenaPlaces. The
 * first is a corner of town with the trigger zone, timer board, coin pile and return place. The
 * second hangs under the arena's root, so its ground, fence ring, fighters' places and camera are
 * all laid out in that root's frame. Positions come from ArenaLayout, while bodies and models go
 * through the shared builders.
 */
using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using A = Dustwater.Game.World.ArenaLayout;

namespace Dustwater.Game.World;

/// <summary>The duel: its zone and prize pile in town, and the arena apart, with its places and camera.</summary>
internal static class ArenaBuilder
{
    public const int CoinPileSize = 120;
    /// <summary>
    /// Sizes both the pad that is seen and the trigger box, so the two stay matched; 5 reaches 2.5
    /// from the centre.
    /// </summary>
    public const float DuelZoneSize = 5f;

    public static ArenaPlaces Build(WorldContext ctx)
    {
        // Stands at the origin without a parent, so its children's local positions are also world
        // positions.
        var corner = ctx.Object("DuelCorner", Vector3.Zero, null);
        var zone = ctx.Place("DuelZone", A.DuelZone, corner);
        PropBuilder.Scenery(zone, ZoneModels.DuelPad(DuelZoneSize));
        Bodies.Trigger(zone, new Vector3(DuelZoneSize, 2, DuelZoneSize));
        var board = ctx.Place("DuelTimerBoard", A.DuelTimerBoard, corner);
        PropBuilder.Scenery(board, PropModels.NoticeBoard);
        Bodies.Solid(board, new Vector3(0, 0.9f, 0), new Vector3(1.7f, 1.8f, 0.3f));
        var pile = ZoneBuilder.CoinPile(ctx, "DuelCoinPile", corner, A.DuelCoinPile, CoinPileSize);
        var back = ctx.Place("DuelReturnPlace", A.DuelReturnPlace, corner);

        var root = ctx.Place("DuelArena", A.Root, null);
        var ground = ctx.Place("ArenaGround", Vector3.Zero, root);
        ground.Tag = "Ground";
        ground.Layer = MapLayout.GroundLayer;
        PropBuilder.Scenery(ground, GroundModels.Slab("ArenaGround", A.GroundHalfSize * 2, A.GroundHalfSize * 2, Palette.Sand));
        // Must keep the slab's size above, or the walkable area would no longer match the ground
        // that is drawn.
        Bodies.Ground(ground, A.GroundHalfSize * 2, A.GroundHalfSize * 2);
        PropBuilder.Prop(ctx, root, GroundModels.Disc("ArenaRing", A.RingRadius * 2, Palette.Street, Surface.Dirt), Vector3.Zero);
        Ring(ctx, root);

        var player = ctx.Place("ArenaPlayerPlace", A.PlayerPlace, root);
        var enemies = new SceneObject[A.EnemyPlaces.Length];
        for (var i = 0; i < enemies.Length; i++)
        {
            // The yaw is measured from +z toward +x: an enemy straight ahead at +z gets (0, 0,
            // -d), so Atan2 gives 180 degrees and he faces back to the player.
            var toPlayer = A.PlayerPlace - A.EnemyPlaces[i];
            enemies[i] = ctx.Place($"ArenaEnemyPlace_{i}", A.EnemyPlaces[i], root, yaw: MathF.Atan2(toPlayer.X, toPlayer.Z) * 180f / MathF.PI);
        }
        var camera = ctx.Place("DuelCamera", A.CameraPlace, root);
        camera.Transform.LocalRotation = Mathx.LookAlong(A.CameraLooksAt - A.CameraPlace);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = A.CameraFieldOfView;
        lens.Far = A.CameraViewDistance;
        // Built switched off, so it has to be activated before it can show the duel.
        camera.SetActive(false);
        return new ArenaPlaces { DuelZone = zone, TimerBoard = board, CoinPile = pile, ReturnPlace = back, Root = root, PlayerPlace = player, EnemyPlaces = enemies, Camera = camera };
    }

    /// <summary>A ring of fence round the arena, with scenery beyond it.</summary>
    private static void Ring(WorldContext ctx, SceneObject root)
    {
        // Each side spans 22.5 degrees and starts where the last one ended; side 15 ends at a full
        // turn, which closes the ring without a gate.
        const int sides = 16;
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            FenceBuilder.Run(ctx, root, new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * A.RingRadius, new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * A.RingRadius);
        }
        // These are models only, with no collider or obstacle.
        PropBuilder.Prop(ctx, root, PropModels.Saguaro, new Vector3(-14, 0, 28));
        PropBuilder.Prop(ctx, root, PropModels.DeadTree, new Vector3(12, 0, 30));
        PropBuilder.Prop(ctx, root, PropModels.Boulder, new Vector3(26, 0, 20), yaw: 40);
        PropBuilder.Prop(ctx, root, PropModels.Boulder, new Vector3(-27, 0, 16), yaw: 130);
        PropBuilder.Prop(ctx, root, PropModels.Mesa, new Vector3(-10, 0, 70), yaw: 10);
        PropBuilder.Prop(ctx, root, PropModels.Mesa, new Vector3(40, 0, 60), yaw: 50, scale: 0.8f);
        PropBuilder.Prop(ctx, root, PropModels.Barrel, new Vector3(6, 0, 18));
        PropBuilder.Prop(ctx, root, PropModels.Crate, new Vector3(-7, 0, 19), yaw: 20);
    }
}
