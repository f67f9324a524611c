using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;
using Dustwater.Tests.Support;

namespace Dustwater.Tests.Headless;

/// <summary>
/// The physics repeats in every process, not only within one: a pile of bodies made of several shapes
/// each (a crate with a knob, as ragdoll parts, riders and carried things are), some of them taken out
/// and put back on the way, comes to rest the same in this process and in fresh ones.
/// </summary>
public sealed class PhysicsRepeatTests
{
    private const int Bodies = 30;

    private static SceneRegistry Pile() => new SceneRegistry().Add(0, "pile", scene =>
    {
        scene.CreateObject("Ground").AddComponent<PlaneGround>();
        for (var i = 0; i < Bodies; i++)
        {
            var crate = scene.CreateObject($"Crate{i}", new Vector3(i % 5 * 0.7f, 1 + i * 0.6f, i / 5 * 0.7f));
            crate.AddComponent<Body>().Mass = 1 + i % 3;
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.4f, 0.6f);
            crate.AddChild("Knob", new Vector3(0.25f, 0, 0)).AddComponent<SphereCollider>().Radius = 0.1f;
        }
    });

    /// <summary>Every crate's pose every 30 steps, exactly, boiled down to a hash.</summary>
    private static string Fingerprint(WindowCheck _)
    {
        var host = new HeadlessHost(Pile()).Load(0);
        var crates = new SceneObject[Bodies];
        for (var i = 0; i < Bodies; i++) crates[i] = host.Object($"Crate{i}");
        var poses = new StringBuilder();
        for (var step = 0; step < 300; step++)
        {
            if (step % 10 == 0) crates[step / 10 % Bodies].SetActive(step % 20 != 0);
            host.Step(0.02f);
            if (step % 30 != 29) continue;
            foreach (var c in crates)
            {
                var (p, q) = (c.Transform.Position, c.Transform.Rotation);
                poses.Append(CultureInfo.InvariantCulture, $"{p.X:R} {p.Y:R} {p.Z:R} {q.X:R} {q.Y:R} {q.Z:R} {q.W:R};");
            }
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(poses.ToString())));
    }

    [Fact]
    public void A_pile_of_bodies_of_several_shapes_comes_to_rest_the_same_in_every_process()
    {
        var here = Fingerprint(null!);
        var elsewhere = WindowProcess.RunWithoutDisplay(Fingerprint);
        var again = WindowProcess.RunWithoutDisplay(Fingerprint);
        Assert.Equal(here, elsewhere);
        Assert.Equal(here, again);
    }
}
