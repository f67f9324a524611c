/*
 * Holds the recipes in SoundBank to the cue names in SoundCues, and checks the samples they make
 * and the wave file they can be packed into. The two theories take a cue name from Cues and look
 * its samples up in Made, which they share. The repeatability test calls Make itself, because a
 * stored result could not differ from itself.
 */
using System.Reflection;
using Dustwater.Audio;
using Dustwater.Game.Core;

namespace Dustwater.Tests.Audio;

/// <summary>Every cue the game can ask for is made at start-up, and made well.</summary>
public sealed class SoundBankTests
{
    /// <summary>
    /// Runs the recipes once, on first use, and keeps the arrays for later cases, so a test must
    /// not write to them. ToDictionary throws if two recipes share a cue.
    /// </summary>
    private static readonly Lazy<Dictionary<string, float[]>> Made = new(() => SoundBank.Recipes.ToDictionary(r => r.Cue, r => r.Make()));

    [Fact]
    public void Every_cue_of_the_game_has_exactly_one_recipe()
    {
        var named = typeof(SoundCues).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).Order().ToArray();
        // Both lists are sorted but keep duplicates, so a second recipe for a cue fails here just
        // as a missing one does.
        Assert.Equal(named, SoundBank.Recipes.Select(r => r.Cue).Order().ToArray());
    }

    public static TheoryData<string> Cues => [.. SoundBank.Recipes.Select(r => r.Cue)];

    [Theory]
    [MemberData(nameof(Cues))]
    public void A_cue_is_heard_and_stays_within_full_scale(string cue)
    {
        var samples = Made.Value[cue];
        Assert.True(samples.Length > Synth.Rate / 50, $"{cue} is only {samples.Length} samples");
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        var peak = samples.Max(MathF.Abs);
        Assert.True(peak > 0.2f, $"{cue} peaks at {peak}: it would hardly be heard");
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void A_loop_joins_itself_and_a_one_shot_ends_in_silence(string cue)
    {
        var samples = Made.Value[cue];
        var loops = SoundBank.Recipes.Single(r => r.Cue == cue).Loops;
        // The step across the join of a loop is no bigger than the steps inside it; a one-shot cut off loud clicks.
        var join = MathF.Abs(samples[0] - samples[^1]);
        // The join is judged against the sound's own roughness: with a largest inner step of 0.1,
        // ending at -0.04 and starting at 0.05 passes.
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        if (loops) Assert.True(join <= largestStep, $"{cue} jumps {join} where it joins, its biggest step inside is {largestStep}");
        else Assert.True(MathF.Abs(samples[^1]) < 0.01f, $"{cue} ends at {samples[^1]}");
    }

    [Fact]
    public void The_same_cue_is_made_the_same_at_every_start()
    {
        var revolver = SoundBank.Recipes.Single(r => r.Cue == SoundCues.Revolver);
        Assert.Equal(revolver.Make(), revolver.Make());
    }

    [Fact]
    public void A_wave_file_carries_its_samples_as_16_bit_pcm()
    {
        var bytes = WaveFile.Encode([0f, 1f, -1f, 0.5f, float.NaN, 3f], 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(44 + 12, bytes.Length);
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        var pcm = Enumerable.Range(0, 6).Select(i => BitConverter.ToInt16(bytes, 44 + 2 * i)).ToArray();
        // Full scale is 32767 both ways, so -1 gives -32767; 0.5 gives 16383.5, rounded to 16384.
        // NaN becomes silence and 3 is clamped.
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, 16384, 0, short.MaxValue }, pcm);
    }
}
