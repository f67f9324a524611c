namespace Dustwater.Audio;

/// <summary>Guns, hits, money and the interface: short, sharp sounds.</summary>
internal static class EffectSounds
{
    public static float[] Revolver()
    {
        var noise = new SynthNoise(11);
        var s = Synth.Buffer(0.55);
        Synth.NoiseBurst(s, 0, 0.03, 1.0f, 0.006, 9000, ref noise, highPassHz: 1800);
        Synth.NoiseBurst(s, 0, 0.3, 0.8f, 0.05, 2200, ref noise);
        Synth.Sine(s, 0, 0.2, 120, 45, 0.9f, 0.001, 0.05);
        // The shot comes back off the hills.
        Synth.NoiseBurst(s, 0.11, 0.4, 0.16f, 0.12, 700, ref noise);
        return Synth.Fade(Synth.Normalise(s, 0.9f));
    }

    public static float[] DoubleBul()
    {
        var noise = new SynthNoise(12);
        var s = Synth.Buffer(0.6);
        for (var k = 0; k < 2; k++)
        {
            var at = k * 0.075;
            Synth.NoiseBurst(s, at, 0.03, 0.9f, 0.006, 8000, ref noise, highPassHz: 1500);
            Synth.NoiseBurst(s, at, 0.25, 0.7f, 0.045, 2000 - k * 400, ref noise);
            Synth.Sine(s, at, 0.18, 130 - k * 15, 50, 0.8f, 0.001, 0.045);
        }
        Synth.NoiseBurst(s, 0.18, 0.4, 0.14f, 0.12, 650, ref noise);
        return Synth.Fade(Synth.Normalise(s, 0.9f));
    }

    public static float[] Shotgun()
    {
        var noise = new SynthNoise(13);
        var s = Synth.Buffer(0.9);
        Synth.NoiseBurst(s, 0, 0.04, 1.0f, 0.01, 6000, ref noise, highPassHz: 900);
        Synth.NoiseBurst(s, 0, 0.6, 1.0f, 0.11, 1100, ref noise);
        Synth.Sine(s, 0, 0.35, 90, 32, 1.0f, 0.002, 0.09);
        Synth.NoiseBurst(s, 0.15, 0.7, 0.22f, 0.2, 450, ref noise);
        return Synth.Fade(Synth.Normalise(s, 0.95f));
    }

    /// <summary>A gunman's revolver: duller than the cowboy's own, so the player hears who fired.</summary>
    public static float[] EnemyShot()
    {
        var noise = new SynthNoise(14);
        var s = Synth.Buffer(0.5);
        Synth.NoiseBurst(s, 0, 0.03, 0.6f, 0.006, 5000, ref noise, highPassHz: 1200);
        Synth.NoiseBurst(s, 0, 0.3, 0.9f, 0.06, 1300, ref noise);
        Synth.Sine(s, 0, 0.2, 100, 40, 0.8f, 0.001, 0.06);
        Synth.NoiseBurst(s, 0.12, 0.35, 0.15f, 0.11, 550, ref noise);
        return Synth.Fade(Synth.Normalise(s, 0.8f));
    }

    public static float[] BulletHit()
    {
        var noise = new SynthNoise(15);
        var s = Synth.Buffer(0.16);
        Synth.NoiseBurst(s, 0, 0.12, 0.9f, 0.02, 1400, ref noise);
        Synth.Sine(s, 0, 0.12, 260, 110, 0.7f, 0.001, 0.03);
        return Synth.Fade(Synth.Normalise(s, 0.6f));
    }

    public static float[] PlayerHit()
    {
        var noise = new SynthNoise(16);
        var s = Synth.Buffer(0.3);
        Synth.NoiseBurst(s, 0, 0.2, 0.7f, 0.03, 900, ref noise);
        Synth.Sine(s, 0, 0.25, 160, 70, 1.0f, 0.002, 0.06);
        return Synth.Fade(Synth.Normalise(s, 0.75f));
    }

