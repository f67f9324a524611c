/*
 * Checks the lighting of the scenes in the cycle, both as loaded objects and as plain data. One
 * test loads the scenes in turn into a single headless host and compares their SceneLighting
 * objects pair by pair; the other two ask SceneLooks.For directly and need no host.
 */
using System.Numerics;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Rendering;

namespace Dustwater.Game.Tests.World;

public class SceneLightTests
{
    [Fact]
    public void The_four_scenes_of_the_cycle_are_lit_differently_and_each_has_one_light()
    {
        var lights = new List<SceneLighting>();
        var host = new HeadlessHost(GameScenes.Create([]));
        for (var i = 0; i < GameScenes.Count; i++)
        {
            host.Load(i);
            var all = new List<SceneLighting>();
            host.Scene.FindAll(all);
            lights.Add(Assert.Single(all));
        }
        for (var a = 0; a < lights.Count; a++)
            for (var b = a + 1; b < lights.Count; b++)
            {
                // For unit vectors a dot product of 0.995 is an angle of about 5.7 degrees, so
                // suns closer together than that pass only if their colours differ.
                Assert.True(Vector3.Dot(lights[a].SunDirection, lights[b].SunDirection) < 0.995f || lights[a].SunColor != lights[b].SunColor, $"scenes {a} and {b} have the same sun");
                Assert.NotEqual(lights[a].SkyTop, lights[b].SkyTop);
            }
    }

    [Fact]
    public void Every_sun_shines_down_onto_the_ground()
    {
        for (var i = 0; i < GameScenes.Count; i++)
        {
            var sun = SceneLooks.For(i).SunDirection;
            Assert.True(Vector3.Normalize(sun).Y < -0.2f, $"scene {i}'s sun does not come from above");
        }
    }

    /// <summary>
    /// With four scenes, -1 wraps to index 3 (Dusk), 4 to index 0 (Morning) and 5 to index 1
    /// (Noon).
    /// </summary>
    [Fact]
    public void Scene_indices_outside_the_cycle_wrap_round() =>
        Assert.Equal([SceneLooks.Dusk, SceneLooks.Morning, SceneLooks.Noon], [SceneLooks.For(-1), SceneLooks.For(4), SceneLooks.For(5)]);
}
