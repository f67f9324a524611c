using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Player;

/// <summary>Walking, turning and the pull toward the ground, every physics step.</summary>
public sealed partial class PlayerController
{
    /// <summary>A joystick deflection below this decelerates like a release.</summary>
    public const float MinDeflection = 0.1f;

    /// <summary>Beyond this height over the ground the pull toward it acts.</summary>
    public const float StandingHeight = 1.1f;

    public const float GroundRayLength = 10f;
    private const float AimTurnRate = 10f;

    public const string MagnitudeParameter = "Magnitude";
    public const string XVelocityParameter = "xVelocity";
    public const string HorseVelocityXParameter = "VelocityX";

    private void PlayerMovement()
    {
        var dt = Time.DeltaTime;
        if (ReadJoystick())
        {
            currentSpeed = Mathx.Lerp(currentSpeed, playerMoveSpeed * dirrot.Length(), dt * accelerationSpeed);
            SetVelocity(playerRb);
            BlendAnimatorFloat(animator, MagnitudeParameter, dirrot.Length(), dt * startAnimSpeed);
            if (enemyIsNear) RotateTowardsShootTarget(true);
            else if (rotatingRope) TurnTowardWildHorse(dt);
            else PlayerRotation();
        }
        else
        {
            currentSpeed = Mathx.Lerp(currentSpeed, 0, dt * loweringSpeed);
            SetVelocity(playerRb);
            BlendAnimatorFloat(animator, MagnitudeParameter, 0, dt * stopAnimSpeed);
            if (enemyIsNear) RotateTowardsShootTarget(false);
        }
    }

    private void HorseMovement()
    {
        var dt = Time.DeltaTime;
        if (ReadJoystick())
        {
            currentSpeed = Mathx.Lerp(currentSpeed, horseMoveSpeed * dirrot.Length(), dt * accelerationSpeed);
            SetVelocity(horseRb);
            BlendAnimatorFloat(horseAnimator, MagnitudeParameter, dirrot.Length(), dt * startAnimSpeed);
            HorseRotation();
        }
        else
        {
            currentSpeed = Mathx.Lerp(currentSpeed, 0, dt * loweringSpeed);
            SetVelocity(horseRb);
            BlendAnimatorFloat(horseAnimator, MagnitudeParameter, 0, dt * stopAnimSpeed);
            if (horseAnimator is not null)
            {
                horseVelocityX = Mathx.Lerp(horseAnimator.GetFloat(HorseVelocityXParameter), 0, dt * stopAnimSpeed);
                horseAnimator.SetFloat(HorseVelocityXParameter, horseVelocityX);
            }
        }
    }

    /// <summary>
    /// Takes the joystick into <see cref="dirrot"/> while the touch is held and turns the interface arrow
    /// with it. True when the cowboy should move: the touch is held and the deflection is large enough.
    /// Without a touch the last direction stays, for the glide.
    /// </summary>
    private bool ReadJoystick()
    {
        if (!Input.TouchHeld) return false;
        var stick = _floatingJoystick?.Value ?? Input.Joystick;
        dirrot = new Vector3(stick.X, 0, stick.Y);
        if (focusJoystick is not null)
        {
            var angle = Mathx.Angle(Vector3.UnitX, dirrot);
            if (stick.Y < 0) angle = -angle;
            focusJoystick.Transform.LocalRotation = Mathx.FromEuler(0, 0, angle);
        }
        return dirrot.Length() >= MinDeflection;
    }

    /// <summary>Along the last joystick direction at the current speed, with no vertical velocity.</summary>
    private void SetVelocity(Body? body)
    {
        if (body is not null) body.Velocity = ObstacleSlide.Along(body, Heading(dirrot) * currentSpeed);
    }

    private void PlayerRotation() =>
        Transform.Rotation = Mathx.Slerp(Transform.Rotation, Mathx.LookAlong(Heading(dirrot)), Time.DeltaTime * playerRotSpeed);

    private void TurnTowardWildHorse(float dt)
    {
        if (wildHorseT is null) return;
        shootTargetLook = Mathx.LookAlong(Mathx.Flat(wildHorseT.Transform.Position - Transform.Position));
        Transform.Rotation = Mathx.Slerp(Transform.Rotation, shootTargetLook, dt * AimTurnRate);
    }

    /// <summary>
    /// Faces the target whichever way he walks; "xVelocity" tells the legs how far the walk turns away
    /// from the aim: 0 walking toward the target, 1 walking straight away from it.
    /// </summary>
    private void RotateTowardsShootTarget(bool hasXvelocity)
    {
        if (shootTargetT is null) return;
        var dt = Time.DeltaTime;
        var d = shootTargetT.Transform.Position - Transform.Position;
        var flat = Mathx.Flat(d);
        bulletTargetLook = Mathx.LookAlong(d);
        shootTargetLook = Mathx.LookAlong(flat);
        Transform.Rotation = Mathx.Slerp(Transform.Rotation, shootTargetLook, dt * AimTurnRate);
        if (hasXvelocity) BlendAnimatorFloat(animator, XVelocityParameter, Mathx.Angle(flat, dirrot) / 180f, dt * startAnimSpeed);
        else BlendAnimatorFloat(animator, XVelocityParameter, 0, dt * stopAnimSpeed);
    }

    /// <summary>
    /// The ridden horse turns toward the joystick; "VelocityX" leans it into the turn: positive toward
    /// its right side, negative toward its left.
    /// </summary>
    private void HorseRotation()
    {
        if (horseT is null) return;
        var horse = horseT.Transform;
        var wanted = Mathx.LookAlong(Heading(dirrot));
        horse.Rotation = Mathx.Slerp(horse.Rotation, wanted, Time.DeltaTime * horseRotSpeed);
        horseVelocityX = Mathx.Angle(horse.Rotation, wanted) / 180f;
        if (Vector3.Dot(horse.Right, dirrot) < 0) horseVelocityX = -horseVelocityX;
        horseAnimator?.SetFloat(HorseVelocityXParameter, horseVelocityX);
    }

    /// <summary>Pulls the cowboy down when the ground under him is farther than standing height.</summary>
    private void StickToGround()
    {
        if (sensorT is null) return;
        var origin = sensorT.Transform.Position;
        if (!Physics.Raycast(Scene, origin, -Vector3.UnitY, GroundRayLength, groundLayer, out hitInfo)) return;
        if (hitInfo.Distance > StandingHeight) playerRb?.AddForce(-Vector3.UnitY * virtualGravity * hitInfo.Distance);
    }

    private static void BlendAnimatorFloat(Platform.Animation.Animator? controller, string parameter, float goal, float t)
    {
        if (controller is null) return;
        controller.SetFloat(parameter, Mathx.Lerp(controller.GetFloat(parameter), goal, t));
    }

    /// <summary>
    /// The unit direction of a joystick reading; a reading of exactly zero (no push since the start)
    /// gives no direction rather than an undefined one, so the cowboy stands still.
    /// </summary>
    private static Vector3 Heading(Vector3 stick)
    {
        var length = stick.Length();
        return length > 1e-6f ? stick / length : Vector3.Zero;
    }
}
