using System.Numerics;
using Dustwater.Drawing;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Testing;

namespace Dustwater.Tests.Drawing;

public sealed class ParticleBatchTests
{
    private static readonly Rgba Dust = new(230, 210, 170, 160);

    // A camera at the origin looking along +z, the game's forward.
    private static ViewCamera Ahead() => ViewCamera.Look(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 500f, 1280, 720);

    /// <summary>A scene of still effects (no speed, no spread of place) that have just played their burst.</summary>
    private static (HeadlessHost Host, List<ParticleEffect> Effects) Scene(params (Vector3 At, int Count, Rgba Colour)[] puffs)
    {
        var made = new List<ParticleEffect>();
        var host = new HeadlessHost(new SceneRegistry().Add(0, "puffs", scene =>
        {
            foreach (var (at, count, colour) in puffs)
            {
                var e = scene.CreateObject("Puff", at).AddComponent<ParticleEffect>();
                e.BurstCount = count;
                e.MaxParticles = count;
                e.EmissionRate = 0;
                e.Speed = 0;
                e.StartSize = 0.5f;
                e.StartColor = colour;
                made.Add(e);
            }
        })).Load(0);
        return (host, made);
    }

    /// <summary>Plays an effect afresh at a place (its live particles stay where they were born, so clear them first).</summary>
    private static void Replay(ParticleEffect e, Vector3 at)
    {
        e.Stop(clear: true);
        e.Transform.Position = at;
        e.Play();
    }

    private static IReadOnlyList<ParticleEffect> Shown(HeadlessHost host) => host.Scene.GetSystem<EffectsSystem>().Effects;

    [Fact]
    public void Each_live_particle_becomes_the_four_corners_of_a_quad_of_its_size_and_colour()
    {
        var (host, _) = Scene((new Vector3(1, 2, 10), 3, Dust));
        var batch = new ParticleBatch();
        batch.Gather(Shown(host), Ahead());

        Assert.Equal(3, batch.ParticleCount);
        var vertices = batch.Vertices;
        Assert.Equal(12, vertices.Length);
        for (var p = 0; p < 3; p++)
        {
            var corners = new HashSet<Vector2>();
            for (var c = 0; c < 4; c++)
            {
                var v = vertices[p * 4 + c];
                Assert.Equal(new Vector3(1, 2, 10), v.Centre);
                Assert.Equal(Dust, v.Colour);
                corners.Add(v.Corner);
            }
            // Half the size out from the centre, once toward each corner.
            Assert.Equal([new(-0.25f, -0.25f), new(0.25f, -0.25f), new(0.25f, 0.25f), new(-0.25f, 0.25f)], corners);
        }
    }

    public static TheoryData<string, Action<ParticleEffect>> LeftOut => new()
    {
        { "hidden", e => e.SceneObject.SetActive(false) },
        { "disabled", e => e.Enabled = false },
        { "stopped and cleared", e => e.Stop(clear: true) },
        { "behind the camera", e => Replay(e, new Vector3(0, 0, -10)) },
        { "far off to the side", e => Replay(e, new Vector3(80, 0, 10)) },
    };

    [Theory]
    [MemberData(nameof(LeftOut))]
    public void Effects_that_cannot_be_seen_are_left_out(string why, Action<ParticleEffect> change)
    {
        var (host, effects) = Scene((new Vector3(0, 0, 10), 4, Dust), (new Vector3(0, 0, 12), 2, Dust));
        // Moving an object leaves its live particles where they are; a replay puts them at the new place.
        change(effects[0]);
        var batch = new ParticleBatch();
        batch.Gather(Shown(host), Ahead());
        Assert.True(batch.ParticleCount == 2, $"a {why} effect is drawn");
        Assert.Equal(1, batch.EffectCount);
    }

    [Fact]
    public void Faded_and_sizeless_particles_are_skipped()
    {
        var (host, effects) = Scene((new Vector3(0, 0, 10), 4, Dust.WithAlpha(0)), (new Vector3(0, 0, 12), 2, Dust));
        effects[1].StartSize = 0;
        Replay(effects[1], effects[1].Transform.Position);
        var batch = new ParticleBatch();
        batch.Gather(Shown(host), Ahead());
        Assert.Equal(0, batch.ParticleCount);
    }

    [Theory]
    [InlineData(0f, 0f)]      // at the origin looking along +z: the puff at z = 20 is the far one
    [InlineData(30f, 180f)]   // at z = 30 looking back along -z: the puff at z = 5 is the far one
    public void Effects_go_far_to_near_so_nearer_puffs_blend_over_farther_ones(float cameraZ, float yaw)
    {
        var near = new Rgba(200, 0, 0, 200);
        var far = new Rgba(0, 0, 200, 200);
        var (host, _) = Scene((new Vector3(0, 0, 5), 2, near), (new Vector3(0, 0, 20), 2, far));
        if (cameraZ > 0) (near, far) = (far, near);
        var view = ViewCamera.Look(new Vector3(0, 0, cameraZ), Mathx.FromEuler(0, yaw, 0), 60f, 0.1f, 500f, 1280, 720);
        var batch = new ParticleBatch();
        batch.Gather(Shown(host), view);
        Assert.Equal(far, batch.Vertices[0].Colour);
        Assert.Equal(near, batch.Vertices[^1].Colour);
    }

    [Fact]
    public void The_vertex_list_grows_once_for_a_big_frame_and_then_gathers_without_allocating()
    {
        var (host, effects) = Scene((new Vector3(0, 0, 10), 1000, Dust), (new Vector3(2, 0, 10), 40, Dust));
        var batch = new ParticleBatch();
        Assert.Equal(ParticleBatch.InitialParticles, batch.Capacity);
        batch.Gather(Shown(host), Ahead());
        Assert.Equal(1040, batch.ParticleCount);
        Assert.Equal(2048, batch.Capacity);

        var gathers = 0;
        var allocated = Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 40; i++, gathers++)
            {
                batch.Gather(Shown(host), Ahead());
                // Fewer particles keep the grown list; it never shrinks to grow again.
                if (gathers == 50) effects[0].Stop(clear: true);
            }
        });
        Assert.Equal(0, allocated);
        Assert.Equal(40, batch.ParticleCount);
        Assert.Equal(2048, batch.Capacity);
    }
}
