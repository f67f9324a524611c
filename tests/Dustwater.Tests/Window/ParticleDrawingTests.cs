/*
 * Checks that particle effects show while they play, are covered by walls and still appear when
 * one buffer load cannot hold them. A test picks a variant name; `Render` hands it with the static
 * `Scenes` method to a separate window process, which builds that scene, draws a number of frames
 * and saves a screenshot. The test then turns world points into pixels and averages the colour
 * there with `Around`. Its verdict comes from comparing two pictures at the same point, or from
 * the strong colour of a flash or marker.
 */
using System.Numerics;
using Dustwater.Drawing;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Tests.Support;
using Raylib_cs;

namespace Dustwater.Tests.Window;

/// <summary>Particle effects in the showcase street, drawn in a real window and read back as pixels.</summary>
[Collection(WindowCollection.Name)]
public sealed class ParticleDrawingTests : IDisposable
{
    /// <summary>
    /// Blue exceeds red by 215 here, so the tests' margin of 120 still holds when blending dulls
    /// the marker.
    /// </summary>
    private static readonly Rgba Blue = new(40, 90, 255);
    /// <summary>
    /// Shares x and y with `Behind` and differs only in z, 3 against 12; the saloon's wall lies
    /// between the two.
    /// </summary>
    private static readonly Vector3 Front = new(-7f, 1.5f, 3f);
    private static readonly Vector3 Behind = new(-7f, 1.5f, 12f);
    private static readonly Vector3 Near = new(3f, 1f, -3f);

    private readonly ShowcaseRenderer renderer = new();

    /// <summary>The scenes of these tests by name; each is built in its window's own process.</summary>
    private static SceneRegistry Scenes(string variant) => ShowcaseScene.Registry(variant switch
    {
        "particles-playing" or "particles-later" or "markers-none" => _ => { },
        "particles-hidden" => HideEffects,
        "markers" => s => { Marker(s, Front, 6, 1f); Marker(s, Behind, 6, 1f); },
        "many-particles" => FarCloudAndNearMarker,
        _ => throw new ArgumentOutOfRangeException(nameof(variant), variant, "no such scene"),
    });

    /// <summary>
    /// The interface is left out so that no panel covers a probed pixel. The picture file is named
    /// after the variant, so two runs within one test need two names even when the scene is the
    /// same.
    /// </summary>
    private Picture Render(string variant, int frames = 4) => renderer.Render(Scenes, variant, frames, noInterface: true);

    /// <summary>The mean colour of a small square around a world point.</summary>
    private static Color Around(Picture picture, Vector3 world, int half = 2)
    {
        var p = ShowcaseRenderer.ScreenOf(world);
        int r = 0, g = 0, b = 0, n = 0;
        // With `half` at 2 this covers 5 by 5 pixels, so one odd pixel moves the mean by at most a
        // twenty-fifth of its difference.
        for (var y = (int)p.Y - half; y <= (int)p.Y + half; y++)
            for (var x = (int)p.X - half; x <= (int)p.X + half; x++)
            {
                var c = picture.At(x, y);
                r += c.R; g += c.G; b += c.B; n++;
            }
        return new Color(r / n, g / n, b / n, 255);
    }

    /// <summary>A still, unfading cluster of solid blue particles, easy to find in the pixels.</summary>
    private static void Marker(Scene scene, Vector3 at, int count, float size)
    {
        var e = scene.CreateObject("Marker", at).AddComponent<ParticleEffect>();
        // Burst and cap are both `count` and the emission rate is zero, so the cluster's size does
        // not depend on how many frames are drawn.
        e.BurstCount = count;
        e.MaxParticles = count;
        e.EmissionRate = 0;
        e.Speed = 0;
        e.EmitterRadius = size * 0.3f;
        e.Lifetime = 10;
        e.StartSize = e.EndSize = size;
        e.StartColor = e.EndColor = Blue;
    }

    private static void HideEffects(Scene scene)
    {
        scene.Find("DustPuff")!.SetActive(false);
        scene.Find("MuzzleFlash")!.SetActive(false);
    }

    /// <summary>The far cloud fills the first buffer load exactly; the near marker goes in the second.</summary>
    private static void FarCloudAndNearMarker(Scene s)
    {
        var cloud = s.CreateObject("Cloud", new Vector3(0, 3, 40)).AddComponent<ParticleEffect>();
        // The cloud alone takes `MaxQuads` quads, so the marker's three bring the frame to
        // `MaxQuads` + 3 and force a second load.
        cloud.BurstCount = cloud.MaxParticles = ParticleBuffer.MaxQuads;
        cloud.EmissionRate = 0;
        cloud.EmitterRadius = 3;
        cloud.Speed = 0;
        cloud.Lifetime = 10;
        Marker(s, Near, 3, 0.8f);
    }

    [WindowFact]
    public void The_dust_puff_and_the_muzzle_flash_show_while_they_play()
    {
        using var playing = Render("particles-playing");
        using var hidden = Render("particles-hidden");
        // The same scene as "particles-playing", drawn for 30 frames instead of 4 so that the
        // flash has time to end.
        using var later = Render("particles-later", frames: 30);

        var flashAt = ShowcaseScene.MuzzlePosition + ShowcaseScene.MuzzleDirection * 0.1f;
        var flash = Around(playing, flashAt);
        var bare = Around(hidden, flashAt);
        Assert.True(flash.R > 240 && flash.G > 205 && Picture.Brightness(flash) > Picture.Brightness(bare) + 80, $"the flash burns white-yellow, not {flash} (sand is {bare})");
        var burntOut = Around(later, flashAt);
        Assert.True(Math.Abs(Picture.Brightness(burntOut) - Picture.Brightness(bare)) <= 6, $"half a second later the flash is gone: {burntOut} over {bare}");

        var dustAt = ShowcaseScene.DustPuffPosition + new Vector3(0, 0.4f, 0);
        var dust = Around(playing, dustAt);
        var sand = Around(hidden, dustAt);
        Assert.True(Picture.Brightness(dust) > Picture.Brightness(sand) + 25, $"the dust {dust} is paler than the sand {sand}");
        // Sand is warm, with red well above blue. A smaller gap means greyer: a gap of 40 passes
        // against sand with a gap of 90.
        Assert.True(dust.R - dust.B < sand.R - sand.B, $"the dust {dust} is greyer than the sand {sand}");
    }

    [WindowFact]
    public void Particles_are_hidden_by_what_stands_in_front_of_them()
    {
        using var with = Render("markers", frames: 2);
        using var without = Render("markers-none", frames: 2);

        var seen = Around(with, Front);
        Assert.True(seen.B > seen.R + 120, $"the blue marker in front of the saloon shows: {seen}");
        var c = Around(with, Behind);
        var wall = Around(without, Behind);
        // The three channel differences are summed, which leaves about two levels each for
        // rounding; blue showing through the wall would exceed that.
        Assert.True(Math.Abs(c.R - wall.R) + Math.Abs(c.G - wall.G) + Math.Abs(c.B - wall.B) <= 6, $"the marker behind the saloon shows through: {c} over {wall}");
    }

    [WindowFact]
    public void A_frame_with_more_particles_than_one_buffer_holds_draws_them_all()
    {
        using var picture = Render("many-particles", frames: 2);
        var c = Around(picture, Near);
        Assert.True(c.B > c.R + 120, $"the particles past the first buffer load are drawn: {c}");
    }

    public void Dispose() => renderer.Dispose();
}
