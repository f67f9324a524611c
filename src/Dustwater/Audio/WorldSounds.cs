namespace Dustwater.Audio;

/// <summary>The lasso, hooves, fire, the bomb, doors and the duel's bells.</summary>
internal static class WorldSounds
{
    /// <summary>The loop swung and let go: air rushing past, rising and falling.</summary>
    public static float[] LassoWhoosh()
    {
        var noise = new SynthNoise(31);
        var seconds = 0.5;
        var s = Synth.Buffer(seconds);
        var band = new Biquad();
        for (var i = 0; i < s.Length; i++)
        {
            var u = i / (double)s.Length;
            var bell = Math.Sin(Math.PI * u);
            if ((i & 31) == 0) band.SetBandPass(400 + 1600 * bell, 1.2);
            s[i] = (float)(band.Run(noise.Next()) * bell * bell);
        }
        return Synth.Fade(Synth.Normalise(s, 0.5f));
    }

    /// <summary>The rope pulled tight round a neck: a snap and a creak.</summary>
    public static float[] LassoCatch()
    {
        var noise = new SynthNoise(32);
        var s = Synth.Buffer(0.45);
        Synth.NoiseBurst(s, 0, 0.05, 0.9f, 0.01, 4000, ref noise, highPassHz: 600);
        Synth.Sine(s, 0, 0.15, 180, 110, 0.7f, 0.001, 0.04);
        Creak(s, 0.05, 0.35, 95, 0.35f, ref noise);
        return Synth.Fade(Synth.Normalise(s, 0.6f));
    }

    /// <summary>One gallop stride, looped: three hooves and a rest.</summary>
    public static float[] Hooves()
    {
        var noise = new SynthNoise(33);
        var stride = 0.42;
        var s = Synth.Buffer(stride + 0.1);
        double[] beats = [0, 0.08, 0.16];
        for (var i = 0; i < beats.Length; i++)
        {
            Synth.NoiseBurst(s, beats[i], 0.08, 0.8f - i * 0.1f, 0.012, 1600, ref noise);
            Synth.Sine(s, beats[i], 0.08, 190 - i * 20, 120, 0.7f, 0.001, 0.02);
        }
        return Synth.Normalise(Synth.FoldIntoLoop(s, stride), 0.55f);
    }

    /// <summary>A burning field: a low roar and crackling pops, looped.</summary>
    public static float[] Fire()
    {
        var noise = new SynthNoise(34);
        var loop = 3.0;
        var s = Synth.Buffer(loop + 0.3);
        var roar = new OnePole(350);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            s[i] += (float)(roar.Low(noise.Next()) * 0.9 * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 0.7 * t)));
        }
        var pops = new SynthNoise(35);
        for (var k = 0; k < 70; k++)
        {
            var at = pops.Unit() * loop;
            Synth.NoiseBurst(s, at, 0.02, 0.5f + (float)pops.Unit() * 0.5f, 0.003, 7000, ref noise, highPassHz: 1500);
        }
        return Synth.Normalise(Synth.CrossfadeLoop(s, loop), 0.5f);
    }

    /// <summary>A thief's bomb: a crack, a roar that darkens, and a long low rumble.</summary>
    public static float[] Bomb()
    {
        var noise = new SynthNoise(36);
        var seconds = 1.8;
        var s = Synth.Buffer(seconds);
        Synth.NoiseBurst(s, 0, 0.05, 1.0f, 0.01, 8000, ref noise, highPassHz: 500);
        var darkening = new OnePole(3000);
        var lower = new OnePole(200);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            var roar = darkening.Low(noise.Next()) * 0.5 + lower.Low(noise.Next()) * 2.0;
            s[i] += (float)(roar * Math.Exp(-t / 0.45));
        }
        Synth.Sine(s, 0, seconds, 55, 28, 1.0f, 0.005, 0.5);
        return Synth.Fade(Synth.Normalise(s, 1.0f), outSeconds: 0.2);
    }

    /// <summary>A wooden door: a creak on its hinge and a knock as it stops.</summary>
    public static float[] Door()
    {
        var noise = new SynthNoise(37);
        var s = Synth.Buffer(0.8);
        Creak(s, 0, 0.6, 70, 0.6f, ref noise);
        Synth.NoiseBurst(s, 0.6, 0.15, 0.6f, 0.025, 900, ref noise);
        Synth.Sine(s, 0.6, 0.15, 140, 90, 0.6f, 0.001, 0.04);
        return Synth.Fade(Synth.Normalise(s, 0.6f));
    }

    /// <summary>Each second of the duel's count: a small bell.</summary>
    public static float[] DuelCountdown()
    {
        var s = Synth.Buffer(0.5);
        Synth.Sine(s, 0, 0.5, 880, 880, 0.8f, 0.001, 0.12);
        Synth.Sine(s, 0, 0.5, 1760, 1760, 0.25f, 0.001, 0.06);
        return Synth.Fade(Synth.Normalise(s, 0.5f));
    }

    /// <summary>Draw! A big bell struck once.</summary>
    public static float[] DuelDraw()
    {
        var s = Synth.Buffer(2.0);
        double[] ratios = [1, 2.0, 2.4, 3.9, 5.4];
        for (var i = 0; i < ratios.Length; i++)
            Synth.Sine(s, 0, 2.0, 392 * ratios[i], 392 * ratios[i], 1f / (1 + i), 0.001, 0.9 / (1 + i * 0.6));
        return Synth.Fade(Synth.Normalise(s, 0.8f), outSeconds: 0.3);
    }

    /// <summary>Wood rubbing on wood: a buzz that sticks and slips, through a hollow resonance.</summary>
    private static void Creak(float[] into, double start, double seconds, double hz, float gain, ref SynthNoise noise)
    {
        var from = Synth.At(start);
        var count = Math.Min(Synth.At(seconds), into.Length - from);
        var body = new Biquad();
        body.SetBandPass(700, 3);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var u = i / (double)count;
            phase += hz * (1 + 0.5 * u + 0.3 * noise.Next()) / Synth.Rate;
            phase -= Math.Floor(phase);
            var pulse = phase < 0.12 ? 1.0 : 0.0;
            into[from + i] += (float)(body.Run(pulse) * gain * Math.Sin(Math.PI * u));
        }
    }
}