    /// <summary>A small coin dropping onto the pile: a bright, inharmonic ping.</summary>
    public static float[] CoinPaid() => Synth.Fade(Synth.Normalise(Ping(0, 1900, 0.16), 0.32f));

    /// <summary>Two quick rising pings.</summary>
    public static float[] CoinCollected()
    {
        var s = Synth.Buffer(0.26);
        Add(s, Ping(0, 1568, 0.14), 0);
        Add(s, Ping(0, 2093, 0.16), Synth.At(0.06));
        return Synth.Fade(Synth.Normalise(s, 0.38f));
    }

    public static float[] Pickup()
    {
        var s = Synth.Buffer(0.12);
        Synth.Sine(s, 0, 0.12, 620, 990, 0.8f, 0.004, 0.04);
        return Synth.Fade(Synth.Normalise(s, 0.3f));
    }

    /// <summary>The till: a scrape and two bells.</summary>
    public static float[] Sale()
    {
        var noise = new SynthNoise(17);
        var s = Synth.Buffer(0.8);
        Synth.NoiseBurst(s, 0, 0.07, 0.4f, 0.03, 3000, ref noise, highPassHz: 1000);
        Add(s, Ping(0, 1318, 0.6), Synth.At(0.06));
        Add(s, Ping(0, 1760, 0.7), Synth.At(0.1));
        return Synth.Fade(Synth.Normalise(s, 0.55f));
    }

    /// <summary>A place opens: four plucked notes going up.</summary>
    public static float[] Unlocked()
    {
        var noise = new SynthNoise(18);
        var s = Synth.Buffer(1.4);
        double[] notes = [523.25, 659.25, 783.99, 1046.5];
        for (var i = 0; i < notes.Length; i++) Synth.Pluck(s, i * 0.09, notes[i], 1.4 - i * 0.09, 0.8f, 0.996, ref noise, 0.7);
        return Synth.Fade(Synth.Normalise(s, 0.6f), outSeconds: 0.2);
    }

    public static float[] Click()
    {
        var noise = new SynthNoise(19);
        var s = Synth.Buffer(0.05);
        Synth.NoiseBurst(s, 0, 0.01, 0.5f, 0.002, 6000, ref noise, highPassHz: 2000);
        Synth.Sine(s, 0, 0.05, 1400, 1100, 0.6f, 0.0005, 0.012);
        return Synth.Fade(Synth.Normalise(s, 0.35f), outSeconds: 0.005);
    }

    /// <summary>Not possible: two low, soft buzzes.</summary>
    public static float[] Refused()
    {
        var s = Synth.Buffer(0.3);
        for (var k = 0; k < 2; k++)
        {
            var from = Synth.At(k * 0.14);
            var count = Synth.At(0.1);
            var soft = new OnePole(900);
            for (var i = 0; i < count && from + i < s.Length; i++)
            {
                var t = i / (double)Synth.Rate;
                var square = Math.Sin(2 * Math.PI * 150 * t) >= 0 ? 1.0 : -1.0;
                s[from + i] += (float)(soft.Low(square) * Math.Min(1, t / 0.005) * Math.Exp(-t / 0.08));
            }
        }
        return Synth.Fade(Synth.Normalise(s, 0.4f));
    }

    /// <summary>A struck bit of metal: a few inharmonic partials, the high ones dying first.</summary>
    internal static float[] Ping(double start, double hz, double seconds)
    {
        var s = Synth.Buffer(start + seconds);
        double[] ratios = [1, 2.76, 5.4, 8.93];
        for (var i = 0; i < ratios.Length; i++)
            Synth.Sine(s, start, seconds, hz * ratios[i], hz * ratios[i], 1f / (i + 1), 0.0005, seconds / (2 + i * 2));
        return s;
    }

    internal static void Add(float[] into, float[] sound, int at)
    {
        for (var i = 0; i < sound.Length && at + i < into.Length; i++) into[at + i] += sound[i];
    }
}
