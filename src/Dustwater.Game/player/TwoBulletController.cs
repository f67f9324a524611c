using System.Numerics;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// One bullet of a volley: it flies along its own forward direction and reports its hit to the volley.
/// Like a single bullet it clears up in the frame tick after the hit, so the thing hit hears of it.
/// </summary>
public sealed class TwoBulletController : Behaviour
{
    public Body? bulletRb;

    /// <summary>Distance flown per frame.</summary>
    public float bulletPower = 0.7f;

    public TwoBulletParent? twoBulletParent;

    /// <summary>The bullet's place across the volley, its local x.</summary>
    public float xPos;

    [NotCopied] private bool spent;

    /// <summary>A volley's bullets land together; each is quieter so the volley is not deafening.</summary>
    private const float VolleyHitVolume = 0.6f;

    protected override void OnStart() => bulletRb = GetComponent<Body>();

    protected override void Tick()
    {
        if (spent)
        {
            spent = false;
            twoBulletParent?.BulletIsReady();
            ReturnToPlace();
            SceneObject.SetActive(false);
            return;
        }
        var next = Transform.Position + Transform.Forward * bulletPower;
        if (bulletRb is not null) bulletRb.MovePosition(next);
        else Transform.Position = next;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Volley bullets fly through volumes (zones, sensors) and stop only at something solid.
        if (other.IsTrigger || spent) return;
        spent = true;
        Sound.PlayAt(Core.SoundCues.BulletHit, Transform.Position, VolleyHitVolume);
    }

    /// <summary>Back to its place in the volley, at the muzzle end, ready to fly again.</summary>
    public void ReturnToPlace()
    {
        spent = false;
        Transform.LocalPosition = new Vector3(xPos, 0, 0);
    }
}
