using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// The fixed bullet pools every shooter builds before its first frame and fires in turn. Copies are made
/// at the template's own place in its shown or hidden state (templates are hidden, so the copies wait
/// hidden until fired); a pool never grows or shrinks afterwards.
/// </summary>
public static class BulletPools
{
    /// <summary>Copies a template <paramref name="count"/> times into a pool of scene objects; returns the last copy.</summary>
    public static SceneObject? Fill(Behaviour owner, SceneObject? template, int count, List<SceneObject> pool)
    {
        if (template is null) return null;
        SceneObject? last = null;
        for (var i = 0; i < count; i++)
        {
            last = Copy(owner, template);
            pool.Add(last);
        }
        return last;
    }

    /// <summary>Copies a template <paramref name="count"/> times into a pool of physics bodies; returns the last copy.</summary>
    public static SceneObject? Fill(Behaviour owner, SceneObject? template, int count, List<Body> pool)
    {
        if (template is null) return null;
        SceneObject? last = null;
        for (var i = 0; i < count; i++)
        {
            last = Copy(owner, template);
            var body = last.GetComponent<Body>();
            if (body is not null) pool.Add(body);
        }
        return last;
    }

    /// <summary>The pool slot after <paramref name="index"/>, back to 0 past the last of <paramref name="total"/>.</summary>
    public static int Next(int index, int total) => InTurn.Next(index, total);

    /// <summary>Places a pooled bullet at a muzzle, shows it and turns it. A bullet still in flight is simply taken again.</summary>
    public static void Fire(SceneObject bullet, Vector3 muzzle, Quaternion look)
    {
        bullet.Transform.Position = muzzle;
        bullet.SetActive(true);
        bullet.Transform.Rotation = look;
        bullet.GetComponent<Player.FlyingBullet>()?.Rearm();
    }

    private static SceneObject Copy(Behaviour owner, SceneObject template) =>
        owner.Instantiate(template, template.Transform.Position, template.Transform.Rotation);
}
