using System.Numerics;
using Dustwater.Platform.Rendering;

namespace Dustwater.Drawing;

/// <summary>
/// One soft shadow on the ground: a quad of a soft texture, its middle, its half sizes along its own
/// <see cref="Right"/> and across it, how dark it is and which texture it takes (a soft ellipse, or a
/// soft rectangle).
/// </summary>
internal readonly record struct ShadowCaster(Vector3 Centre, Vector2 HalfSize, Vector2 Right, float Alpha, bool Round);

/// <summary>What throws a shadow, for its shape: a solid thing, a wide round one (a tree's crown, a boulder), or a figure of many parts (a person, an animal).</summary>
internal enum ShadowKind { Solid, Rounded, Figure }

/// <summary>
/// Where the sun throws the shadow of a standing thing: the ground under it and, beyond it, the strip
/// its height covers away from the sun, so a tall thin post throws a long thin shadow that starts at
/// its foot. Small things get a soft ellipse laid along the sunlight; wide ones (buildings, wagons) a
/// soft rectangle turned with them that reaches out as far as their height throws it. A wide round
/// thing (a tree, a boulder) is measured like a wide one but keeps the soft ellipse; a figure, however
/// long, gets the ellipse along the sunlight from its feet.
/// </summary>
internal static class ShadowShape
{
    /// <summary>Footprints wider than this get the rectangular shadow.</summary>
    public const float RoundShadowMaxSize = 1.6f;

    /// <summary>Objects higher above the ground than this cast no shadow.</summary>
    public const float MaxHeightAboveGround = 6f;

    /// <summary>Objects that reach this far below the ground are the ground, roads or water, and cast none.</summary>
    public const float SunkBelowGround = 0.05f;

    /// <summary>The height of the ground the shadows lie on: the map is flat at 0.</summary>
    public const float GroundHeight = 0f;

    /// <summary>How dark a shadow right under an object is, 0..1.</summary>
    public const float Strength = 0.5f;

    /// <summary>The longest a shadow reaches out from under its object, however low the sun.</summary>
    public const float MaxReach = 7f;

    /// <summary>The sun's height below which shadows stop growing: a setting sun would throw them across the map.</summary>
    private const float LowestSun = 0.3f;

    /// <summary>How far above the ground the shadows lie: over the patches laid on the sand (the street is 3 cm thick).</summary>
    private const float Lift = 0.035f;

    /// <summary>Things lower than this (zone marks, coins lying flat) throw no shadow worth drawing.</summary>
    public const float FlatHeight = 0.12f;
    private const float MaxFootprint = 60f;

