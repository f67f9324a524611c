using System.Numerics;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Duel;

public class DuelAllocationTests
{
    [Fact]
    public void The_countdown_and_the_aiming_allocate_nothing_once_the_opponents_stand()
    {
        var duel = DuelRun.Start();
        var countdown = long.MaxValue;
        var aiming = long.MaxValue;
        // The least of three duels: one-off runtime work can land in any one of them, a per-frame leak in all.
        for (var round = 0; round < 3; round++)
        {
            duel.IntoTheArena();
            // The opponents build their bullet pools in their first frame.
            duel.Host.Frames(5);
            countdown = Math.Min(countdown, FramesAllocate(duel.Host, 120, _ => { }));
            duel.Until(() => duel.Aiming, 2f);
            duel.Host.Input.SetTouch(true);
            duel.Host.Step();
            // A drag back and forth while the first opponent draws.
            aiming = Math.Min(aiming, FramesAllocate(duel.Host, 30, i => duel.Host.Input.SetPointer(new Vector2(600, 400), new Vector2(i % 2 == 0 ? 3 : -3, 1))));
            duel.Host.Input.SetTouch(false);
            duel.LoseAndReturn();
        }
        Assert.Equal((0L, 0L), (countdown, aiming));
    }

    /// <summary>Bytes allocated by the frames alone, the input written before each left out.</summary>
    private static long FramesAllocate(HeadlessHost host, int frames, Action<int> input)
    {
        long bytes = 0;
        for (var i = 0; i < frames; i++)
        {
            input(i);
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }
}
