using System.Numerics;
using Dustwater.Platform.Maths;

namespace Dustwater.Platform.Animation.Poses;

/// <summary>A pose of one bone at a phase, as Euler angles in degrees.</summary>
public readonly record struct PoseKey(float Phase, Vector3 Euler);

/// <summary>
/// A clip made of one channel per bone. A channel's angles are its held angles (or, with keys, the
/// smoothly eased angles between the keys around the phase), plus a sine swing:
/// angles = held + swing × sin(2π (cycles × phase + offset)). Whole cycles keep a looping clip seamless.
/// </summary>
public sealed class ChannelClip(string name) : PoseClip(name)
{
    private sealed class Channel
    {
        public int Bone;
        public Vector3 Held;
        public Vector3 Swing;
        public float Cycles;
        public float Offset;
        public PoseKey[] Keys = [];
    }

    private readonly List<Channel> channels = new();

    /// <summary>Holds a bone at fixed angles.</summary>
    public ChannelClip Hold(string bone, Vector3 euler) => Add(bone, euler, Vector3.Zero, 0, 0, []);

    /// <summary>Swings a bone around held angles.</summary>
    public ChannelClip Swing(string bone, Vector3 held, Vector3 swing, float cycles = 1, float offset = 0) =>
        Add(bone, held, swing, cycles, offset, []);

    /// <summary>Moves a bone through keyed poses (phases rising from 0 to 1), with an optional swing on top.</summary>
    public ChannelClip Keys(string bone, PoseKey[] keys, Vector3 swing = default, float cycles = 0)
    {
        if (keys.Length == 0) throw new ArgumentException($"Clip \"{Name}\" needs at least one key for {bone}.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Phase < keys[i - 1].Phase) throw new ArgumentException($"The keys of {bone} in clip \"{Name}\" must come in rising phase.", nameof(keys));
        return Add(bone, Vector3.Zero, swing, cycles, 0, keys);
    }

    public override void Sample(float phase, PoseBuffer pose)
    {
        for (var i = 0; i < channels.Count; i++)
        {
            var c = channels[i];
            var euler = c.Keys.Length > 0 ? Interpolate(c.Keys, phase) : c.Held;
            if (c.Cycles != 0) euler += c.Swing * MathF.Sin(MathF.Tau * (c.Cycles * phase + c.Offset));
            pose.Set(c.Bone, Mathx.FromEuler(euler));
        }
    }

    private static Vector3 Interpolate(PoseKey[] keys, float phase)
    {
        if (phase <= keys[0].Phase) return keys[0].Euler;
        for (var i = 1; i < keys.Length; i++)
        {
            if (phase > keys[i].Phase) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Phase - a.Phase;
            var t = span <= 0 ? 1 : (phase - a.Phase) / span;
            t = t * t * (3 - 2 * t);
            return a.Euler + (b.Euler - a.Euler) * t;
        }
        return keys[^1].Euler;
    }

    private ChannelClip Add(string bone, Vector3 held, Vector3 swing, float cycles, float offset, PoseKey[] keys)
    {
        channels.Add(new Channel { Bone = Bones.Id(bone), Held = held, Swing = swing, Cycles = cycles, Offset = offset, Keys = keys });
        return this;
    }
}
