/*
 * Ties each sound cue to the method that synthesises it and to its playback rules. Building the
 * table stores only delegates; samples are computed when a recipe's Make is invoked. Effect and
 * Loop fill in the fields that their group shares, so a row states just what differs.
 */
using Dustwater.Game.Core;

namespace Dustwater.Audio;

/// <summary>Which volume setting a cue follows.</summary>
internal enum SoundKind { Effect, Music }

/// <summary>How the program makes one cue: its volume setting, whether it loops, how many may sound at once, and its synthesis.</summary>
internal sealed record CueRecipe(string Cue, SoundKind Kind, bool Loops, int Voices, Func<float[]> Make);

/// <summary>Every cue the game asks for, each made in code when the audio starts: nothing is read from files.</summary>
internal static class SoundBank
{
    /// <summary>
    /// A looping row needs a method whose buffer joins end to start, made with Synth.FoldIntoLoop
    /// or Synth.CrossfadeLoop. Ending such a method with Synth.Fade would leave a dip at every
    /// repeat. Ambient loops like the music but follows the Effect volume, so only the Music row
    /// answers to the music setting.
    /// </summary>
    public static IReadOnlyList<CueRecipe> Recipes { get; } =
    [
        Effect(SoundCues.Revolver, 6, EffectSounds.Revolver),
        Effect(SoundCues.DoubleBul, 6, EffectSounds.DoubleBul),
        Effect(SoundCues.Shotgun, 6, EffectSounds.Shotgun),
        Effect(SoundCues.EnemyShot, 8, EffectSounds.EnemyShot),
        Effect(SoundCues.BulletHit, 8, EffectSounds.BulletHit),
        Effect(SoundCues.PlayerHit, 3, EffectSounds.PlayerHit),
        Effect(SoundCues.CoinPaid, 6, EffectSounds.CoinPaid),
        Effect(SoundCues.CoinCollected, 6, EffectSounds.CoinCollected),
        Effect(SoundCues.Pickup, 6, EffectSounds.Pickup),
        Effect(SoundCues.Sale, 2, EffectSounds.Sale),
        Effect(SoundCues.Unlocked, 2, EffectSounds.Unlocked),
        Effect(SoundCues.LassoWhoosh, 2, WorldSounds.LassoWhoosh),
        Effect(SoundCues.LassoCatch, 2, WorldSounds.LassoCatch),
        Loop(SoundCues.Hooves, SoundKind.Effect, WorldSounds.Hooves),
        Effect(SoundCues.Neigh, 3, LifeSounds.Neigh),
        Effect(SoundCues.BuffaloBellow, 3, LifeSounds.BuffaloBellow),
        Effect(SoundCues.BuffaloFall, 3, LifeSounds.BuffaloFall),
        Effect(SoundCues.Moo, 3, LifeSounds.Moo),
        Effect(SoundCues.WorkerYell, 2, LifeSounds.WorkerYell),
        Effect(SoundCues.OutlawYell, 2, OutlawSounds.OutlawYell),
        Loop(SoundCues.Fire, SoundKind.Effect, WorldSounds.Fire),
        Effect(SoundCues.Bomb, 2, WorldSounds.Bomb),
        Loop(SoundCues.BombFuse, SoundKind.Effect, OutlawSounds.BombFuse),
        Effect(SoundCues.Door, 3, WorldSounds.Door),
        Effect(SoundCues.ContractAccepted, 1, OutlawSounds.ContractAccepted),
        Effect(SoundCues.BountyPaid, 1, OutlawSounds.BountyPaid),
        Effect(SoundCues.DuelCountdown, 2, WorldSounds.DuelCountdown),
        Effect(SoundCues.DuelDraw, 1, WorldSounds.DuelDraw),
        Effect(SoundCues.Click, 3, EffectSounds.Click),
        Effect(SoundCues.Refused, 2, EffectSounds.Refused),
        Loop(SoundCues.Ambient, SoundKind.Effect, LoopSounds.Wind),
        Loop(SoundCues.Music, SoundKind.Music, LoopSounds.Music),
    ];

    /// <summary>
    /// One-shots follow the Effect volume and state their own voice limit, from 1 for the contract
    /// and bounty cues up to 8 for enemy shots and bullet hits.
    /// </summary>
    private static CueRecipe Effect(string cue, int voices, Func<float[]> make) => new(cue, SoundKind.Effect, false, voices, make);

    /// <summary>
    /// A loop gets one voice, since its single buffer repeats to sustain the sound. The kind stays
    /// a parameter because loops occur under both volume settings.
    /// </summary>
    private static CueRecipe Loop(string cue, SoundKind kind, Func<float[]> make) => new(cue, kind, true, 1, make);
}
