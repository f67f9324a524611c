namespace Dustwater.Game.Core;

/// <summary>Things used in turn (spawn points, run points, templates, places, pooled bullets).</summary>
public static class InTurn
{
    /// <summary>The index after <paramref name="index"/>, back to 0 past the last of <paramref name="count"/>.</summary>
    public static int Next(int index, int count) => index + 1 >= count ? 0 : index + 1;
}
