using System.Numerics;
using Dustwater.Interface;

namespace Dustwater.Tests.Interface;

public sealed class UiScaleTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(2560, 1440, 2f, 0f, 0f)]
    [InlineData(1920, 720, 1f, 320f, 0f)]         // wider: centred sideways
    [InlineData(1280, 1024, 1.28f, -179.2f, 51.2f)] // taller: as wide as the menu's widest lines allow, centred
    [InlineData(640, 360, 0.5f, 0f, 0f)]
    [InlineData(333, 999, 0.333f, -46.62f, 379.62f)] // portrait: the menu's widest lines still fit across
    [InlineData(320, 180, 0.25f, 0f, 0f)]            // the smallest window the program opens
    [InlineData(200, 150, 0.2f, -28f, 3f)]           // smaller still (a window manager's own say): by the width
    [InlineData(3840, 540, 0.75f, 1440f, 0f)]        // very wide: by the height, centred
    [InlineData(400, 1600, 0.4f, -56f, 656f)]        // very tall: by the width, centred up and down
    public void The_reference_screen_scales_uniformly_and_centres(float w, float h, float factor, float ox, float oy)
    {
        var s = UiScale.For(w, h);
        Assert.Equal(factor, s.Factor, 3);
        Assert.Equal(ox, s.Offset.X, 1);
        Assert.Equal(oy, s.Offset.Y, 1);
        var corner = s.ToScreen(new Vector2(1280, 720));
        Assert.Equal(w - ox, corner.X, 1);
        Assert.Equal(h - oy, corner.Y, 1);
        var middle = s.ToReference(s.ToScreen(new Vector2(640, 360)));
        Assert.Equal(640f, middle.X, 2);
        Assert.Equal(360f, middle.Y, 2);
        // The widest lines of the menu, 1000 reference pixels about the middle, lie on the window.
        Assert.True(s.ToScreen(new Vector2(140, 0)).X >= -0.5f && s.ToScreen(new Vector2(1140, 0)).X <= w + 0.5f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(1280, 0)]
    public void A_window_with_no_pixels_as_when_minimised_keeps_a_scale_that_can_be_inverted(float w, float h)
    {
        var s = UiScale.For(w, h);
        Assert.True(s.Factor > 0 && float.IsFinite(s.Factor));
        var back = s.ToReference(s.ToScreen(new Vector2(640, 360)));
        Assert.Equal(640f, back.X, 2);
        Assert.Equal(360f, back.Y, 2);
    }
}
