namespace Dustwater.Audio;

/// <summary>The player's volume settings as factors 0..1.</summary>
internal readonly record struct AudioLevels(float Master, float Effects, float Music)
{
    public static readonly AudioLevels Silent = new(0, 0, 0);

    public float Of(SoundKind kind) => kind == SoundKind.Music ? Music : Effects;
}
