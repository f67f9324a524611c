/*
 * Synthesises six one-shot calls and impacts, each as a new mono buffer at Synth.Rate. The voiced
 * ones pass Sing curves for pitch and loudness over u, which runs from 0 to 1 across the call,
 * plus the resonances that colour it. Layers add into the same buffer, so scaling and end fades
 * come last. Each method seeds its own noise and passes it by ref, so later layers continue the
 * sequence and the result repeats exactly.
 */
using static Dustwater.Audio.Voice;

namespace Dustwater.Audio;

/// <summary>Horses, buffalo, cows and people.</summary>
internal static class LifeSounds
{
    /// <summary>A whinny: a quick rise, then a shaking fall.</summary>
    public static float[] Neigh()
    {
        var noise = new SynthNoise(21);
        var s = Synth.Buffer(1.3);
        var swell = Swell(0.08, 0.35);
        // Pitch climbs from 480 to 1000 Hz by u = 0.15, then drops to 440. Multiplying u by the
        // 1.25 s length makes the shake 11 Hz in real time, and pitch and loudness swing together.
        Sing(s, 0, 1.25,
            u => (u < 0.15 ? 480 + 520 * (u / 0.15) : 1000 - 560 * ((u - 0.15) / 0.85)) * (1 + 0.09 * Math.Sin(2 * Math.PI * 11 * u * 1.25)),
            u => swell(u) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 11 * u * 1.25)),
            [new(900, 4, 1.0), new(1900, 6, 0.5), new(3000, 8, 0.2)], 0.25, ref noise);
        Synth.NoiseBurst(s, 1.05, 0.25, 0.08f, 0.08, 1500, ref noise);
        // Fade only ever lowers samples, so running it after Normalise keeps the peak within 0.7.
        return Synth.Fade(Synth.Normalise(s, 0.7f));
    }

    /// <summary>A deep, rough bellow.</summary>
    public static float[] BuffaloBellow()
    {
        var noise = new SynthNoise(22);
        var s = Synth.Buffer(1.5);
        var swell = Swell(0.15, 0.4);
        // The pitch wobble makes three cycles per call, whatever its length, while the loudness
        // flutter is scaled by 1.45 s to run at 28 Hz, fast enough to sound rough.
        Sing(s, 0, 1.45,
            u => 88 - 22 * u + 6 * Math.Sin(2 * Math.PI * 3 * u),
            u => swell(u) * (0.8 + 0.2 * Math.Sin(2 * Math.PI * 28 * u * 1.45)),
            [new(320, 3, 1.0), new(750, 5, 0.45), new(1500, 6, 0.15)], 0.35, ref noise);
        return Synth.Fade(Synth.Normalise(s, 0.8f));
    }

    /// <summary>A heavy body hitting the ground.</summary>
    public static float[] BuffaloFall()
    {
        var noise = new SynthNoise(23);
        var s = Synth.Buffer(0.8);
        Synth.Sine(s, 0, 0.6, 70, 34, 1.0f, 0.004, 0.18);
        Synth.NoiseBurst(s, 0, 0.6, 0.6f, 0.12, 350, ref noise);
        Synth.NoiseBurst(s, 0.05, 0.5, 0.25f, 0.2, 900, ref noise, highPassHz: 300);
        return Synth.Fade(Synth.Normalise(s, 0.8f));
    }

    /// <summary>"Mmm-ooo": the mouth opens as the pitch rises and falls.</summary>
    public static float[] Moo()
    {
        var noise = new SynthNoise(24);
        var s = Synth.Buffer(1.5);
        // The shift scales all three resonances from 0.55 to 1 by u = 0.4, so the first moves from
        // 231 to 420 Hz.
        Sing(s, 0, 1.45,
            u => 128 + 40 * Math.Sin(Math.PI * Math.Min(1, u * 1.4)) - 20 * u,
            Swell(0.12, 0.3),
            [new(420, 4, 1.0), new(820, 6, 0.35), new(2300, 8, 0.08)], 0.08, ref noise,
            formantShift: u => 0.55 + 0.45 * Math.Min(1, u * 2.5));
        return Synth.Fade(Synth.Normalise(s, 0.7f));
    }

    /// <summary>The ranch worker's "Hyah!": a breathy start and an open, falling vowel.</summary>
    public static float[] WorkerYell()
    {
        var noise = new SynthNoise(25);
        var s = Synth.Buffer(0.6);
        Synth.NoiseBurst(s, 0, 0.08, 0.35f, 0.04, 3000, ref noise, highPassHz: 800);
        // Starts before the breath burst ends, so the two overlap. Pitch peaks near 305 Hz around
        // u = 0.25 and ends at 150.
        Sing(s, 0.05, 0.5,
            u => 210 + 110 * Math.Sin(Math.PI * Math.Min(1, u * 2)) - 60 * u,
            Swell(0.1, 0.45),
            [new(760, 5, 1.0), new(1250, 7, 0.6), new(2600, 9, 0.25)], 0.12, ref noise);
        return Synth.Fade(Synth.Normalise(s, 0.7f));
    }
}
