/*
 * Checks the short protection after a revival in a full saved game at the last tutorial level. One
 * test lets the real gunmen shoot the cowboy down and revives him among them; the other kills him
 * directly and sends bullets by hand. Both follow the same order: death, the wait for the reset
 * panel, then the press on ResetGame, which starts the grace. HitWithABullet, RunUntil and
 * GunmenStandOver do the hitting, waiting and looking around.
 */
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Player;

namespace Dustwater.Game.Tests.Combat;

/// <summary>
/// Gunmen who shot the cowboy down stand round the place he revives at. Without a moment's grace they
/// shot him down again within the second, revival after revival, each costing him money.
/// </summary>
public class RevivalGraceTests
{
    [Fact]
    public void Revived_among_the_gunmen_who_shot_him_down_he_is_unharmed_for_the_grace_and_can_be_hit_after_it()
    {
        var run = GameRun.Start(GameRun.SavedAt(Dustwater.Game.Progression.TutorialManager.LastLevel));
        var player = run.Player;
        var spawner = run.Host.Find<EnemyManager>();

        // He stands where he started and the free play's gunmen come to him, until he falls with some of them close by.
        for (var death = 0; !GunmenStandOver(spawner, player); death++)
        {
            // A death far from any gunman proves nothing, so he is revived and left to fall again,
            // at most five times.
            Assert.True(death < 5, "he never fell with gunmen standing near his revival place");
            if (death > 0) run.Host.Press(nameof(ResetPanel.ResetGame));
            // The lost player tag is the sign of death. A result of 600 or more means the time ran
            // out first.
            var died = RunUntil(run, () => !player.SceneObject.CompareTag(PlayerController.PlayerTag), 600f);
            Assert.True(died < 600f, "the gunmen never shot the idle cowboy down");
            // The reset is pressed only after the panel's delay has passed, with half a second to
            // spare.
            run.Host.Run(PlayerController.ResetPanelDelay + 0.5f);
        }

        run.Host.Press(nameof(ResetPanel.ResetGame));
        // The run stops 0.2 seconds before the grace ends; the 0.3 seconds run later carry it 0.1
        // past the end.
        run.Host.Run(PlayerController.RevivalGraceSeconds - 0.2f);
        Assert.Equal(1f, player.healthAmount);
        Assert.True(player.SceneObject.CompareTag(PlayerController.PlayerTag));

        // The grace over, a bullet hurts again.
        run.Host.Run(0.3f);
        var before = player.healthAmount;
        HitWithABullet(run, player);
        // Either result counts as harm, since this bullet or the gunmen around him may kill him
        // outright.
        Assert.True(player.healthAmount < before || !player.SceneObject.CompareTag(PlayerController.PlayerTag));
    }

    [Fact]
    public void A_bullet_in_the_grace_does_no_harm_and_the_grace_is_over_after_three_seconds()
    {
        var run = GameRun.Start(GameRun.SavedAt(Dustwater.Game.Progression.TutorialManager.LastLevel));
        var player = run.Player;
        player.PlayerDies();
        run.Host.Run(PlayerController.ResetPanelDelay + 0.5f);
        run.Host.Press(nameof(ResetPanel.ResetGame));
        run.Host.Step();

        HitWithABullet(run, player);
        Assert.Equal(1f, player.healthAmount);
        Assert.True(player.InRevivalGrace);

        run.Host.Run(PlayerController.RevivalGraceSeconds);
        Assert.False(player.InRevivalGrace);
        HitWithABullet(run, player);
        // The exact value allows for one bullet only, so it also relies on no gunman having hit
        // him in these few seconds.
        Assert.Equal(1f - PlayerController.BulletDamage / player.maxHealth, player.healthAmount, 4);
    }

    private static void HitWithABullet(GameRun run, PlayerController player)
    {
        // The bullet is made fifty units below, away from the fight, and its contact is sent by
        // hand, so the hit comes exactly when the test wants it.
        var bullet = run.Host.Scene.CreateObject("StrayBullet", new System.Numerics.Vector3(0, -50, 0));
        bullet.Tag = PlayerController.BulletTag;
        var box = bullet.AddComponent<Platform.Physics.BoxCollider>();
        box.IsTrigger = true;
        run.Host.Scene.SendTrigger(player.SceneObject, Platform.Scenes.TriggerPhase.Enter, box);
    }

    /// <summary>
    /// The condition is tested before each step, so the result is 0 if it already holds. Otherwise
    /// it is the game time spent, reaching the limit when the condition never came true.
    /// </summary>
    private static float RunUntil(GameRun run, Func<bool> done, float maxSeconds)
    {
        var t = 0f;
        for (; !done() && t < maxSeconds; t += Platform.Hosting.HeadlessHost.DefaultFrameSeconds) run.Host.Step();
        return t;
    }

    /// <summary>
    /// True only while he lies dead and a gunman still tagged as an enemy, hence alive, is within
    /// 20 units of the place where he will revive.
    /// </summary>
    private static bool GunmenStandOver(EnemyManager spawner, PlayerController player) =>
        !player.SceneObject.CompareTag(PlayerController.PlayerTag)
        && spawner.enemiesOnTheGround.Any(g => g.CompareTag(Gunfighter.EnemyTag)
            && System.Numerics.Vector3.Distance(g.Transform.Position, player.playerFirstPosition) < 20f);
}
