using System.Numerics;

namespace Dustwater.Platform.Audio;

/// <summary>
/// One sound the game asked for: a named cue, played once. A spatial request sounds from a point of the
/// world (the host turns its distance and side from the listener into volume and pan); a flat one
/// sounds the same everywhere (the interface, a stinger).
/// </summary>
public readonly record struct SoundRequest(string Cue, Vector3 Position, bool IsSpatial, float Volume);
