using System.Numerics;
using Dustwater.Drawing;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;

namespace Dustwater.Tests.Drawing;

/// <summary>Whether a floor fills the whole view, which decides whether the sky is drawn at all.</summary>
public sealed class FloorCoverTests
{
    private static readonly Rgba Sand = Rgba.FromHex(0xD9B27A);

    /// <summary>A 100 x 100 floor round the origin, its top at height 0.</summary>
    private static readonly FloorQuad Floor = FloorQuad.Place(new FloorRect(-50, -50, 50, 50, 0), Vector3.Zero, Quaternion.Identity, Vector3.One)!.Value;

    private static ViewCamera Looking(Vector3 from, Vector3 at, float far = 600f) =>
        ViewCamera.Look(from, Mathx.LookRotation(at - from, Vector3.UnitY), 60f, 0.1f, far, 1280, 720);

    [Theory]
    [InlineData(0, 20, -10, 0, 0, 5, true)]      // steeply down at the middle
    [InlineData(0, 20, -40, 0, 0, 0, false)]     // the lower edge of the view runs past the near side
    [InlineData(0, 2, -20, 0, 2, 20, false)]     // level: the horizon is in view
    [InlineData(45, 20, 0, 60, 0, 0, false)]     // down past the east edge
    [InlineData(0, -5, 0, 0, -10, 10, false)]    // from under the floor
    public void A_floor_fills_the_view_only_when_every_corner_of_the_screen_looks_down_onto_it(float x, float y, float z, float tx, float ty, float tz, bool fills) =>
        Assert.Equal(fills, Floor.FillsView(Looking(new Vector3(x, y, z), new Vector3(tx, ty, tz))));

    [Fact]
    public void Ground_beyond_the_far_plane_does_not_count()
    {
        var view = Looking(new Vector3(0, 20, -10), new Vector3(0, 0, 5), far: 15f);
        Assert.False(Floor.FillsView(view));
    }

    [Fact]
    public void A_turned_scaled_floor_is_measured_where_it_lies_and_a_tilted_one_is_no_floor()
    {
        var turned = FloorQuad.Place(new FloorRect(-5, -50, 5, 50, 0), new Vector3(0, 1, 0), Mathx.FromEuler(0, 90, 0), new Vector3(1, 1, 2))!.Value;
        Assert.Equal(1f, turned.Top);
        // Turned a quarter, the long side runs along x; looking down over x = 60 sees floor only so.
        Assert.True(turned.FillsView(Looking(new Vector3(60, 4, -1), new Vector3(60, 0, 0))));
        Assert.False(turned.FillsView(Looking(new Vector3(0, 4, 30), new Vector3(0, 0, 31))));
        Assert.Null(FloorQuad.Place(new FloorRect(-5, -5, 5, 5, 0), Vector3.Zero, Mathx.FromEuler(10, 0, 0), Vector3.One));
    }

    [Fact]
    public void The_floor_of_a_model_is_its_widest_level_sand_box()
    {
        var slab = new Model("slab",
            new ModelPart(Shape.Box, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 30), Sand) { Surface = Surface.Sand },
            new ModelPart(Shape.Box, new Vector3(0, 2, 0), new Vector3(100, 1, 100), Sand),
            new ModelPart(Shape.Cylinder, new Vector3(0, 0, 0), new Vector3(80, 1, 80), Sand) { Surface = Surface.Sand });
        Assert.Equal(new FloorRect(-20, -15, 20, 15, 0), FloorRect.Of(slab));
        Assert.Null(FloorRect.Of(new Model("road", new ModelPart(Shape.Box, Vector3.Zero, new Vector3(8, 0.1f, 80), Sand) { Surface = Surface.Road })));
    }
}
