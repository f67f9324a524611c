namespace Dustwater.Audio;

/// <summary>
/// Throats: a buzzing source (a sawtooth, as vocal cords or a bellow make) whose pitch and loudness
/// follow curves over time, shaped by resonances (the formants that make a moo a moo and a yell a yell),
/// with a little breath.
/// </summary>
internal static class Voice
{
    /// <summary>A resonance: centre frequency, width (Q) and level.</summary>
    public readonly record struct Formant(double Hz, double Q, double Gain);

    public static void Sing(float[] into, double start, double seconds, Func<double, double> pitchHz, Func<double, double> loudness,
        Formant[] formants, double breath, ref SynthNoise noise, Func<double, double>? formantShift = null)
    {
        var from = Synth.At(start);
        var count = Math.Min(Synth.At(seconds), into.Length - from);
        var filters = new Biquad[formants.Length];
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)Synth.Rate;
            var u = t / seconds;
            phase += pitchHz(u) / Synth.Rate;
            phase -= Math.Floor(phase);
            var source = 2 * phase - 1 + noise.Next() * breath;
            var shift = formantShift?.Invoke(u) ?? 1.0;
            var y = 0.0;
            for (var f = 0; f < formants.Length; f++)
            {
                if ((i & 31) == 0) filters[f].SetBandPass(formants[f].Hz * shift, formants[f].Q);
                y += filters[f].Run(source) * formants[f].Gain;
            }
            into[from + i] += (float)(y * loudness(u));
        }
    }

    /// <summary>Rises over the first part, holds, and falls over the last part (fractions of the whole).</summary>
    public static Func<double, double> Swell(double rise, double fall) => u =>
        u < rise ? u / rise : u > 1 - fall ? Math.Max(0, (1 - u) / fall) : 1.0;
}

/// <summary>A two-pole resonant filter (the usual biquad), used here as a band-pass.</summary>
internal struct Biquad
{
    private double b0, b1, b2, a1, a2, x1, x2, y1, y2;

    public void SetBandPass(double hz, double q)
    {
        var w = 2 * Math.PI * Math.Clamp(hz, 20, Synth.Rate * 0.45) / Synth.Rate;
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        b0 = alpha / a0;
        b1 = 0;
        b2 = -alpha / a0;
        a1 = -2 * Math.Cos(w) / a0;
        a2 = (1 - alpha) / a0;
    }

    public double Run(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
