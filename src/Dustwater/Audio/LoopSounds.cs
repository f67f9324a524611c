namespace Dustwater.Audio;

/// <summary>The two beds under the whole game: the prairie wind with distant birds, and the music.</summary>
internal static class LoopSounds
{
    public const double WindSeconds = 12;

    /// <summary>Wind that gusts and falls, and now and then a few birds far off.</summary>
    public static float[] Wind()
    {
        var noise = new SynthNoise(41);
        var s = Synth.Buffer(WindSeconds + 0.5);
        var air = new Biquad();
        var floor = new OnePole(180);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            // Slow gusts from a few slow waves that do not repeat within the loop.
            var gust = 0.55 + 0.25 * Math.Sin(2 * Math.PI * t / 6.0) + 0.15 * Math.Sin(2 * Math.PI * t / 2.3 + 1.0) + 0.05 * Math.Sin(2 * Math.PI * t / 0.9);
            if ((i & 63) == 0) air.SetBandPass(280 + 320 * gust, 0.8);
            var x = noise.Next();
            s[i] = (float)(air.Run(x) * gust * 1.2 + floor.Low(x) * 0.6);
        }
        var birds = new SynthNoise(42);
        double[] calls = [1.7, 5.9, 9.2];
        foreach (var at in calls)
        {
            var notes = 2 + (int)(birds.Unit() * 3);
            var pitch = 2600 + birds.Unit() * 900;
            for (var n = 0; n < notes; n++) Chirp(s, at + n * 0.16, pitch * (1 + 0.08 * n), 0.09f);
        }
        return Synth.Normalise(Synth.CrossfadeLoop(s, WindSeconds), 0.45f);
    }

    /// <summary>Beats per minute of the music loop.</summary>
    public const double Tempo = 92;

    public static double Beat => 60 / Tempo;

    /// <summary>Bars of the music loop, four beats each.</summary>
    public const int Bars = 8;

    /// <summary>
    /// A fingerpicked guitar over Am, G, F and E, twice, with a plain tune the second time round, in a
    /// small room. The last notes ring into the first bar, so the loop never stops.
    /// </summary>
    public static float[] Music()
    {
        var noise = new SynthNoise(43);
        var loopSeconds = Bars * 4 * Beat;
        var s = Synth.Buffer(loopSeconds + 3);
        var eighth = Beat / 2;
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            var barStart = bar * 4 * Beat;
            Synth.Pluck(s, barStart, chord.Bass, 2.6, 0.9f, 0.997, ref noise, 0.2);
            Synth.Pluck(s, barStart + 2 * Beat, chord.Bass * 1.5, 2.2, 0.6f, 0.996, ref noise, 0.2);
            for (var e = 0; e < Picking.Length; e++)
            {
                var note = chord.Notes[Picking[e]];
                Synth.Pluck(s, barStart + e * eighth, note, 1.6, e == 0 ? 0.5f : 0.38f, 0.995, ref noise, 0.45);
            }
            if (bar >= Chords.Length)
            {
                var tune = Tune[bar - Chords.Length];
                for (var n = 0; n < tune.Length; n++)
                    if (tune[n] > 0) Synth.Pluck(s, barStart + n * Beat, tune[n], 1.8, 0.55f, 0.996, ref noise, 0.85);
            }
        }
        Synth.Room(s, 0.35f);
        return Synth.Normalise(Synth.FoldIntoLoop(s, loopSeconds), 0.6f);
    }

    private readonly record struct Chord(double Bass, double[] Notes);

    // Am, G, F, E: the bass, then the picked strings from low to high.
    private static readonly Chord[] Chords =
    [
        new(110.00, [220.00, 261.63, 329.63, 440.00]),
        new(98.00, [196.00, 246.94, 293.66, 392.00]),
        new(87.31, [174.61, 220.00, 261.63, 349.23]),
        new(82.41, [164.81, 207.65, 246.94, 329.63]),
    ];

    /// <summary>Which string each eighth of a bar picks.</summary>
    private static readonly int[] Picking = [0, 1, 2, 3, 2, 1, 2, 1];

    /// <summary>The tune, one note a beat (0 rests), over the second time round.</summary>
    private static readonly double[][] Tune =
    [
        [659.25, 0, 587.33, 523.25],
        [493.88, 0, 587.33, 0],
        [523.25, 440.00, 0, 523.25],
        [493.88, 0, 415.30, 0],
    ];

    private static void Chirp(float[] into, double start, double hz, float gain)
    {
        var from = Synth.At(start);
        var count = Math.Min(Synth.At(0.09), into.Length - from);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var u = i / (double)count;
            phase += 2 * Math.PI * hz * (1 + 0.25 * u + 0.05 * Math.Sin(2 * Math.PI * 40 * u)) / Synth.Rate;
            into[from + i] += (float)(Math.Sin(phase) * gain * Math.Sin(Math.PI * u));
        }
    }
}
