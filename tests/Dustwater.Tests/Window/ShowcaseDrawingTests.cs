/*
 * Checks the drawn street, interface, hidden objects and shadows by probing single pixels of
 * screenshots. Each test asks `Render` for one or two variants; `Scenes` builds the named scene
 * inside the window process, and the picture comes back for the test to read. World points become
 * pixel positions through `ScreenOf`, which assumes the 1280x720 showcase camera, so moving that
 * camera or an object shifts what the probes hit.
 */
using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Tests.Support;

namespace Dustwater.Tests.Window;

/// <summary>Draws the tests' own scenes in a real window and looks at the pixels.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShowcaseDrawingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own picture
    /// folder, removed again by `Dispose`.
    /// </summary>
    private readonly ShowcaseRenderer renderer = new();

    private static Vector2 ScreenOf(Vector3 world) => ShowcaseRenderer.ScreenOf(world);

    /// <summary>The scenes of these tests by name; each is built in its window's own process.</summary>
    private static SceneRegistry Scenes(string variant) => variant switch
    {
        "showcase" or "hidden" => ShowcaseScene.Registry(),
        "interface" or "interface-off" => ShowcaseScene.Registry(ShowcaseInterface.Add),
        "shown" => ShowcaseScene.Registry(scene => scene.Find("HiddenCrate")!.SetActive(true)),
        "shadow-on" => ShowcaseScene.Registry(s => Block(s, casts: true)),
        "shadow-off" => ShowcaseScene.Registry(s => Block(s, casts: false)),
        _ => throw new ArgumentOutOfRangeException(nameof(variant), variant, "no such scene"),
    };

    /// <summary>
    /// Both shadow variants place the same crate at the same spot and differ only in `casts`, so a
    /// darker probe can only come from the shadow.
    /// </summary>
    private static void Block(Scene scene, bool casts)
    {
        var box = scene.CreateObject("Block", new Vector3(0, 0, -8));
        var r = box.AddComponent<Renderer>();
        r.Model = ShowcaseScene.Crate;
        r.CastsShadow = casts;
    }

    private Picture Render(string variant, bool noInterface = false) => renderer.Render(Scenes, variant, noInterface: noInterface);

    [WindowFact]
    public void The_street_is_drawn_with_sky_models_and_a_full_tint_flash()
    {
        using var picture = Render("showcase");
        Assert.True(picture.DistinctColours() > 40, "a lit street has many shades");

        var sky = picture.At(640, 2);
        Assert.True(sky.B > sky.R, $"the top of the screen is sky blue, not {sky}");

        // A point on the flashing crate, projected to the screen; the casts below drop the
        // fraction to pick one pixel.
        var flash = ScreenOf(new Vector3(-1.5f, 0.5f, -4f));
        var red = picture.At((int)flash.X, (int)flash.Y);
        Assert.True(red.R > 200 && red.G < 110 && red.B < 100, $"the flashing crate glows at its tint, not {red}");
    }

    [WindowFact]
    public void The_interface_is_drawn_over_the_world_and_left_out_without_it()
    {
        using var with = Render("interface");
        // Builds the same scene as "interface"; only the flag differs. The separate name keeps
        // this screenshot from overwriting the first.
        using var without = Render("interface-off", noInterface: true);
        // Inside the money panel, left of the count: the panel's dark brown, over the sand.
        var panel = with.At(24 + 100, 24 + 8);
        var c = ShowcaseInterface.PanelColour;
        Assert.True(Math.Abs(panel.R - c.R) < 25 && Math.Abs(panel.G - c.G) < 25, $"the money panel shows its colour, not {panel}");
        // The same pixel must be far brighter without the interface, which proves that the panel
        // was drawn over the ground and not that the ground happens to be brown.
        Assert.True(Picture.Brightness(without.At(24 + 100, 24 + 8)) > Picture.Brightness(panel) + 150, "without the interface the ground shows there");
        // The health bar's fill at its left end is red.
        var fill = with.At(1280 - 24 - 300 + 20, 36 + 14);
        // The probe is pixel (976, 50), 20 to the right of the bar's left end at 956, so it stays
        // on the fill even when the bar is far from full.
        Assert.True(fill.R > 150 && fill.G < 110, $"the health bar fills red, not {fill}");
    }

    [WindowFact]
    public void A_hidden_object_is_not_drawn()
    {
        var where = ScreenOf(new Vector3(1f, 0.5f, -6f));
        using var hidden = Render("hidden");
        using var shown = Render("shown");
        var h = hidden.At((int)where.X, (int)where.Y);
        var s = shown.At((int)where.X, (int)where.Y);
        // The crate is inactive in one picture and active in the other. Colours are compared
        // exactly, with no tolerance, so the probe must lie where the crate's colour differs from
        // what is behind it.
        Assert.NotEqual(h, s);
    }

    [WindowFact]
    public void A_shadow_darkens_the_ground_beside_what_casts_it()
    {
        // The fallback sun shines toward -x and +z: the shadow reaches out on the -x side.
        var probe = ScreenOf(new Vector3(-0.62f, 0f, -8.3f));
        using var lit = Render("shadow-on");
        using var bare = Render("shadow-off");
        var withShadow = lit.At((int)probe.X, (int)probe.Y);
        var without = bare.At((int)probe.X, (int)probe.Y);
        // The margin of 30 keeps slight shading differences from passing as a shadow: open ground
        // at brightness 180 needs a probe below 150.
        Assert.True(Picture.Brightness(withShadow) + 30 < Picture.Brightness(without), $"shadowed {withShadow} should be darker than open ground {without}");
    }

    public void Dispose() => renderer.Dispose();
}
