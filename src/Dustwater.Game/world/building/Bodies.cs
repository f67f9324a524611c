using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Where the world's bodies are laid out. Every solid box (a building, a fence run, a rock) and every
/// trigger box (a zone, a pile, a sensor) is declared here and only here, so that giving the world its
/// colliders and navigation obstacles is a change to these two methods.
/// </summary>
internal static class Bodies
{
    /// <summary>A box that blocks walking, centred at <paramref name="center"/> in the owner's frame.</summary>
    public static void Solid(WorldContext ctx, SceneObject owner, Vector3 center, Vector3 size) =>
        ctx.Volumes.AddSolid(new BoxVolume(owner, center, size));

    /// <summary>A trigger box on its owner, standing on the owner's origin unless a centre is given.</summary>
    public static void Trigger(WorldContext ctx, SceneObject owner, Vector3 size, Vector3? center = null) =>
        ctx.Volumes.AddTrigger(new BoxVolume(owner, center ?? new Vector3(0, size.Y / 2, 0), size));
}
