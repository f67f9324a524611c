using System.Numerics;
using System.Runtime.InteropServices;
using Dustwater.Platform;
using Dustwater.Platform.Audio;
using Dustwater.Platform.Rendering;
using Raylib_cs;

namespace Dustwater.Audio;

/// <summary>
/// Plays what the game asks for through raylib's audio. At start it makes every cue of the
/// <see cref="SoundBank"/> (one-shots as sounds with a few voices each, loops as looping streams);
/// after each frame it plays the frame's requests, heard from the main camera, and keeps the scene's
/// loops running at the loudness of their nearest source. With no audio device it stays silent
/// after one line of log, and every call does nothing.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    public const string NoDeviceLine = "no audio device: playing without sound";

    /// <summary>Quieter than this is not worth a voice.</summary>
    private const float Audible = 0.002f;

    private readonly Dictionary<string, ShotCue> shots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoopCue> loopsByCue = new(StringComparer.Ordinal);
    private readonly List<LoopCue> loops = new();
    private readonly bool deviceOpen;
    private uint pitchState = 0x2545F491u;

    private AudioOutput(bool deviceOpen) => this.deviceOpen = deviceOpen;

    /// <summary>True when nothing can be heard (no device, or the run is muted).</summary>
    public bool IsSilent => !deviceOpen;

    /// <summary>An output that never opens a device (headless, screenshots, --mute).</summary>
    public static AudioOutput Mute() => new(false);

    /// <summary>Opens the device and makes the sounds; without a device, one line of log and silence.</summary>
    public static AudioOutput Start(Func<bool> openDevice, Action<string> log)
    {
        bool open;
        try
        {
            open = openDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            open = false;
        }
        if (!open)
        {
            log(NoDeviceLine);
            return Mute();
        }
        var output = new AudioOutput(true);
        output.Load();
        return output;
    }

    private void Load()
    {
        foreach (var recipe in SoundBank.Recipes)
        {
            var wav = WaveFile.Encode(recipe.Make(), Synth.Rate);
            if (recipe.Loops)
            {
                var loop = new LoopCue(recipe.Kind, wav);
                loops.Add(loop);
                loopsByCue[recipe.Cue] = loop;
            }
            else shots[recipe.Cue] = new ShotCue(recipe.Kind, wav, recipe.Voices);
        }
    }

    /// <summary>After a frame: plays its requests, follows the loops, and clears the requests.</summary>
    public void Update(Engine engine, in AudioLevels levels)
    {
        var board = engine.Sound;
        if (!deviceOpen)
        {
            board.Clear();
            return;
        }
        Raylib.SetMasterVolume(Math.Clamp(levels.Master, 0f, 1f));
        var scene = engine.ActiveScene;
        var camera = scene is null ? null : Camera.MainOf(scene);
        var listener = camera?.Transform.Position ?? Vector3.Zero;
        var right = camera?.Transform.Right ?? Vector3.UnitX;

        var requests = board.Pending;
        for (var i = 0; i < requests.Count; i++) PlayShot(requests[i], levels, camera is not null, listener, right);
        board.Clear();

        for (var i = 0; i < loops.Count; i++) loops[i].Reset();
        var playing = scene?.TryGetSystem<SoundLoopSystem>()?.Playing;
        if (playing is not null)
        {
            for (var i = 0; i < playing.Count; i++)
            {
                var source = playing[i];
                if (!loopsByCue.TryGetValue(source.Cue, out var cue)) continue;
                var (gain, side) = source.IsSpatial && camera is not null ? SpatialMix.Of(listener, right, source.Transform.Position) : (1f, 0f);
                cue.Want(gain * Math.Clamp(source.Volume, 0f, 1f), side);
            }
        }
        for (var i = 0; i < loops.Count; i++) loops[i].Apply(levels.Of(loops[i].Kind));
    }

    private void PlayShot(in SoundRequest request, in AudioLevels levels, bool hasListener, Vector3 listener, Vector3 right)
    {
        if (!shots.TryGetValue(request.Cue, out var cue)) return;
        var (gain, side) = request.IsSpatial && hasListener ? SpatialMix.Of(listener, right, request.Position) : (1f, 0f);
        gain *= request.Volume * levels.Of(cue.Kind);
        if (gain < Audible) return;
        cue.Play(gain, SpatialMix.RaylibPan(side), NextPitch());
    }

    /// <summary>A shade of pitch for each play, so a volley of the same shot does not sound like a machine.</summary>
    private float NextPitch()
    {
        pitchState ^= pitchState << 13;
        pitchState ^= pitchState >> 17;
        pitchState ^= pitchState << 5;
        return 0.96f + (pitchState & 0xFFFF) / 65535f * 0.08f;
    }

    public void Dispose()
    {
        if (!deviceOpen) return;
        foreach (var cue in shots.Values) cue.Dispose();
        foreach (var cue in loops) cue.Dispose();
        shots.Clear();
        loops.Clear();
        loopsByCue.Clear();
        AudioDevice.Close();
    }

    /// <summary>A one-shot cue: the sound and a few aliases of it, used in turn, so repeats overlap instead of cutting each other off.</summary>
    private sealed class ShotCue : IDisposable
    {
        private readonly Sound[] voices;
        private int next;

        public ShotCue(SoundKind kind, byte[] wav, int voiceCount)
        {
            Kind = kind;
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            var sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            voices = new Sound[Math.Max(1, voiceCount)];
            voices[0] = sound;
            for (var i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        }

        public SoundKind Kind { get; }

        public void Play(float volume, float pan, float pitch)
        {
            var voice = voices[next];
            next = (next + 1) % voices.Length;
            Raylib.SetSoundVolume(voice, volume);
            Raylib.SetSoundPan(voice, pan);
            Raylib.SetSoundPitch(voice, pitch);
            Raylib.PlaySound(voice);
        }

        public void Dispose()
        {
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
    }

    /// <summary>
    /// A looping cue, streamed from a copy of its WAV in native memory: raylib reads the stream from
    /// that memory for as long as it plays, so it must not move or go away before the stream is unloaded.
    /// </summary>
    private sealed class LoopCue : IDisposable
    {
        /// <summary>How fast a loop's loudness follows its source, per frame, so a loop never jumps in or cuts off.</summary>
        private const float Follow = 0.15f;

        private readonly byte* data;
        private Music music;
        private bool started;
        private bool paused;
        private float wanted;
        private float side;
        private float current;

        public LoopCue(SoundKind kind, byte[] wav)
        {
            Kind = kind;
            data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(data, wav.Length));
            fixed (byte* type = ".wav"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, wav.Length);
            music.Looping = true;
        }

        public SoundKind Kind { get; }

        /// <summary>Asks for at least this loudness this frame, from the loudest source's side.</summary>
        public void Reset() => wanted = 0f;

        public void Want(float gain, float fromSide)
        {
            if (gain <= wanted) return;
            wanted = gain;
            side = fromSide;
        }

        public void Apply(float kindLevel)
        {
            current += (wanted * kindLevel - current) * Follow;
            var audible = current >= Audible;
            if (audible && !started) { Raylib.PlayMusicStream(music); started = true; paused = false; }
            else if (audible && paused) { Raylib.ResumeMusicStream(music); paused = false; }
            else if (!audible && started && !paused) { Raylib.PauseMusicStream(music); paused = true; }
            if (!started || paused) return;
            Raylib.SetMusicVolume(music, current);
            Raylib.SetMusicPan(music, SpatialMix.RaylibPan(side));
            Raylib.UpdateMusicStream(music);
        }

        public void Dispose()
        {
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free(data);
        }
    }
}
