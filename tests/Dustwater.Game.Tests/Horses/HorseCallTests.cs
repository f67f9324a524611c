/*
 * Checks that pressing the call button leaves a horse that already tracks the player as it was: a
 * second later its agent is disabled and its running flag unset.
 */
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Game.Tests.Player;

namespace Dustwater.Game.Tests.Horses;

public class HorseCallTests
{
    [Fact]
    public void A_horse_already_following_him_ignores_the_call()
    {
        var (run, horse) = CallingTheHorseTests.FarFromTheHorse();
        horse.trackingPlayer = true;

        run.Host.Press(nameof(PlayerController.CallTheHorse));
        run.Host.Run(1f);

        Assert.False(horse.agent!.Enabled);
        Assert.False(horse.animator!.GetBool(WildHorse.IsRunningParameter));
    }
}
