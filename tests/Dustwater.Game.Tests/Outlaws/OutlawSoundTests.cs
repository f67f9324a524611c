/*
 * Checks the sounds of a farm raid and of a bounty contract by driving the scene to a moment and
 * reading what the host recorded. One-off sounds are read from host.Sounds, with their positions,
 * while the bomb's fuse is a loop held by the scene's SoundLoopSystem. The record is cleared
 * before a stretch under test, so that a sound expected once is counted from there on.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Tests.Farm;
using Dustwater.Platform.Audio;

namespace Dustwater.Game.Tests.Outlaws;

/// <summary>What the raids and the bounty sound like, and from where.</summary>
public class OutlawSoundTests
{
    [Fact]
    public void A_farm_raid_whoops_at_the_throw_hisses_while_the_bomb_flies_and_bursts_where_it_lands()
    {
        var host = OutlawScene.Raids(ranch: false);
        var thief = host.Send<FarmThiefController>(ThivesManager.FarmThief);
        host.RunUntil(() => thief.bomb!.Parent is null, 90f, "the throw");
        // The list is fetched once and read again after the landing, so the last assertion relies
        // on Playing being a live view that loses the fuse when it stops.
        var loops = host.Scene.GetSystem<SoundLoopSystem>().Playing;
        Assert.Contains(loops, l => l.Cue == SoundCues.BombFuse && l.SceneObject == thief.bomb);
        Assert.Contains(host.Sounds, s => s.Cue == SoundCues.OutlawYell && Vector3.Distance(s.Position, thief.Transform.Position) < 1f);

        host.Sounds.Clear();
        host.RunUntil(() => !thief.bomb!.ActiveSelf, 5f, "the landing");
        host.Step();
        var burst = Assert.Single(host.Sounds, s => s.Cue == SoundCues.Bomb);
        Assert.True(Vector3.Distance(burst.Position, thief.bomb!.Transform.Position) < 1f);
        Assert.DoesNotContain(loops, l => l.Cue == SoundCues.BombFuse);
    }

    [Fact]
    public void Taking_a_contract_sounds_once_and_the_bounty_rings_out_at_the_sheriffs_pile()
    {
        var host = ContractScene.Sheriff();
        host.Sounds.Clear();
        host.Accept();
        Assert.Single(host.Sounds, s => s.Cue == SoundCues.ContractAccepted && !s.IsSpatial);

        foreach (var member in host.Find<GameManager>().wantedGuysControllers) member.Kill();
        host.TakeTheBody();
        // Cleared after the kills and the taking of the body, so the search for the one payment
        // sound covers the delivery alone.
        host.Sounds.Clear();
        host.Deliver();
        var paid = Assert.Single(host.Sounds, s => s.Cue == SoundCues.BountyPaid);
        Assert.True(Vector3.Distance(paid.Position, host.Object("SheriffCoinPile").Transform.Position) < 0.01f);
    }
}
