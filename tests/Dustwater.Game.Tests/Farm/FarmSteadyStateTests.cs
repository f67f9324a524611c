/*
 * Measures the memory that running frames allocate while the farm is busy: a worker milking ten
 * saved cows, two farmers seeding and six cows fleeing the cowboy. The scene is set up, played
 * until that work is under way, then measured over short stretches. The cows are checked both
 * before and after the measurement, so a zero cannot come from a herd that had come to rest.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.Tests.Hunting;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Farm;

public class FarmSteadyStateTests
{
    [Fact]
    public void A_milking_both_farmers_at_work_and_six_cows_fleeing_the_cowboy_allocate_nothing_once_under_way()
    {
        var host = FarmScene.Ranch((StoreKeys.CowsCount, 10), (StoreKeys.PumpkinFieldUnlocked, 1), (StoreKeys.TomatoFieldUnlocked, 1));
        var worker = host.Find<RenchWorker>();
        var pasture = host.Find<CowsManager>();
        var template = pasture.freeCow!;
        // The extra cow has to be active and in the pasture's list before the array below is
        // taken, or it would be neither placed nor checked.
        var sixth = host.Scene.Instantiate(template, pasture.Transform.Position, Quaternion.Identity, pasture.Transform);
        sixth.SetActive(true);
        pasture.AddCowToCowsManagerList(sixth.GetComponent<CowController>()!);

        // The six stand round the cowboy on open ground and keep fleeing on the spot: each frame puts them back.
        var cowboy = pasture.Transform.Position + new Vector3(0, 0, -30);
        var cows = pasture.cowControlers.ToArray();
        var spots = new Vector3[cows.Length];
        for (var i = 0; i < cows.Length; i++)
        {
            var a = MathF.Tau * i / cows.Length;
            spots[i] = cowboy + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 2.2f;
            cows[i].Put(spots[i]);
        }
        host.WalkTo(cowboy);
        void Play(float seconds)
        {
            for (var t = 0f; t < seconds; t += HeadlessHost.DefaultFrameSeconds)
            {
                host.Step();
                for (var i = 0; i < cows.Length; i++) cows[i].Transform.Position = spots[i];
            }
        }

        // Six seconds take in the worker's first call, about one second in, and the three seconds
        // he waits before setting off.
        Play(6f);
        Assert.True(worker.working);
        Assert.All(worker.cowControllers, c => Assert.True(c.goingToBarn));
        Assert.True(host.Farmer("Pumpkin").seeding);
        Assert.True(host.Farmer("Tomato").seeding);
        Assert.All(cows, c => Assert.True(c.movingForward));

        // The assertions stay outside the measured call, so what they allocate themselves is not
        // counted.
        var bytes = SteadyStateTests.AllocatedPerStretch(() => Play(0.25f), stretches: 5);

        Assert.All(cows, c => Assert.True(c.movingForward));
        Assert.All(worker.cowControllers, c => Assert.True(c.goingToBarn));
        Assert.Equal(0, bytes);
    }
}
