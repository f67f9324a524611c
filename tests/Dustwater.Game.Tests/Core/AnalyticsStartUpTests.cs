/*
 * Puts a recording analytics service into a headless host before the first load, then starts two
 * scenes and checks which indices were reported.
 */
using Dustwater.Game.World;
using Dustwater.Platform.Analytics;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Core;

public class AnalyticsStartUpTests
{
    private sealed class RecordingAnalytics : IAnalytics
    {
        public List<int> Calls { get; } = new();
        public bool IsInitialised => Calls.Count > 0;
        public void Initialise(int sceneIndex) => Calls.Add(sceneIndex);
    }

    [Fact]
    public void Every_scene_start_initialises_the_analytics_once_with_its_scene()
    {
        var analytics = new RecordingAnalytics();
        var host = new HeadlessHost(GameScenes.Create());
        host.Engine.Analytics = analytics;

        host.Load(2);
        host.Frames(30);
        host.Load(0);
        host.Frames(30);

        // Scene 0 must be reported although IsInitialised is already true; a call repeated over
        // the thirty frames would lengthen the list.
        Assert.Equal([2, 0], analytics.Calls);
    }
}
