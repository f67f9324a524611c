namespace Dustwater.Platform.Animation.Poses;

/// <summary>
/// A procedural animation: a function from the phase of a pass (0 at its start, 1 at its end) to bone
/// rotations. Clips are shared data; sampling one allocates nothing.
/// </summary>
public abstract class PoseClip(string name)
{
    public string Name { get; } = name;

    /// <summary>Writes the rotations of the bones this clip moves at a phase in 0..1.</summary>
    public abstract void Sample(float phase, PoseBuffer pose);

    public override string ToString() => Name;
}
