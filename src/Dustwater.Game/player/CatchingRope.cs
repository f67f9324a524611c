using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Player;

/// <summary>
/// The lasso's loop. In the hand it spins; its rope line runs from the cowboy's other hand to the loop
/// while it is in the hand or in flight, and to the rope point on the horse once it has caught one,
/// sagging sideways along the way. In flight it ropes the horse it was thrown at once it is within 5
/// units of it.
/// </summary>
public sealed class CatchingRope : Behaviour
{
    /// <summary>The loop ropes its horse within this distance.</summary>
    public const float CatchDistance = 5f;

    /// <summary>Degrees per second the loop spins in the hand.</summary>
    public const float SpinSpeed = 800f;

    /// <summary>The loop is in the hand and spins.</summary>
    public bool free;

    /// <summary>The loop's mesh.</summary>
    public Renderer? _renderer;

    /// <summary>The rope point on the horse the lasso swings at (written by the horse).</summary>
    public SceneObject? newEndPoint;

    /// <summary>The loop's place in the hand.</summary>
    public Vector3 turningPos;

    /// <summary>The rope line runs to the horse.</summary>
    public bool isOnHorse;

    /// <summary>The catch test runs.</summary>
    public bool ropeIsThrowing;

    public RopeLine? lineRenderer;

    /// <summary>The hand end of the rope.</summary>
    public SceneObject? ropeFirstPoint;

    /// <summary>The loop end of the rope while the loop is in the hand or in flight.</summary>
    public SceneObject? ropePoint;

    /// <summary>How far the middle of the rope sags sideways.</summary>
    public float height;

    [NotCopied] private bool handPlaceTaken;

    protected override void OnStart()
    {
        free = true;
        turningPos = Transform.LocalPosition;
        handPlaceTaken = true;
    }

    protected override void Tick()
    {
        DrawTheRope();
        if (free) Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinSpeed * Time.DeltaTime * (MathF.PI / 180f));
    }

    /// <summary>The flight's catch test: it ropes the horse once the loop comes within reach, and ends the step after.</summary>
    public IEnumerator<Wait> RopeIsThrowing(SceneObject theHorse)
    {
        ropeIsThrowing = true;
        while (ropeIsThrowing)
        {
            if (Vector3.Distance(Transform.Position, theHorse.Transform.Position) < CatchDistance)
            {
                ropeIsThrowing = false;
                Sound.PlayAt(Core.SoundCues.LassoCatch, theHorse.Transform.Position);
                theHorse.GetComponent<Horses.WildHorse>()?.WildHorseIsCaptured();
                isOnHorse = true;
                free = false;
                if (_renderer is not null) _renderer.Visible = false;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The loop back in the hand, spinning, shown again and put away.</summary>
    public void RopeBackToFirstSituation()
    {
        // Never shown yet, the loop still sits in the hand, and its place there is not taken yet.
        if (handPlaceTaken) Transform.LocalPosition = turningPos;
        isOnHorse = false;
        free = true;
        if (_renderer is not null) _renderer.Visible = true;
        SceneObject.SetActive(false);
    }

    /// <summary>Not called by the game's own code: ends the rope on another point.</summary>
    public void SetNewEndPoint(SceneObject t) => newEndPoint = t;

    /// <summary>Point i of n, t = i / (n − 1) along the rope, sags sin(πt) × height sideways, along the world's x only.</summary>
    private void DrawTheRope()
    {
        var line = lineRenderer;
        var end = isOnHorse ? newEndPoint : ropePoint;
        if (line is null || ropeFirstPoint is null || end is null) return;
        var a = ropeFirstPoint.Transform.Position;
        var b = end.Transform.Position;
        var n = line.PointCount;
        if (n < 2) return;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)(n - 1);
            line.SetPoint(i, a + t * (b - a) + new Vector3(MathF.Sin(MathF.PI * t) * height, 0, 0));
        }
    }
}
