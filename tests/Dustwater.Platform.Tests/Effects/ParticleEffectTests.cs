/*
 * Checks the life of a particle effect on a headless host: when it plays, how many particles it
 * holds, how they move and fade, and when it ends. Setup puts one effect two units above the
 * origin and lets each test set its fields. The tests then advance time in fixed steps, so the
 * expected counts follow from rate, lifetime and elapsed time. Ranges replace exact numbers where
 * step rounding or random directions leave some play.
 */
using System.Numerics;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Tests.Core;
using Dustwater.Testing;

namespace Dustwater.Platform.Tests.Effects;

public class ParticleEffectTests
{
    private static (Hosting.HeadlessHost Host, ParticleEffect Effect) Setup(Action<ParticleEffect> configure, bool startHidden = false)
    {
        ParticleEffect? effect = null;
        var host = TestWorld.Host(scene =>
        {
            var so = scene.CreateObject("Puff", new Vector3(0, 2, 0));
            effect = so.AddComponent<ParticleEffect>();
            // The component is already on an active object here, so the tests rely on an effect
            // honouring settings made after it was added.
            configure(effect);
            if (startHidden) so.SetActive(false);
        });
        return (host, effect!);
    }

    /// <summary>
    /// Emission ends at 0.2 s but the burst lives for 0.5 s, so the effect counts as done only when
    /// its last particle dies.
    /// </summary>
    private static void OneShot(ParticleEffect e)
    {
        e.BurstCount = 12;
        e.EmissionRate = 0;
        e.Duration = 0.2f;
        e.Lifetime = 0.5f;
        e.HideWhenDone = true;
    }

    [Fact]
    public void A_one_shot_effect_plays_when_shown_and_hides_its_object_when_done()
    {
        var (host, effect) = Setup(OneShot, startHidden: true);
        Assert.False(effect.IsPlaying);
        effect.SceneObject.SetActive(true);
        Assert.True(effect.IsPlaying);
        // The whole burst is there as soon as the object is shown, before a frame has run.
        Assert.Equal(12, effect.ParticleCount);
        // At 0.4 s the emission time is over but the particles are alive; the next 0.2 s passes
        // their 0.5 s lifetime.
        host.Run(0.4f, 0.1f);
        Assert.True(effect.SceneObject.ActiveSelf);
        host.Run(0.2f, 0.1f);
        Assert.False(effect.IsPlaying);
        Assert.False(effect.SceneObject.ActiveSelf);

        // Showing the object again must replay the effect from the start, which lets one object be
        // reused.
        effect.SceneObject.SetActive(true);
        Assert.Equal(12, effect.ParticleCount);
    }

