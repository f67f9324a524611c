/*
 * Smoke test that loads each scene without wiring steps, runs ten frames, and then checks for a
 * camera, a single light, the tagged ground and player.
 */
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Rendering;

namespace Dustwater.Game.Tests.World;

public class WorldSceneTests
{
    public static TheoryData<int> Scenes => [0, 1, 2, 3];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_of_the_cycle_builds_and_runs(int index)
    {
        var host = new HeadlessHost(GameScenes.Create([]));
        host.Load(index);
        host.Frames(10);

        Assert.Equal(index, host.Engine.ActiveSceneIndex);
        Assert.NotNull(host.Scene.MainCamera);
        Assert.Equal("Ground", host.Object("Ground").Tag);
        Assert.Equal("Player", host.Object("Player").Tag);
        Assert.NotNull(host.Scene.FindSingle<SceneLighting>());
        // Checked last, so that a message logged while loading or during the ten frames fails the
        // test.
        Assert.Empty(host.Log);
    }
}
