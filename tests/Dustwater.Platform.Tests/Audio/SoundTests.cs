/*
 * Checks how sounds asked for by game code reach the host, first on a bare SoundBoard and then
 * through a running headless host. A request waits in the board's Pending list until the list is
 * cleared or the host takes it during a frame, after which it can be read in host.Sounds. Looping
 * sounds go another way: SoundLoopSystem keeps a Playing list that follows the state of the
 * SoundLoop components, so those checks come after a Step.
 */
using System.Numerics;
using Dustwater.Platform.Audio;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Tests.Interface;

namespace Dustwater.Platform.Tests.Audio;

/// <summary>A behaviour that asks for a sound every frame it is told to.</summary>
public sealed class Bell : Behaviour
{
    /// <summary>
    /// Set by the test between frames: two rings for the first frame, then zero, so that the later
    /// click is the last sound recorded.
    /// </summary>
    public int RingsPerFrame;

    protected internal override void Tick()
    {
        for (var i = 0; i < RingsPerFrame; i++) Sound.PlayAt("bell", Transform.Position, 0.5f);
    }
}

public sealed class SoundTests
{
    [Fact]
    public void Requests_reach_the_host_in_order_with_their_place_and_a_volume_kept_in_range()
    {
        // Volumes end up between 0 and 1: 7 becomes 1 and NaN becomes 0. Play without a place
        // gives a non-spatial request at the zero vector, and the empty cue leaves no request
        // behind, so four calls make three entries.
        var board = new SoundBoard();
        board.PlayAt("shot", new Vector3(1, 2, 3), 0.5f);
        board.Play("click", 7f);
        board.Play("hum", float.NaN);
        board.Play("");

        Assert.Equal(
            [new SoundRequest("shot", new Vector3(1, 2, 3), true, 0.5f), new SoundRequest("click", Vector3.Zero, false, 1f), new SoundRequest("hum", Vector3.Zero, false, 0f)],
            board.Pending);
        board.Clear();
        Assert.Empty(board.Pending);
    }

    [Fact]
    public void A_host_that_never_takes_the_requests_cannot_grow_them_without_end()
    {
        var board = new SoundBoard();
        // Asking for three times the limit shows that requests past MaxPending are dropped rather
        // than thrown on or stored.
        for (var i = 0; i < SoundBoard.MaxPending * 3; i++) board.Play("shot");
        Assert.Equal(SoundBoard.MaxPending, board.Pending.Count);
    }

    [Fact]
    public void The_headless_host_records_a_frames_sounds_and_a_button_click_plays_the_click_cue()
    {
        Bell bell = null!;
        ShopCounter shop = null!;
        var host = UiTestScene.Make(scene =>
        {
            bell = scene.CreateObject("Bell", new Vector3(4, 0, 2)).AddComponent<Bell>();
            shop = scene.CreateObject("Shop").AddComponent<ShopCounter>();
            var canvas = UiTestScene.Canvas(scene).SceneObject;
            UiTestScene.Rect(canvas, "Sell", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50)).SceneObject
                .AddComponent<UiButton>().Bind(shop, nameof(ShopCounter.MeatSellButton));
            scene.GetSystem<InterfaceSystem>().ClickCue = "click";
        });

        bell.RingsPerFrame = 2;
        host.Step();
        // host.Sounds keeps the first frame's two bells, so the bell must be silent before the
        // next Step or more bells would join the expected list.
        bell.RingsPerFrame = 0;
        host.Press(nameof(ShopCounter.MeatSellButton));
        host.Step();

        Assert.Equal(["bell", "bell", "click"], host.Sounds.ConvertAll(s => s.Cue));
        Assert.Equal(new Vector3(4, 0, 2), host.Sounds[0].Position);
        Assert.False(host.Sounds[2].IsSpatial);
        // Nothing may stay pending once the host has taken a sound, or the same request could be
        // played again in a later frame.
        Assert.Empty(host.Engine.Sound.Pending);
    }

    [Fact]
    public void A_loop_plays_while_its_object_is_shown_and_it_is_enabled()
    {
        SoundLoop fire = null!;
        SoundLoop wind = null!;
        SceneObject field = null!;
        var host = new HeadlessHost(new SceneRegistry().Add(0, "loops", scene =>
        {
            field = scene.CreateObject("Field");
            fire = field.AddChild("Fire").AddComponent<SoundLoop>();
            fire.Cue = "fire";
            wind = scene.CreateObject("Sky").AddComponent<SoundLoop>();
            wind.Cue = "wind";
            wind.IsSpatial = false;
        })).Load(0);
        var loops = host.Scene.GetSystem<SoundLoopSystem>();
        host.Step();
        Assert.Equal([fire, wind], loops.Playing);

        // The two loops are silenced in different ways: fire through its hidden parent, wind
        // through its own Enabled flag. Showing the field again therefore brings back fire alone,
        // as wind is still disabled.
        field.SetActive(false);
        wind.Enabled = false;
        host.Step();
        Assert.Empty(loops.Playing);

        field.SetActive(true);
        host.Step();
        Assert.Equal([fire], loops.Playing);
    }
}
