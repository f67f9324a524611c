/*
 * Checks that AudioOutput copes without a usable sound device and that SpatialMix turns positions
 * into gain and side. The output tests pass their own way of opening a device to AudioOutput.Start
 * and count the log lines it leaves. The placing tests are plain arithmetic and need no device.
 */
using System.Numerics;
using Dustwater.Audio;
using Dustwater.Platform;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Tests.Audio;

/// <summary>The game plays on without a sound card, and the camera's ear places what it hears.</summary>
public sealed class AudioOutputTests
{
    [Fact]
    public void Without_an_audio_device_the_game_is_silent_after_one_line_and_every_call_is_harmless()
    {
        var log = new List<string>();
        using var audio = AudioOutput.Start(() => false, log.Add);
        Assert.True(audio.IsSilent);
        Assert.Equal([AudioOutput.NoDeviceLine], log);

        var engine = new Engine(new MemoryStore(), new SceneRegistry().Add(0, "empty", _ => { }));
        engine.LoadScene(0);
        engine.Sound.PlayAt("gun.revolver", Vector3.One);
        engine.RunFrame(1 / 60f);
        // Even a silent output has to empty the engine's queue of sounds, or it would grow for as
        // long as the game runs.
        audio.Update(engine, new AudioLevels(1, 1, 1));
        Assert.Empty(engine.Sound.Pending);
        Assert.Single(log);
    }

    [Fact]
    public void A_device_that_fails_to_load_counts_as_no_device()
    {
        var log = new List<string>();
        // A missing native library surfaces as an exception and not as false; Start must turn it
        // into the same silent state with one line.
        using var audio = AudioOutput.Start(() => throw new DllNotFoundException("libasound"), log.Add);
        Assert.True(audio.IsSilent);
        Assert.Single(log);
    }

    [Fact]
    public void This_machines_own_audio_device_starts_or_stays_silent_with_at_most_one_line()
    {
        var log = new List<string>();
        // The result depends on the machine, so both are accepted: one line when silent, none when
        // the device opened.
        using (var audio = AudioOutput.Start(AudioDevice.Open, log.Add))
            Assert.Equal(audio.IsSilent ? 1 : 0, log.Count);
    }

    /// <summary>
    /// Side follows the sideways part of the direction to the source: (8, 0, 8) lies 45 degrees to
    /// the right, giving MaxSide times the root of 0.5. The first source is about 15.6 away and
    /// still at full gain; at 50 the gain is down to 0.25.
    /// </summary>
    public static TheoryData<string, Vector3, float, float> Places => new()
    {
        // where, source (the listener at the origin, its right +x), gain, side
        { "under the camera", new Vector3(0, -11, 11), 1f, 0f },
        { "close on the right", new Vector3(8, 0, 8), 1f, SpatialMix.MaxSide * MathF.Sqrt(0.5f) },
        { "close on the left", new Vector3(-10, 0, 0), 1f, -SpatialMix.MaxSide },
        { "halfway out", new Vector3(0, 0, 50), 0.25f, 0f },
        { "past hearing", new Vector3(0, 0, 200), 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_sound_of_the_world_fades_with_distance_and_comes_from_its_side(string where, Vector3 source, float gain, float side)
    {
        var (g, s) = SpatialMix.Of(Vector3.Zero, Vector3.UnitX, source);
        Assert.True(MathF.Abs(g - gain) < 0.01f, $"{where}: gain {g}, expected {gain}");
        Assert.True(MathF.Abs(s - side) < 0.01f, $"{where}: side {s}, expected {side}");
    }

    [Fact]
    public void Raylibs_pan_puts_the_right_side_in_the_right_ear()
    {
        // raylib 5.5 mixes its pan value into the left channel: 1 is all left.
        Assert.Equal(0.5f, SpatialMix.RaylibPan(0));
        Assert.True(SpatialMix.RaylibPan(SpatialMix.MaxSide) < 0.5f);
        Assert.True(SpatialMix.RaylibPan(-SpatialMix.MaxSide) > 0.5f);
    }
}
