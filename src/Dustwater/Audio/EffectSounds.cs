/*
 * Computes short effects as float sample buffers; nothing is played here. Layers of noise, sine or
 * plucked tone are added into a buffer, which is then normalised to the sound's own peak and
 * faded. Volumes given to the layers therefore set only their balance, while the figure passed to
 * Normalise sets how loud the effect is beside the others. The guns share Shot and differ only in
 * their numbers, and the coin and till sounds are built from Ping and mixed with Add. Noise
 * generators get fixed seeds, a different one for each sound that uses noise.
 */
namespace Dustwater.Audio;

/// <summary>Guns, hits, money and the interface: short, sharp sounds.</summary>
internal static class EffectSounds
{
    /// <summary>How one gun sounds: the crack, the body of the blast, the low thump and the echo off the hills.</summary>
    private readonly record struct Gun(uint Seed, double Seconds, float Crack, double CrackHz, double CrackHighPass, double BodySeconds, double BodyHz,
        double ThumpFrom, double ThumpTo, double ThumpSeconds, double EchoAt, float Echo, double EchoHz, float Peak);

    /// <summary>
    /// Layers crack, body and thump once per shot, the shots starting "apart" seconds from each
    /// other, then adds one echo for them all.
    /// </summary>
    private static float[] Shot(in Gun g, int shots = 1, double apart = 0)
    {
        // Passed by ref through all the bursts, so each continues the noise sequence instead of
        // repeating the same samples.
        var noise = new SynthNoise(g.Seed);
        var s = Synth.Buffer(g.Seconds);
        for (var k = 0; k < shots; k++)
        {
            var at = k * apart;
            Synth.NoiseBurst(s, at, 0.04, g.Crack, 0.006, g.CrackHz, ref noise, highPassHz: g.CrackHighPass);
            // Later shots are duller and lower: for DoubleBul the second body is filtered at 2000
            // * 0.8 = 1600 Hz, and its thump starts at 130 - 15 = 115 Hz.
            Synth.NoiseBurst(s, at, g.BodySeconds * 6, 0.8f, g.BodySeconds, g.BodyHz * (1 - 0.2 * k), ref noise);
            Synth.Sine(s, at, g.ThumpSeconds * 4, g.ThumpFrom - k * 15, g.ThumpTo, 0.9f, 0.001, g.ThumpSeconds);
        }
        // Timed from the last shot: DoubleBul's echo comes at 0.1 + 0.075 = 0.175 s.
        Synth.NoiseBurst(s, g.EchoAt + (shots - 1) * apart, 0.4, g.Echo, 0.12, g.EchoHz, ref noise);
        return Synth.Fade(Synth.Normalise(s, g.Peak));
    }

    public static float[] Revolver() => Shot(new Gun(11, 0.55, 1.0f, 9000, 1800, 0.05, 2200, 120, 45, 0.05, 0.11, 0.16f, 700, 0.9f));

    public static float[] DoubleBul() => Shot(new Gun(12, 0.6, 0.9f, 8000, 1500, 0.045, 2000, 130, 50, 0.045, 0.1, 0.14f, 650, 0.9f), shots: 2, apart: 0.075);

    public static float[] Shotgun() => Shot(new Gun(13, 0.9, 1.0f, 6000, 900, 0.11, 1100, 90, 32, 0.09, 0.15, 0.22f, 450, 0.95f));

    /// <summary>A gunman's revolver: duller than the cowboy's own, so the player hears who fired.</summary>
    public static float[] EnemyShot() => Shot(new Gun(14, 0.5, 0.6f, 5000, 1200, 0.06, 1300, 100, 40, 0.06, 0.12, 0.15f, 550, 0.8f));

    public static float[] BulletHit()
    {
        var noise = new SynthNoise(15);
        var s = Synth.Buffer(0.16);
        Synth.NoiseBurst(s, 0, 0.12, 0.9f, 0.02, 1400, ref noise);
        Synth.Sine(s, 0, 0.12, 260, 110, 0.7f, 0.001, 0.03);
        return Synth.Fade(Synth.Normalise(s, 0.6f));
    }

    /// <summary>
    /// Deeper and longer than BulletHit, with a thump falling from 160 to 70 Hz instead of 260 to
    /// 110, and a higher peak.
    /// </summary>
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
        // Each length shrinks by its start time, so all four strings end with the buffer: the last
        // starts at 0.27 s and lasts 1.13 s. The 0.2 s fade then closes them together.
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
            // A new filter for each buzz, so the second does not begin with the first one's state.
            var soft = new OnePole(900);
            for (var i = 0; i < count && from + i < s.Length; i++)
            {
                var t = i / (double)Synth.Rate;
                var square = Math.Sin(2 * Math.PI * 150 * t) >= 0 ? 1.0 : -1.0;
                // A 5 ms ramp softens the onset, and the decay leaves about 29% of the level after
                // 0.1 s.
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
        // Partial i has volume 1 / (i + 1) and decay seconds / (2 + 2i): a 0.6 s ping decays over
        // 0.3, 0.15, 0.1 and 0.075 s.
        for (var i = 0; i < ratios.Length; i++)
            Synth.Sine(s, start, seconds, hz * ratios[i], hz * ratios[i], 1f / (i + 1), 0.0005, seconds / (2 + i * 2));
        return s;
    }

    /// <summary>
    /// Mixes a sound in from sample index "at", which must not be negative; whatever runs past the
    /// end of the target is dropped.
    /// </summary>
    internal static void Add(float[] into, float[] sound, int at)
    {
        for (var i = 0; i < sound.Length && at + i < into.Length; i++) into[at + i] += sound[i];
    }
}
