using System.Numerics;
using Dustwater.Game.Horses;
using Dustwater.Game.Tests.Hunting;

namespace Dustwater.Game.Tests.Horses;

public class HorseSteadyStateTests
{
    [Fact]
    public void A_fleeing_herd_a_roped_horse_horses_in_the_stable_and_customers_on_their_way_allocate_nothing_once_under_way()
    {
        var h = HorseRun.AtLevel(5);
        var roped = h.RopeAHorse();
        Assert.True(h.WaitFor(() => roped.trackingPlayer, 1.5f));
        var stabled = new[] { h.Herd.wildHorseControllers[0], h.Herd.wildHorseControllers[1] };
        foreach (var horse in stabled) horse.WildHorseIsCaptured();
        h.Host.Run(1.1f);
        var entry = h.Host.Object("StableEntry").Transform.Position;
        foreach (var horse in stabled) HorseRun.PutHorse(horse, entry);
        Assert.True(h.WaitFor(() => Array.TrueForAll(stabled, s => s.horseIsInStable), 10f), "the horses were not taken in");
        for (var i = 0; i < 2; i++)
        {
            h.Stable.customerScripts[i].walkSpeed = 1f;
            h.Stable.SendCustomer(stabled[i], i + 2);
        }
        // In the saddle, in tight circles in the middle of the circuit: he never rides into the roped horse
        // (which would start a taming), and no horse of the herd gets far enough from him for it to stop.
        var own = h.Player.playerHorse!;
        h.Player.SitOnPlayerHorse(own.SceneObject);
        own.PlayerAmounts(h.Player.SceneObject);
        HorseRun.PutHorse(own, h.Meadow);
        h.Herd.WarnThemAll();
        var frame = 0;
        void Circle()
        {
            h.Host.Input.SetTouch(true);
            for (var i = 0; i < 15; i++, frame++)
            {
                h.Host.Input.SetJoystick(new Vector2(MathF.Cos(frame * 0.06f), MathF.Sin(frame * 0.06f)));
                h.Host.Step();
            }
        }
        for (var i = 0; i < 40; i++) Circle();

        var bytes = SteadyStateTests.AllocatedPerStretch(Circle);

        Assert.True(h.Herd.theyAreRunning);
        Assert.True(roped.trackingPlayer);
        Assert.All(h.Stable.customerScripts.GetRange(0, 2), c => Assert.True(c.isWalking));
        Assert.Equal(0, bytes);
    }
}
