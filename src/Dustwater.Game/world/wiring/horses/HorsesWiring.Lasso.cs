using Dustwater.Game.Player;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

internal sealed partial class HorsesWiring
{
    /// <summary>Points along the rope line, enough for its sag to read as a curve.</summary>
    public const int RopePoints = 16;

    /// <summary>How far the middle of the rope sags sideways.</summary>
    public const float RopeSag = 0.6f;

    private sealed record Lasso(CatchingRope Loop, SceneObject Line);

    /// <summary>The loop in the cowboy's right hand, its rope line from his left hand, both hidden until a wild horse comes in range.</summary>
    private static Lasso WireLasso(Scene scene, WorldPlaces places, PlayerController player)
    {
        var cowboy = places.Player.Cowboy;
        var lineObject = scene.CreateObject("LassoLine");
        var line = lineObject.AddComponent<RopeLine>();
        line.PointCount = RopePoints;
        line.Color = Models.Palette.Rope;
        line.Width = 0.04f;
        lineObject.SetActive(false);

        var loop = cowboy.Lasso.AddComponent<CatchingRope>();
        loop._renderer = cowboy.Lasso.GetComponent<Renderer>();
        loop.lineRenderer = line;
        loop.ropeFirstPoint = cowboy.RopeHand;
        loop.ropePoint = cowboy.RopeLoop;
        loop.height = RopeSag;

        player.rope = cowboy.Lasso;
        player.lineRope = lineObject;
        player.catchingRope = loop;
        player.catchingRopeScript = loop;
        return new Lasso(loop, lineObject);
    }
}