    [Fact]
    public void A_looping_effect_emits_at_its_rate_until_stopped_and_its_particles_then_die_out()
    {
        var (host, effect) = Setup(e =>
        {
            e.Looping = true;
            e.EmissionRate = 20;
            e.Lifetime = 0.5f;
            e.MaxParticles = 100;
        });
        host.Run(3f, 0.05f);
        Assert.True(effect.IsPlaying);
        // 20 particles a second living 0.5 s make 10 alive at a time; one either way allows for
        // the step size. The limit of 100 plays no part.
        Assert.InRange(effect.ParticleCount, 9, 11);

        effect.Stop();
        // Stop ends only the emission: the effect still counts as playing until its living
        // particles are gone, at most 0.5 s later.
        Assert.True(effect.IsPlaying);
        host.Run(0.6f, 0.05f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
        // HideWhenDone was not set, so the finished effect leaves its object shown.
        Assert.True(effect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Particles_fly_in_the_cone_fall_with_gravity_and_fade_over_their_lifetime()
    {
        var (host, effect) = Setup(e =>
        {
            OneShot(e);
            e.Speed = 4;
            e.Spread = 10;
            e.Gravity = new Vector3(0, -10, 0);
            e.StartSize = 1;
            e.EndSize = 0;
            e.StartColor = new Rgba(255, 0, 0);
            e.EndColor = new Rgba(0, 0, 255);
            e.Lifetime = 1;
        });
        // Five steps of 0.05 s make 0.25 s, a quarter of the lifetime, from which the size and
        // colour below follow.
        host.Frames(5, 0.05f);
        Assert.Equal(12, effect.ParticleCount);
        foreach (var p in effect.Particles)
        {
            // Left within 10° of straight up at 4 units/s, then a quarter second of gravity took 2.5 off.
            var sideways = new Vector2(p.Velocity.X, p.Velocity.Z).Length();
            Assert.InRange(sideways, 0, 4 * MathF.Sin(10 * MathF.PI / 180) + 1e-4f);
            // Straight up gives 4 - 2.5 = 1.5, and the edge of the cone gives 4 cos 10° - 2.5,
            // about 1.44.
            Assert.InRange(p.Velocity.Y, 4 * MathF.Cos(10 * MathF.PI / 180) - 2.5f - 1e-4f, 1.5f + 1e-4f);
            Assert.True(p.Position.Y > 2);
            Assert.Equal(0.75f, p.Size, 0.001f);
            // Three quarters of 255 is 191.25 and one quarter is 63.75; the expected 63 shows that
            // channels are cut off, not rounded.
            Assert.Equal(new Rgba(191, 0, 63), p.Color);
        }
    }

    [Fact]
    public void Dust_by_distance_comes_only_while_the_emitter_moves()
    {
        var (host, effect) = Setup(e =>
        {
            e.Looping = true;
            e.EmissionRate = 0;
            e.EmissionPerUnit = 3;
            // Longer than the whole test, so no particle dies of age and the count only tells what
            // was emitted.
            e.Lifetime = 10;
            e.MaxParticles = 200;
        });
        host.Run(1f, 0.05f);
        Assert.Equal(0, effect.ParticleCount);

        // Ten units in one second, a step each frame: about thirty puffs along the way.
        var transform = effect.SceneObject.Transform;
        for (var i = 1; i <= 20; i++)
        {
            transform.Position = new Vector3(0.5f * i, 2, 0);
            host.Frames(1, 0.05f);
        }
        // 10 units at 3 per unit make 30; the last one may still be pending through float
        // rounding.
        Assert.InRange(effect.ParticleCount, 29, 30);

        host.Run(1f, 0.05f);
        Assert.InRange(effect.ParticleCount, 29, 30);

        // Put down far away, shown or hidden and shown again, it raises no dust for the jump.
        transform.Position = new Vector3(60, 2, 0);
        host.Frames(2, 0.05f);
        Assert.InRange(effect.ParticleCount, 29, 30);
        effect.SceneObject.SetActive(false);
        transform.Position = new Vector3(100, 2, 0);
        effect.SceneObject.SetActive(true);
        host.Frames(2, 0.05f);
        // Hiding also cleared the earlier puffs, so 0 shows both that and the lack of dust for the
        // 40-unit move.
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void No_more_particles_live_than_the_effect_holds()
    {
        var (host, effect) = Setup(e =>
        {
            e.Looping = true;
            e.BurstCount = 50;
            e.EmissionRate = 500;
            e.MaxParticles = 30;
        });
        // The burst of 50 alone exceeds the 30 places, and 25 more are due each step; the surplus
        // must be dropped.
        host.Run(1f, 0.05f);
        Assert.Equal(30, effect.ParticleCount);
    }

    [Fact]
    public void Playing_effects_allocate_nothing_once_warmed_up()
    {
        var (host, effect) = Setup(e =>
        {
            e.Looping = true;
            e.EmissionRate = 200;
            e.MaxParticles = 200;
            e.Gravity = new Vector3(0, -9.8f, 0);
        });
        host.Frames(60);
        Assert.Equal(0, Allocations.LeastOf(() => host.Frames(100)));
        // Guards the zero above: an effect that had stopped emitting would allocate nothing
        // either.
        Assert.True(effect.ParticleCount > 100);
    }
}
