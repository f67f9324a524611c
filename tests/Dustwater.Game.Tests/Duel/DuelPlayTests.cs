using Dustwater.Game.Duel;

namespace Dustwater.Game.Tests.Duel;

public class DuelPlayTests
{
    [Fact]
    public void A_level_one_duel_is_won_with_one_shot()
    {
        var duel = DuelRun.Start();
        duel.ToTheDraws();
        var opponent = duel.Duel.totalDuelEnemies[0];
        duel.DragAndFire(duel.ScreenPointOf(opponent));
        duel.Until(() => duel.Duel.duelIsDecided, 2f);
        Assert.True(opponent.enemyIsDead);
        Assert.True(duel.Duel.winBanner!.activeSelf());
    }
}

internal static class SceneObjectExtensions
{
    public static bool activeSelf(this Dustwater.Platform.Scenes.SceneObject so) => so.ActiveSelf;
}