    /// <summary>
    /// The shadow of a thing whose upright box has its middle at <paramref name="centre"/> and the full
    /// <paramref name="size"/>, turned so its x axis points along <paramref name="right"/>; false when it
    /// casts none (flat, sunk into the ground, floating high or larger than a building).
    /// </summary>
    public static bool TryMeasure(Vector3 centre, Vector3 size, Vector3 right, SceneLighting light, ShadowKind kind, out ShadowCaster caster)
    {
        caster = default;
        if (size.Y < FlatHeight) return false;
        var bottom = centre.Y - size.Y * 0.5f - GroundHeight;
        var top = bottom + size.Y;
        if (bottom < -SunkBelowGround || bottom > MaxHeightAboveGround) return false;
        if (size.X > MaxFootprint || size.Z > MaxFootprint) return false;

        var sun = light.SunDirection;
        var sunFlat = new Vector2(sun.X, sun.Z);
        var flatLength = sunFlat.Length();
        var away = flatLength > 1e-3f ? sunFlat / flatLength : Vector2.Zero;
        var slope = flatLength / MathF.Max(MathF.Abs(sun.Y), LowestSun);
        // Along the sunlight the shadow runs from where its lowest point lands to where its top lands.
        var near = MathF.Min(MathF.Max(bottom, 0f) * slope, MaxReach);
        var far = MathF.Min(top * slope, MaxReach);
        var fade = 1f - Math.Clamp(bottom / MaxHeightAboveGround, 0f, 1f);
        var ground = new Vector2(centre.X, centre.Z);

        var axis = new Vector2(right.X, right.Z);
        axis = axis.LengthSquared() > 1e-6f ? Vector2.Normalize(axis) : Vector2.UnitX;
        var forward = new Vector2(-axis.Y, axis.X);
        Vector2 middle, half;
        bool round;
        var fill = 1f;
        if (kind == ShadowKind.Figure || MathF.Max(size.X, size.Z) <= RoundShadowMaxSize)
        {
            // Laid along the sunlight: the footprint as the sun sees it, a little past the body,
            // stretched from the foot as far as the top is thrown.
            var along = away == Vector2.Zero ? axis : away;
            var across = new Vector2(-along.Y, along.X);
            var reachAlong = (MathF.Abs(Vector2.Dot(axis, along)) * size.X + MathF.Abs(Vector2.Dot(forward, along)) * size.Z) * 0.5f * 1.25f;
            var reachAcross = (MathF.Abs(Vector2.Dot(axis, across)) * size.X + MathF.Abs(Vector2.Dot(forward, across)) * size.Z) * 0.5f * 1.25f;
            middle = ground + along * ((near + far) * 0.5f);
            half = new Vector2(reachAlong + (far - near) * 0.5f, reachAcross);
            axis = along;
            round = true;
        }
        else
        {
            // The box of the footprint and of the footprint moved by the throw, in the object's own axes.
            var footprint = new Vector2(size.X, size.Z) * 0.5f * 1.05f;
            var throwDirection = new Vector2(Vector2.Dot(away, axis), Vector2.Dot(away, forward));
            var low = Vector2.Min(throwDirection * near, throwDirection * far) - footprint;
            var high = Vector2.Max(throwDirection * near, throwDirection * far) + footprint;
            var mid = (low + high) * 0.5f;
            middle = ground + axis * mid.X + forward * mid.Y;
            half = (high - low) * 0.5f;
            round = kind == ShadowKind.Rounded;
            if (round) fill = RoundedFill;
        }
        caster = new ShadowCaster(new Vector3(middle.X, GroundHeight + Lift, middle.Y), half, axis, Strength * fade * fill, round);
        return true;
    }

    /// <summary>
    /// A wide round thing's box is roomier than its body (round a tree's crown, over a boulder's
    /// shoulders), so its shadow is drawn lighter.
    /// </summary>
    private const float RoundedFill = 0.8f;

    /// <summary>How dark the small shadow right under a figure's feet is, 0..1.</summary>
    public const float ContactStrength = 0.32f;

    /// <summary>
    /// The dark patch right under a standing figure, where sky light cannot reach: a soft ellipse
    /// of most of its footprint, turned with it. It sets a person or an animal firmly on the sand
    /// whatever the sun does. False when the figure is off the ground.
    /// </summary>
    public static bool TryContact(Vector3 centre, Vector3 size, Vector3 right, out ShadowCaster caster)
    {
        caster = default;
        var bottom = centre.Y - size.Y * 0.5f - GroundHeight;
        if (bottom < -SunkBelowGround || bottom > ContactHeight || size.Y < 0.05f) return false;
        var axis = new Vector2(right.X, right.Z);
        axis = axis.LengthSquared() > 1e-6f ? Vector2.Normalize(axis) : Vector2.UnitX;
        var half = new Vector2(size.X, size.Z) * 0.5f * 0.8f;
        var alpha = ContactStrength * (1f - Math.Clamp(bottom / ContactHeight, 0f, 1f));
        caster = new ShadowCaster(new Vector3(centre.X, GroundHeight + Lift, centre.Z), half, axis, alpha, true);
        return true;
    }

    /// <summary>Figures whose feet are higher than this (a rider in the saddle, a leap) get no contact shadow.</summary>
    private const float ContactHeight = 0.4f;

    /// <summary>The shadow of a renderer's model at its object's pose.</summary>
    public static bool TryMeasure(Renderer renderer, UploadedModel model, SceneLighting light, out ShadowCaster caster)
    {
        var t = renderer.Transform;
        var size = (model.BoundsMax - model.BoundsMin) * Vector3.Abs(t.LossyScale);
        return TryMeasure(t.TransformPoint(model.Centre), size, t.Right, light, model.Rounded ? ShadowKind.Rounded : ShadowKind.Solid, out caster);
    }
}
