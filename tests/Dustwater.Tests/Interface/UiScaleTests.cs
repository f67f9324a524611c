using System.Numerics;
using Dustwater.Interface;

namespace Dustwater.Tests.Interface;

public sealed class UiScaleTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(2560, 1440, 2f, 0f, 0f)]
    [InlineData(1920, 720, 1f, 320f, 0f)]   // wider: centred sideways
    [InlineData(1280, 1024, 1f, 0f, 152f)]  // taller: centred up and down
    [InlineData(640, 360, 0.5f, 0f, 0f)]
    public void The_reference_screen_scales_uniformly_and_centres(float w, float h, float factor, float ox, float oy)
    {
        var s = UiScale.For(w, h);
        Assert.Equal(factor, s.Factor, 4);
        Assert.Equal(new Vector2(ox, oy), s.Offset);
        var corner = s.ToScreen(new Vector2(1280, 720));
        Assert.Equal(new Vector2(w - ox, h - oy), corner);
        Assert.Equal(new Vector2(640, 360), s.ToReference(s.ToScreen(new Vector2(640, 360))));
    }
}
