namespace Dustwater.Audio;

/// <summary>
/// The few sound-making pieces every cue is built from, writing into a mono buffer at
/// <see cref="Rate"/>: noise bursts through a simple low-pass, sines that glide in pitch, plucked
/// strings, and the finishing touches (peak level, a seamless loop). Noise is drawn from a fixed seed,
/// so the game sounds the same at every start.
/// </summary>
internal static class Synth
{
    public const int Rate = 44100;

    public static float[] Buffer(double seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    public static int At(double seconds) => (int)(seconds * Rate);

    /// <summary>Noise that starts at full strength and dies away exponentially, softened above <paramref name="lowPassHz"/>.</summary>
    public static void NoiseBurst(float[] into, double start, double seconds, float gain, double decaySeconds, double lowPassHz, ref SynthNoise noise, double highPassHz = 0)
    {
        var from = At(start);
        var count = Math.Min(At(seconds), into.Length - from);
        var low = new OnePole(lowPassHz);
        var high = new OnePole(highPassHz);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)Rate;
            var x = low.Low(noise.Next());
            if (highPassHz > 0) x -= high.Low(x);
            into[from + i] += (float)(x * gain * Math.Exp(-t / decaySeconds));
        }
    }

    /// <summary>A sine that glides from one pitch to another, with a short rise and an exponential fall.</summary>
    public static void Sine(float[] into, double start, double seconds, double fromHz, double toHz, float gain, double attackSeconds, double decaySeconds)
    {
        var from = At(start);
        var count = Math.Min(At(seconds), into.Length - from);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)Rate;
            var hz = fromHz + (toHz - fromHz) * (t / seconds);
            phase += 2 * Math.PI * hz / Rate;
            var envelope = Math.Min(1, t / Math.Max(attackSeconds, 1e-4)) * Math.Exp(-t / decaySeconds);
            into[from + i] += (float)(Math.Sin(phase) * gain * envelope);
        }
    }

    /// <summary>
    /// A plucked string (a delay line fed with noise that averages itself down): bright at the pick,
    /// mellow as it rings. <paramref name="ring"/> near 1 rings long.
    /// </summary>
    public static void Pluck(float[] into, double start, double hz, double seconds, float gain, double ring, ref SynthNoise noise, double brightness = 0.5)
    {
        var from = At(start);
        var count = Math.Min(At(seconds), into.Length - from);
        if (count <= 0) return;
        // The averaging filter adds half a sample to the loop's period.
        var period = Rate / hz - 0.5;
        var whole = (int)period;
        var fraction = period - whole;
        var line = new float[count];
        var soft = new OnePole(1500 + 6000 * brightness);
        for (var i = 0; i <= whole + 1 && i < count; i++) line[i] = (float)soft.Low(noise.Next());
        for (var i = whole + 2; i < count; i++)
        {
            var a = line[i - whole] * (1 - fraction) + line[i - whole - 1] * fraction;
            var b = line[i - whole - 1] * (1 - fraction) + line[i - whole - 2] * fraction;
            line[i] = (float)(ring * 0.5 * (a + b));
        }
        var fadeOut = Math.Min(count, At(0.05));
        for (var i = 0; i < count; i++)
        {
            var tail = i > count - fadeOut ? (count - i) / (double)fadeOut : 1.0;
            into[from + i] += (float)(line[i] * gain * tail);
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] samples, float peak)
    {
        var max = 0f;
        for (var i = 0; i < samples.Length; i++) max = MathF.Max(max, MathF.Abs(samples[i]));
        if (max <= 0) return samples;
        var k = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
        return samples;
    }

    /// <summary>Short fades at both ends, so a one-shot starts and stops without a click.</summary>
    public static float[] Fade(float[] samples, double inSeconds = 0.002, double outSeconds = 0.02)
    {
        var n = samples.Length;
        var fadeIn = Math.Min(n, At(inSeconds));
        var fadeOut = Math.Min(n, At(outSeconds));
        for (var i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut; i++) samples[n - 1 - i] *= i / (float)fadeOut;
        return samples;
    }

    /// <summary>
    /// A loop of <paramref name="loopSeconds"/> from a longer buffer: what rings on past the loop's end
    /// is laid over its start, so the loop joins itself with no seam.
    /// </summary>
    public static float[] FoldIntoLoop(float[] longer, double loopSeconds)
    {
        var n = Math.Min(longer.Length, At(loopSeconds));
        var loop = new float[n];
        for (var i = 0; i < longer.Length; i++) loop[i % n] += longer[i];
        return loop;
    }

    /// <summary>
    /// A loop of <paramref name="loopSeconds"/> from a buffer that runs on a little longer: the loop's
    /// first moments fade from the overrun into the start, so a steady sound (wind, crackle) joins itself
    /// without a jump or a swell.
    /// </summary>
    public static float[] CrossfadeLoop(float[] longer, double loopSeconds)
    {
        var n = Math.Min(longer.Length, At(loopSeconds));
        var fade = Math.Min(n, longer.Length - n);
        var loop = new float[n];
        Array.Copy(longer, loop, n);
        for (var i = 0; i < fade; i++)
        {
            var w = i / (float)fade;
            loop[i] = longer[i] * w + longer[n + i] * (1 - w);
        }
        return loop;
    }

    /// <summary>A little room: a few spaced echoes that fade, mixed under the dry sound.</summary>
    public static void Room(float[] samples, float wet)
    {
        double[] delays = [0.0297, 0.0371, 0.0411, 0.0437];
        var dry = (float[])samples.Clone();
        foreach (var d in delays)
        {
            var lag = At(d);
            var echo = new float[samples.Length];
            for (var i = lag; i < samples.Length; i++) echo[i] = dry[i - lag] + echo[i - lag] * 0.72f;
            for (var i = 0; i < samples.Length; i++) samples[i] += echo[i] * wet / delays.Length;
        }
    }
}

/// <summary>A small, fixed-seed noise source (xorshift), uniform in −1..1.</summary>
internal struct SynthNoise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }

    /// <summary>Uniform in 0..1.</summary>
    public double Unit() => (Next() + 1) * 0.5;
}

/// <summary>A one-pole low-pass filter; a cut-off of 0 or less lets everything through.</summary>
internal struct OnePole(double cutOffHz)
{
    private readonly double k = cutOffHz <= 0 ? 1 : 1 - Math.Exp(-2 * Math.PI * cutOffHz / Synth.Rate);
    private double y;

    public double Low(double x)
    {
        y += (x - y) * k;
        return y;
    }
}
