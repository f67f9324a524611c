using System.Numerics;

namespace Dustwater.Game.Player;

/// <summary>
/// One bullet of a volley: it flies along its own forward direction, as every bullet does, and reports its
/// hit to the volley.
/// </summary>
public sealed class TwoBulletController : FlyingBullet
{
    public TwoBulletParent? twoBulletParent;

    /// <summary>The bullet's place across the volley, its local x.</summary>
    public float xPos;

    public TwoBulletController() : base(power: 0.7f) { }

    /// <summary>A volley's bullets land together; each is quieter so the volley is not deafening.</summary>
    protected override float HitVolume => 0.6f;

    protected override void ClearUp()
    {
        twoBulletParent?.BulletIsReady();
        ReturnToPlace();
        SceneObject.SetActive(false);
    }

    /// <summary>Back to its place in the volley, at the muzzle end, ready to fly again.</summary>
    public void ReturnToPlace()
    {
        Transform.LocalPosition = new Vector3(xPos, 0, 0);
        Rearm();
    }
}
