/*
 * Measures the shadows ShadowShape derives from a thing's box, its right axis and the sun, and
 * compares them with geometry worked out here on the ground plane. TryMeasure gives the shadow
 * thrown away from the sun, and TryContact the soft patch under a figure; both return false when
 * there is none. The helpers Ends and Inside read a ShadowCaster as a rectangle with a centre, a
 * Right axis and half sizes along and across it. Flat turns world points into the 2D points they
 * work with.
 */
using System.Numerics;
using Dustwater.Drawing;
using Dustwater.Platform.Rendering;

namespace Dustwater.Tests.Drawing;

public sealed class ShadowShapeTests
{
    private static SceneLighting Sun(float x, float y, float z) => new() { SunDirection = new Vector3(x, y, z) };

    /// <summary>Suns from the morning's to the dusk's, high and low.</summary>
    public static TheoryData<Vector3> Suns => new()
    {
        new Vector3(-0.7f, -0.62f, 0.34f),
        new Vector3(-0.16f, -1f, 0.22f),
        new Vector3(0.66f, -0.56f, 0.5f),
        new Vector3(0.82f, -0.38f, 0.45f),
    };

    [Theory]
    [MemberData(nameof(Suns))]
    public void A_tall_thin_post_throws_a_thin_shadow_from_its_foot_away_from_the_sun(Vector3 sun)
    {
        var foot = new Vector3(10, 0, -4);
        const float height = 3f;
        var light = Sun(sun.X, sun.Y, sun.Z);
        // The box is given by its centre, so half the height is added to stand the post on its
        // foot.
        Assert.True(ShadowShape.TryMeasure(foot + new Vector3(0, height / 2, 0), new Vector3(0.3f, height, 0.3f), Vector3.UnitX, light, ShadowKind.Solid, out var shadow));

        var away = Vector2.Normalize(new Vector2(light.SunDirection.X, light.SunDirection.Z));
        // Ground covered for each unit of drop. For the sun (-0.16, -1, 0.22) it is 0.272, so the
        // top of the 3 m post lands 0.82 m from its foot. Being a ratio, it does not depend on the
        // length of SunDirection.
        var slope = new Vector2(light.SunDirection.X, light.SunDirection.Z).Length() / MathF.Abs(light.SunDirection.Y);
        var (near, far) = Ends(shadow);
        // The near end is under the post (within its footprint and the soft margin), the far end where its top lands.
        Assert.True(Vector2.Distance(near, Flat(foot)) < 0.4f, $"the shadow starts {Vector2.Distance(near, Flat(foot)):0.00} m from the post's foot");
        // The expected length stops at MaxReach, since a low sun would otherwise draw the shadow
        // out without limit.
        var top = Flat(foot) + away * MathF.Min(height * slope, ShadowShape.MaxReach);
        Assert.True(Vector2.Distance(far, top) < 0.4f, $"the shadow ends at {far}, the top lands at {top}");
        Assert.True(shadow.HalfSize.Y < 0.4f, $"a thin post's shadow is thin, not {shadow.HalfSize.Y * 2:0.00} m across");
    }

    [Theory]
    [InlineData(7f, 1f, "floats too high")]
    [InlineData(0f, 0.05f, "is flat")]
    [InlineData(-1f, 1f, "is sunk into the ground")]
    public void What_floats_high_lies_flat_or_is_sunk_throws_none(float bottom, float height, string why)
    {
        // Bottom 7 and height 1 put the centre at 7.5. Bottom -1 puts it at -0.5, with the top
        // just level with the ground.
        var centre = new Vector3(0, bottom + height / 2, 0);
        Assert.False(ShadowShape.TryMeasure(centre, new Vector3(1, height, 1), Vector3.UnitX, Sun(-0.4f, -0.8f, 0.3f), ShadowKind.Solid, out _), $"a thing that {why} casts a shadow");
    }

    [Fact]
    public void A_building_throws_a_rectangle_turned_with_it_that_covers_its_footprint_and_reaches_away_from_the_sun()
    {
        var yaw = MathF.PI / 6;
        // Right and forward are the x and z axes turned by 30 degrees: (0.866, 0, -0.5) and (0.5,
        // 0, 0.866), at right angles to each other.
        var right = new Vector3(MathF.Cos(yaw), 0, -MathF.Sin(yaw));
        var forward = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        var size = new Vector3(10, 6, 8);
        var light = Sun(0.66f, -0.56f, 0.5f);
        Assert.True(ShadowShape.TryMeasure(new Vector3(20, 3, 5), size, right, light, ShadowKind.Solid, out var shadow));

        Assert.False(shadow.Round);
        Assert.True(Vector2.Dot(shadow.Right, Flat(right)) > 0.999f, "the rectangle is turned with the building");
        foreach (var sx in new[] { -1, 1 })
            foreach (var sz in new[] { -1, 1 })
            {
                var corner = Flat(new Vector3(20, 0, 5) + right * (sx * size.X / 2) + forward * (sz * size.Z / 2));
                Assert.True(Inside(shadow, corner), $"the footprint's corner {corner} lies outside the shadow");
            }
        var away = Vector2.Normalize(new Vector2(light.SunDirection.X, light.SunDirection.Z));
        var middle = new Vector2(shadow.Centre.X, shadow.Centre.Z);
        // A shadow that only covered the footprint would be centred on (20, 5); reaching out to
        // one side moves its middle that way.
        Assert.True(Vector2.Dot(middle - new Vector2(20, 5), away) > 1f, "the shadow reaches out on the side away from the sun");
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.2f, false)]
    public void A_figure_on_its_feet_sits_on_a_contact_shadow_and_a_rider_in_the_saddle_gets_none(float feet, bool expected)
    {
        // The centre is raised by half of 1.8, so feet at 1.2 put it at 2.1, as for someone
        // sitting on a horse.
        var size = new Vector3(0.7f, 1.8f, 0.5f);
        var found = ShadowShape.TryContact(new Vector3(3, feet + size.Y / 2, 3), size, Vector3.UnitX, out var contact);
        Assert.Equal(expected, found);
        if (found) Assert.True(contact.Round && contact.Alpha > 0 && contact.HalfSize.X < size.X, $"the contact shadow {contact} is a small soft patch");
    }

    /// <summary>
    /// The ends of a square post's shadow along its own axis, the one nearer the sun first: the quad's
    /// half length less the footprint's margin, which for a square footprint is its half width.
    /// </summary>
    private static (Vector2 Near, Vector2 Far) Ends(ShadowCaster c)
    {
        var middle = new Vector2(c.Centre.X, c.Centre.Z);
        // The near end comes first only if Right points away from the sun, so the post test fails
        // on a shadow whose axis is reversed.
        var reach = c.Right * (c.HalfSize.X - c.HalfSize.Y);
        return (middle - reach, middle + reach);
    }

    private static bool Inside(ShadowCaster c, Vector2 p)
    {
        var d = p - new Vector2(c.Centre.X, c.Centre.Z);
        // Right turned by a quarter, which gives the rectangle's second axis. The point is
        // measured along both, and 0.001 of slack keeps one lying exactly on an edge inside.
        var across = new Vector2(-c.Right.Y, c.Right.X);
        return MathF.Abs(Vector2.Dot(d, c.Right)) <= c.HalfSize.X + 1e-3f && MathF.Abs(Vector2.Dot(d, across)) <= c.HalfSize.Y + 1e-3f;
    }

    /// <summary>
    /// World z becomes the second component, so every 2D y in these tests is a z on the ground.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
