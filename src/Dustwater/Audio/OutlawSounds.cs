using static Dustwater.Audio.Voice;

namespace Dustwater.Audio;

/// <summary>The outlaws and the sheriff: a thief's whoop, a lit fuse, a contract taken and a bounty paid.</summary>
internal static class OutlawSounds
{
    /// <summary>"Yee-haw!": a high, rising "yee" and a long, falling "haw".</summary>
    public static float[] OutlawYell()
    {
        var noise = new SynthNoise(41);
        var s = Synth.Buffer(0.95);
        Sing(s, 0, 0.3,
            u => 300 + 160 * u,
            Swell(0.15, 0.35),
            [new(320, 5, 0.8), new(2300, 8, 1.0), new(3000, 9, 0.35)], 0.08, ref noise);
        Synth.NoiseBurst(s, 0.32, 0.06, 0.3f, 0.03, 3500, ref noise, highPassHz: 900);
        Sing(s, 0.35, 0.58,
            u => 440 - 170 * u + 12 * Math.Sin(2 * Math.PI * 7 * u),
            Swell(0.08, 0.5),
            [new(800, 5, 1.0), new(1200, 7, 0.7), new(2500, 9, 0.2)], 0.12, ref noise);
        return Synth.Fade(Synth.Normalise(s, 0.7f));
    }

    /// <summary>A burning fuse, looped: a thin hiss with tiny sparks crackling in it.</summary>
    public static float[] BombFuse()
    {
        var noise = new SynthNoise(42);
        var loop = 1.2;
        var s = Synth.Buffer(loop + 0.2);
        var hiss = new Biquad();
        hiss.SetBandPass(5200, 1.1);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            s[i] += (float)(hiss.Run(noise.Next()) * (0.45 + 0.15 * Math.Sin(2 * Math.PI * 3.3 * t)));
        }
        var sparks = new SynthNoise(43);
        for (var k = 0; k < 40; k++)
            Synth.NoiseBurst(s, sparks.Unit() * loop, 0.012, 0.4f + (float)sparks.Unit() * 0.4f, 0.002, 9000, ref noise, highPassHz: 2500);
        return Synth.Normalise(Synth.CrossfadeLoop(s, loop), 0.35f);
    }

    /// <summary>A contract taken: two low plucks, the second a step down, and a soft bell.</summary>
    public static float[] ContractAccepted()
    {
        var noise = new SynthNoise(44);
        var s = Synth.Buffer(1.3);
        Synth.Pluck(s, 0, 220, 1.1, 0.8f, 0.995, ref noise, 0.5);
        Synth.Pluck(s, 0.16, 164.81, 1.1, 0.9f, 0.995, ref noise, 0.45);
        EffectSounds.Add(s, EffectSounds.Ping(0, 660, 0.9), Synth.At(0.16));
        return Synth.Fade(Synth.Normalise(s, 0.55f), outSeconds: 0.2);
    }

    /// <summary>The bounty pours onto the pile: a bell, then a run of coins landing one on another.</summary>
    public static float[] BountyPaid()
    {
        var s = Synth.Buffer(1.4);
        EffectSounds.Add(s, EffectSounds.Ping(0, 1046.5, 1.0), 0);
        EffectSounds.Add(s, EffectSounds.Ping(0, 1318.5, 1.0), Synth.At(0.08));
        var drops = new SynthNoise(45);
        for (var k = 0; k < 14; k++)
        {
            var at = 0.18 + k * 0.055 + drops.Unit() * 0.02;
            EffectSounds.Add(s, EffectSounds.Ping(0, 1700 + drops.Unit() * 700, 0.14), Synth.At(at));
        }
        return Synth.Fade(Synth.Normalise(s, 0.6f), outSeconds: 0.2);
    }
}
