using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.World;

/// <summary>A scene of the bare world (no behaviours) loaded in a headless host, with its places caught by a wiring step.</summary>
internal sealed class BuiltWorld
{
    private BuiltWorld(HeadlessHost host, WorldPlaces places)
    {
        Host = host;
        Places = places;
    }

    public HeadlessHost Host { get; }
    public WorldPlaces Places { get; }
    public Scene Scene => Host.Scene;

    public static BuiltWorld Load(int sceneIndex = 0)
    {
        var catcher = new Catcher();
        var host = new HeadlessHost(GameScenes.Create([catcher]));
        host.Load(sceneIndex);
        return new BuiltWorld(host, catcher.Places ?? throw new InvalidOperationException("The wiring step was not run."));
    }

    /// <summary>Shows every paid place, its area and its built version, as after every unlock.</summary>
    public BuiltWorld UnlockEverything()
    {
        foreach (var place in Places.LockedPlaces)
        {
            place.Area.SetActive(true);
            place.Built.SetActive(true);
        }
        return this;
    }

    private sealed class Catcher : IWorldWiring
    {
        public WorldPlaces? Places;
        public int Order => 0;
        public void Wire(Scene scene, WorldPlaces places) => Places = places;
    }
}
