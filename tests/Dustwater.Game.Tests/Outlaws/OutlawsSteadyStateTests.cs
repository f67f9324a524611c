/*
 * Measures that a crowded fight allocates no memory once it is running. It gathers a contract's
 * gang, four gunmen and a cow thief around the cowboy, plays six seconds of warm-up, then counts
 * the bytes allocated over short stretches. Deaths or a finished raid would change the load, so
 * the cowboy and the fighters get huge health and the thief is put back after each frame. The
 * checks before and after the measurement confirm that the whole scene was still busy.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Tests.Hunting;
using Dustwater.Game.Tests.Pickups;

namespace Dustwater.Game.Tests.Outlaws;

/// <summary>The outlaws round the cowboy at once make no garbage once their fight and the raid are under way.</summary>
[Collection(AllocationCollection.Name)]
public class OutlawsSteadyStateTests
{
    [Fact]
    public void A_gang_and_a_group_fighting_round_the_cowboy_and_a_thief_on_its_raid_allocate_nothing_once_under_way()
    {
        var host = ContractScene.Sheriff(7, (StoreKeys.RnechUnlocked, 1), (StoreKeys.GettingCowTut, 1));
        // The host's own record of sounds would grow during the fight and be counted as garbage.
        host.RecordSounds = false;
        var player = host.Find<PlayerController>();
        player.maxHealth = 1e9f;
        var centre = new Vector3(-20, 0, 20);
        host.WalkTo(centre);

        host.DropOff().wantedIndex = 2;
        host.Accept();
        host.WalkTo(centre);
        var fighters = host.Find<GameManager>().wantedGuysControllers.ToList();
        var spawner = host.Find<EnemyManager>();
        for (var i = 0; i < 4; i++)
        {
            var man = host.Scene.Instantiate(spawner.enemies[i], centre, Quaternion.Identity);
            man.SetActive(true);
            fighters.Add(man.GetComponent<EnemyController>()!);
        }
        for (var i = 0; i < fighters.Count; i++)
        {
            fighters[i].maxHealth = 1e9f;
            // Places the fighters on a circle of radius 8, 0.7 radians apart: the ninth stands at
            // 5.6, short of the full 6.28, so no two share a place.
            fighters[i].agent!.Warp(centre + new Vector3(MathF.Cos(i * 0.7f), 0, MathF.Sin(i * 0.7f)) * 8f);
        }
        var thieves = host.Find<ThivesManager>();
        // The saved keys name the ranch but not the pumpkin field, whose unlock starts the
        // spawner, so it is switched on by hand.
        thieves.SceneObject.SetActive(true);
        thieves.timeRemaining = 1e4f;
        var thief = host.Send<CowThiefController>(ThivesManager.CowThief);
        var runsFrom = centre + new Vector3(0, 0, 24);
        void Play(float seconds)
        {
            for (var t = 0f; t < seconds; t += Platform.Hosting.HeadlessHost.DefaultFrameSeconds)
            {
                host.Step();
                // Moving the thief back to its starting place keeps it running towards the ranch
                // without arriving, so goingToRench holds through all stretches.
                thief.Transform.Position = runsFrom;
            }
        }

        Play(6f);
        // Nine is the contract's gang of five plus the four gunmen added above.
        Assert.Equal(9, fighters.Count);
        Assert.All(fighters, f => Assert.True(f.playerIsNear && f.isShooting, "all of them fight him"));
        Assert.True(player.enemyIsNear);
        Assert.True(thief.goingToRench);

        var bytes = SteadyStateTests.AllocatedPerStretch(() => Play(0.25f), stretches: 5);

        Assert.True(thief.goingToRench);
        Assert.All(fighters, f => Assert.False(f.enemyIsDead));
        Assert.Equal(0, bytes);
    }
}
