namespace Dustwater.Platform.Animation;

public enum EventArgumentKind { None, Int, Float, String }

/// <summary>
/// At a normalised point of a state (0 its start, 1 its end), calls a public method of that name on the
/// behaviours of the animator's object: one without parameters, or one taking the event's argument.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float normalizedTime, string functionName)
    {
        if (string.IsNullOrWhiteSpace(functionName)) throw new ArgumentException("An animation event needs the name of the method it calls.", nameof(functionName));
        NormalizedTime = normalizedTime;
        FunctionName = functionName;
    }

    public float NormalizedTime { get; }
    public string FunctionName { get; }
    public EventArgumentKind ArgumentKind { get; private init; }
    public int IntArgument { get; private init; }
    public float FloatArgument { get; private init; }
    public string? StringArgument { get; private init; }

    /// <summary>Index among all events of the controller, set when the controller is compiled.</summary>
    internal int Index { get; set; }

    public static AnimationEvent WithInt(float normalizedTime, string functionName, int argument) =>
        new(normalizedTime, functionName) { ArgumentKind = EventArgumentKind.Int, IntArgument = argument };

    public static AnimationEvent WithFloat(float normalizedTime, string functionName, float argument) =>
        new(normalizedTime, functionName) { ArgumentKind = EventArgumentKind.Float, FloatArgument = argument };

    public static AnimationEvent WithString(float normalizedTime, string functionName, string argument) =>
        new(normalizedTime, functionName) { ArgumentKind = EventArgumentKind.String, StringArgument = argument };
}
