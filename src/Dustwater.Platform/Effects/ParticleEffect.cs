using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Effects;

/// <summary>
/// A particle effect: a model of particles the desktop program draws. Particles are emitted at the
/// object's position (in a ball of <see cref="EmitterRadius"/>), into a cone of <see cref="Spread"/>
/// degrees around the local <see cref="Direction"/>, and then live in world space: they fall with
/// <see cref="Gravity"/> and fade from the start to the end size and colour over their lifetime.
/// One cycle lasts <see cref="Duration"/> seconds: a burst at its start, then a steady rate. A looping
/// effect repeats cycles until stopped; a one-shot one finishes when its last particle dies, and then
/// hides its own object if <see cref="HideWhenDone"/> is set. Particles live in one array made when the
/// effect is copied or created (again only when its most changes), so playing allocates nothing: an
/// effect played for the first time in the middle of a fight would otherwise make its array then.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    [NotCopied] private Particle[] particles = [];
    [NotCopied] private int count;
    [NotCopied] private bool emitting;
    [NotCopied] private float cycleTime;
    [NotCopied] private float emitCredit;
    [NotCopied] private EffectRandom random;
    [NotCopied] private bool seeded;
    [NotCopied] private Vector3 lastEmitterPosition;

    public bool Looping { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>
    /// Particles per unit of distance the object travels while emitting, on top of the rate: dust
    /// kicked up by feet or hooves, which stops when they stand still.
    /// </summary>
    public float EmissionPerUnit { get; set; }

    /// <summary>A move this long in one frame is a jump and emits nothing by distance.</summary>
    public const float JumpDistance = 4f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Start speed in units per second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Half-angle in degrees of the cone around <see cref="Direction"/> that particles leave in.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>Direction of emission in the object's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Radius of the ball around the object where particles appear.</summary>
    public float EmitterRadius { get; set; }

    /// <summary>World acceleration on every particle, units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public Rgba StartColor { get; set; } = Rgba.White;
    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0);

    /// <summary>Most particles alive at once; more are not emitted.</summary>
    public int MaxParticles { get; set; } = 64;

    /// <summary>Plays from the start whenever the object is shown.</summary>
    public bool PlayOnShow { get; set; } = true;

    /// <summary>A one-shot effect hides its own object when it has finished.</summary>
    public bool HideWhenDone { get; set; }

    /// <summary>True from <see cref="Play"/> until the effect has finished (nothing emitting, nothing alive).</summary>
    [field: NotCopied] public bool IsPlaying { get; private set; }

    public bool IsEmitting => emitting;

    public int ParticleCount => count;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    protected internal override void OnCreate() => SizeParticles();

    // A copy waiting hidden (a pooled bullet's hit effect) makes its array with the copy, not at its first hit.
    protected internal override void OnCopiedFrom(Component source) => SizeParticles();

    private void SizeParticles()
    {
        if (particles.Length == Math.Max(0, MaxParticles)) return;
        particles = new Particle[Math.Max(0, MaxParticles)];
        count = 0;
    }

    /// <summary>Starts the effect from the beginning (a shown object only); the first burst comes out at once.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        // Seeded from the scene at the first play, so the same scene draws the same particles every run.
        if (!seeded) (random, seeded) = (new EffectRandom(Scene.NextEffectSeed()), true);
        SizeParticles();
        IsPlaying = true;
        emitting = true;
        cycleTime = 0;
        emitCredit = 0;
        lastEmitterPosition = Transform.Position;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; the live particles play out unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (!clear) return;
        count = 0;
        IsPlaying = false;
    }

    protected internal override void OnShow()
    {
        Scene.GetSystem<EffectsSystem>().Add(this);
        if (PlayOnShow) Play();
    }

    protected internal override void OnHide()
    {
        Scene.TryGetSystem<EffectsSystem>()?.Remove(this);
        Stop(clear: true);
    }

    internal void Simulate(float dt)
    {
        if (!IsPlaying || dt <= 0) return;
        Age(dt);
        if (emitting) RunEmission(dt);
        if (emitting || count > 0) return;
        IsPlaying = false;
        if (HideWhenDone) SceneObject.SetActive(false);
    }

    private void Age(float dt)
    {
        var gravityStep = Gravity * dt;
        for (var i = 0; i < count; )
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravityStep;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Rgba.Lerp(StartColor, EndColor, t);
            i++;
        }
    }

    private void RunEmission(float dt)
    {
        var duration = Duration > 0 ? Duration : dt;
        cycleTime += dt;
        emitCredit += EmissionRate * MathF.Min(dt, duration);
        if (EmissionPerUnit > 0)
        {
            var position = Transform.Position;
            var moved = Vector3.Distance(position, lastEmitterPosition);
            // A jump (a scene cut, a rider set down elsewhere) is no path walked: it raises nothing.
            if (moved < JumpDistance) emitCredit += moved * EmissionPerUnit;
            lastEmitterPosition = position;
        }
        var whole = (int)emitCredit;
        emitCredit -= whole;
        Emit(whole);
        if (cycleTime < duration) return;
        if (!Looping) { emitting = false; return; }
        cycleTime -= duration;
        Emit(BurstCount);
    }

    private void Emit(int n)
    {
        if (n <= 0 || Lifetime <= 0) return;
        var origin = Transform.Position;
        var axis = Transform.TransformDirection(Direction);
        axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
        var halfAngle = Math.Clamp(Spread, 0, 180) * (MathF.PI / 180f);
        for (var k = 0; k < n && count < particles.Length; k++)
        {
            ref var p = ref particles[count++];
            p.Position = origin + random.InBall(EmitterRadius);
            p.Velocity = random.InCone(axis, halfAngle) * Speed;
            p.Age = 0;
            p.Lifetime = Lifetime;
            p.Size = StartSize;
            p.Color = StartColor;
        }
    }
}
