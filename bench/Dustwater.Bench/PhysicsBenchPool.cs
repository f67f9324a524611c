using System.Numerics;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Bench;

/// <summary>
/// A pool like the game's bullets, meat pieces and coins: half of it shown at a time, and each cycle
/// hides the oldest shown thing and shows the next hidden one (bullets fired, meat thrown up, coins
/// dropped in a trigger zone's way).
/// </summary>
internal sealed class PhysicsBenchPool
{
    private readonly SceneObject[] things;
    private int cycle;

    private PhysicsBenchPool(SceneObject[] things) => this.things = things;

    public static PhysicsBenchPool Build(Scene scene, int size)
    {
        var things = new SceneObject[size];
        for (var i = 0; i < size; i++)
        {
            var so = scene.CreateObject($"Pooled{i}");
            switch (i % 3)
            {
                case 0:
                    var bullet = so.AddComponent<Body>();
                    bullet.UseGravity = false;
                    bullet.ContinuousCollision = true;
                    so.AddComponent<SphereCollider>().Radius = 0.05f;
                    break;
                case 1:
                    so.AddComponent<Body>().Mass = 2;
                    so.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.2f, 0.3f);
                    so.AddChild("Bone", new Vector3(0.25f, 0, 0)).AddComponent<SphereCollider>().Radius = 0.1f;
                    break;
                default:
                    so.AddComponent<Body>().IsKinematic = true;
                    var coin = so.AddComponent<SphereCollider>();
                    coin.Radius = 0.3f;
                    coin.IsTrigger = true;
                    break;
            }
            so.SetActive(false);
            things[i] = so;
        }
        return new PhysicsBenchPool(things);
    }

    /// <summary>Hides the oldest shown thing and shows the next one.</summary>
    public void Cycle()
    {
        var n = things.Length;
        things[cycle % n].SetActive(false);
        var next = (cycle + n / 2) % n;
        var so = things[next];
        var spread = cycle % 7 * 0.5f;
        so.Transform.Position = (next % 3) switch
        {
            0 => new Vector3(-4, 1, spread),
            1 => new Vector3(spread, 2.5f, -4),
            _ => new Vector3(3 + spread, 1, 3),
        };
        so.SetActive(true);
        if (next % 3 == 0) so.GetComponent<Body>()!.Velocity = new Vector3(0, 0, 40);
        else if (next % 3 == 1) so.GetComponent<Body>()!.Velocity = new Vector3(0, 4, 2);
        cycle++;
    }
}
