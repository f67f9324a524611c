/*
 * Checks the two decisions behind multisampling without opening a window: whether a renderer's
 * name means software, and whether a setting combined with that name asks for multisampling.
 */
using Dustwater.Settings;
using Dustwater.Window;

namespace Dustwater.Tests.Window;

public sealed class RenderSettingsTests
{
    /// <summary>
    /// The Radeon name contains "LLVM" just as the llvmpipe one does, yet must count as hardware,
    /// so that word alone cannot decide.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("Apple M1", false)]
    public void Software_renderers_are_told_by_their_names(string renderer, bool software) =>
        Assert.Equal(software, SoftwareRenderer.Is(renderer));

    /// <summary>
    /// A null renderer means no name is known: Auto then goes without, while On still multisamples.
    /// The setting strings must match the enum names in case too, since `Enum.Parse` is
    /// case-sensitive here.
    /// </summary>
    [Theory]
    [InlineData("Auto", null, false)]
    [InlineData("Auto", "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData("Auto", "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData("On", "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("On", null, true)]
    [InlineData("Off", "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Auto_multisamples_with_a_graphics_card_only_and_on_or_off_are_kept_whatever_the_renderer(string setting, string? renderer, bool expected) =>
        Assert.Equal(expected, new RenderSettings { Multisampling = Enum.Parse<Multisampling>(setting) }.WantsMultisampling(renderer));
}
