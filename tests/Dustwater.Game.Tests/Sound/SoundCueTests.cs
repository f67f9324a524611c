/*
 * Drives the real game scenes in a headless host and checks the sound requests the host records,
 * not audible output. Each test brings the player to a situation, lets game time run, then looks
 * through the host's list of requests by cue. That list keeps growing as the game runs, so a test
 * clears it just before the stretch whose sounds it wants to judge alone. Looping sounds are read
 * from the scene's loop system instead.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Game.World;
using Dustwater.Platform.Audio;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Sound;

/// <summary>The game asks for the sounds a player expects to hear, from where they happen.</summary>
public sealed class SoundCueTests
{
    private static List<SoundRequest> Heard(HeadlessHost host, string cue) => host.Sounds.FindAll(s => s.Cue == cue);

    [Fact]
    public void The_first_fight_sounds_its_guns_and_hits_and_the_coins_it_brings_and_pays_ring()
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.Load(0);
        host.Frames(2);
        var tutorial = host.Find<TutorialManager>();
        var player = host.Find<PlayerController>();
        var bandits = new List<EnemyController>();
        tutorial.firstEnemies!.GetComponentsInChildren(bandits, includeHidden: true);
        player.playerRb!.MovePosition(bandits[0].Transform.Position + new Vector3(0, 0, -7));
        host.Run(12f);

        var shots = Heard(host, SoundCues.Revolver);
        Assert.NotEmpty(shots);
        // Each shot's recorded place is compared with where the player stands now, after the whole
        // run, so this holds only while he ends within 3 units of where he fired.
        Assert.All(shots, s => Assert.True(s.IsSpatial && Vector3.Distance(s.Position, player.Transform.Position) < 3f, $"a shot heard at {s.Position}, the cowboy stands at {player.Transform.Position}"));
        Assert.NotEmpty(Heard(host, SoundCues.EnemyShot));
        Assert.NotEmpty(Heard(host, SoundCues.BulletHit));
        Assert.NotEmpty(Heard(host, SoundCues.CoinCollected));

        // Drops the fight's sounds, so that the payment and the single unlock below can come only
        // from the wagon.
        host.Sounds.Clear();
        player.playerRb.MovePosition(host.Object("WagonZone").Transform.Position);
        host.Run(2f);
        Assert.True(host.Object("NewWagon").ActiveSelf);
        Assert.NotEmpty(Heard(host, SoundCues.CoinPaid));
        Assert.Single(Heard(host, SoundCues.Unlocked));
    }

    [Fact]
    public void The_wind_and_the_music_play_everywhere_and_every_button_clicks()
    {
        var run = GameRun.Start(GameRun.SavedAt(7, 1, (StoreKeys.MeatAmount, 4)));
        var loops = run.Host.Scene.GetSystem<SoundLoopSystem>().Playing;
        Assert.Contains(loops, l => l.Cue == SoundCues.Ambient && !l.IsSpatial);
        Assert.Contains(loops, l => l.Cue == SoundCues.Music && !l.IsSpatial);

        run.Player.playerRb!.MovePosition(run.Host.Object("ShopPanelZone").Transform.Position);
        run.Host.Run(0.5f);
        // Cleared after the walk into the zone, because the check below compares the whole list:
        // the click first, then the sale, and no other sound.
        run.Host.Sounds.Clear();
        run.Host.Press(nameof(GameManager.MeatSellButton));
        run.Host.Step();
        Assert.Equal([SoundCues.Click, SoundCues.Sale], run.Host.Sounds.ConvertAll(s => s.Cue));
    }

    [Fact]
    public void The_duels_count_rings_each_second_then_the_draw_and_the_opponents_shot_sound()
    {
        var duel = Duel.DuelRun.Start(duelLevel: 1);
        duel.Host.Sounds.Clear();
        duel.IntoTheArena();
        duel.Player.playerCollider!.Enabled = false;
        // The cap of 300 steps ends the wait even if aiming never begins.
        for (var i = 0; i < 300 && !duel.Aiming; i++) duel.Host.Step();
        duel.Host.Run(2f);

        var cues = duel.Host.Sounds.ConvertAll(s => s.Cue);
        var draw = cues.IndexOf(SoundCues.DuelDraw);
        // IndexOf gives -1 when the cue is missing, and GetRange below would throw on that.
        Assert.True(draw >= 0, "the draw did not sound");
        Assert.Equal(Dustwater.Game.Duel.DuelTimer.From, cues.GetRange(0, draw).Count(c => c == SoundCues.DuelCountdown));
        Assert.Single(cues, SoundCues.DuelDraw);
        Assert.Contains(SoundCues.EnemyShot, cues.GetRange(draw, cues.Count - draw));
    }
}
