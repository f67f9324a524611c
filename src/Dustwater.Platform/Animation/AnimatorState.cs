using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Platform.Animation;

/// <summary>One point of a one-dimensional blend: a clip, the parameter value where it plays alone, and its cycle length.</summary>
public readonly record struct BlendPoint(PoseClip Clip, float Threshold, float Length);

/// <summary>
/// A state of a layer: it plays for <see cref="Length"/> seconds (times its speed), once or looping, and
/// poses the model with one clip or with a blend of clips along a float parameter (idle, walk and run by
/// "Speed", say). Events fire at normalised points of each pass.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController owner;
    private readonly List<AnimationEvent> events = new();
    private readonly List<BlendPoint> blend = new();

    internal AnimatorState(AnimatorController owner, string name, float length, bool loop)
    {
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), length, $"State \"{name}\" needs a length above 0 seconds.");
        this.owner = owner;
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Multiplies the rate the state plays at.</summary>
    public float Speed { get; private set; } = 1f;

    public PoseClip? Clip { get; private set; }

    /// <summary>The float parameter a blend follows, or null for a single clip.</summary>
    public string? BlendParameter { get; private set; }

    public IReadOnlyList<BlendPoint> BlendPoints => blend;
    public IReadOnlyList<AnimationEvent> Events => events;

    internal int BlendParameterIndex = -1;

    /// <summary>Events sorted by their normalised time.</summary>
    internal AnimationEvent[] SortedEvents = [];

    public AnimatorState WithClip(PoseClip clip)
    {
        owner.EnsureEditable();
        Clip = clip;
        return this;
    }

    /// <summary>Poses with a clip of the shared library, by name (see <see cref="ClipLibrary"/>).</summary>
    public AnimatorState WithClip(string clipName) => WithClip(ClipLibrary.Get(clipName));

    public AnimatorState WithSpeed(float speed)
    {
        owner.EnsureEditable();
        Speed = speed;
        return this;
    }

    /// <summary>Blends clips by a float parameter; add the points in rising order of threshold.</summary>
    public AnimatorState BlendBy(string floatParameter)
    {
        owner.EnsureEditable();
        BlendParameter = floatParameter;
        return this;
    }

    /// <summary>Adds a point to the blend. Its cycle length defaults to the state's length.</summary>
    public AnimatorState AddBlendPoint(float threshold, PoseClip clip, float? length = null)
    {
        owner.EnsureEditable();
        if (blend.Count > 0 && threshold <= blend[^1].Threshold)
            throw new ArgumentException($"Blend points of \"{Name}\" must rise: {threshold} does not come after {blend[^1].Threshold}.", nameof(threshold));
        blend.Add(new BlendPoint(clip, threshold, length is > 0 ? length.Value : Length));
        return this;
    }

    public AnimatorState AddBlendPoint(float threshold, string clipName, float? length = null) =>
        AddBlendPoint(threshold, ClipLibrary.Get(clipName), length);

    public AnimatorState AddEvent(AnimationEvent e)
    {
        owner.EnsureEditable();
        events.Add(e);
        return this;
    }

    public AnimatorState AddEvent(float normalizedTime, string functionName) => AddEvent(new AnimationEvent(normalizedTime, functionName));

    /// <summary>Where in the blend a parameter value falls: the two points and the weight of the second.</summary>
    internal (int Low, int High, float T) BlendAt(float value)
    {
        var last = blend.Count - 1;
        if (value <= blend[0].Threshold) return (0, 0, 0);
        if (value >= blend[last].Threshold) return (last, last, 0);
        var i = 0;
        while (blend[i + 1].Threshold < value) i++;
        var a = blend[i].Threshold;
        var b = blend[i + 1].Threshold;
        return (i, i + 1, (value - a) / (b - a));
    }

    /// <summary>Seconds of one pass at a parameter value (blends mix their points' lengths).</summary>
    internal float LengthAt(float blendValue)
    {
        if (blend.Count == 0) return Length;
        var (lo, hi, t) = BlendAt(blendValue);
        return blend[lo].Length + (blend[hi].Length - blend[lo].Length) * t;
    }
}
