/*
 * Keeps a body's frozen world axes as combinable bits and turns them into the simulation's
 * opposite form, the set of axes that may still move.
 */
using Jitter2.Dynamics;

namespace Dustwater.Platform.Physics;

/// <summary>World axes along or about which a body may not move.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 4,
    FreezeRotationX = 8,
    FreezeRotationY = 16,
    FreezeRotationZ = 32,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

internal static class BodyConstraintsExtensions
{
    public static MotionAxes ToAllowedMotion(this BodyConstraints frozen)
    {
        // Starts from nothing and adds each axis whose freeze bit is clear, so None yields all six
        // axes, while FreezeRotation (8 + 16 + 32 = 56) yields just the three linear ones.
        var allowed = MotionAxes.None;
        if ((frozen & BodyConstraints.FreezePositionX) == 0) allowed |= MotionAxes.LinearX;
        if ((frozen & BodyConstraints.FreezePositionY) == 0) allowed |= MotionAxes.LinearY;
        if ((frozen & BodyConstraints.FreezePositionZ) == 0) allowed |= MotionAxes.LinearZ;
        if ((frozen & BodyConstraints.FreezeRotationX) == 0) allowed |= MotionAxes.AngularX;
        if ((frozen & BodyConstraints.FreezeRotationY) == 0) allowed |= MotionAxes.AngularY;
        if ((frozen & BodyConstraints.FreezeRotationZ) == 0) allowed |= MotionAxes.AngularZ;
        return allowed;
    }
}
