using System.Diagnostics;
using System.Globalization;
using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Game.Tests.Progression.Autopilot;
using Dustwater.Platform.Store;
using Dustwater.Testing.Soak;
using Xunit.Abstractions;

namespace Dustwater.Game.Tests.Soak;

/// <summary>
/// A long stretch of play past the tutorial, with the player's input alone: gunmen, thieves, contracts,
/// duels, sales and the fields' cycles. A census every two game minutes; nothing that should stay
/// bounded may keep growing. Half an hour of game time runs in about twenty seconds; set
/// DUSTWATER_SOAK_MINUTES for a longer run (three hours take about two and a half minutes).
/// </summary>
public class SoakTests(ITestOutputHelper output)
{
    private const float DefaultPlayMinutes = 30f;
    private const float CensusEveryMinutes = 2f;

    /// <summary>The first censuses after the tutorial: the fields bought, the first thieves and duels coming in.</summary>
    private const int WarmUpCensuses = 3;

    [Fact]
    public void Soak_a_long_stretch_of_play_past_the_tutorial_keeps_every_count_bounded()
    {
        var minutes = PlayMinutes();
        var clock = Stopwatch.StartNew();
        var store = new MemoryStore();
        var tutorial = new Autopilot(store);
        while (tutorial.Tutorial.tutLevel < TutorialManager.LastLevel) tutorial.PlayThroughLevel();
        var host = tutorial.Host;
        host.RecordSounds = false;
        var tutorialWall = clock.Elapsed.TotalSeconds;

        var pilot = new SoakPilot(host);
        var tutorialMinutes = host.Engine.Time.Time / 60;
        var censuses = new List<SoakCensus> { SoakCensus.Take(host, store, tutorialMinutes) };
        pilot.Play(minutes * 60, CensusEveryMinutes * 60, () => censuses.Add(SoakCensus.Take(host, store, tutorialMinutes + pilot.PlayedMinutes)));

        output.WriteLine($"tutorial {tutorialMinutes:0.0} game minutes in {tutorialWall:0.0} s; then {minutes} game minutes in {clock.Elapsed.TotalSeconds - tutorialWall:0.0} s");
        output.WriteLine(pilot.Summary(host.Find<GameManager>()));
        output.WriteLine(SoakGrowth.Table(censuses));
        var grew = SoakGrowth.WhatGrew(censuses, WarmUpCensuses);
        Assert.True(grew.Count == 0, "Kept growing over the run:\n" + string.Join("\n", grew) + "\nHidden bodies by place: " + SoakGrowth.HiddenBodiesByPlace(host.Scene));
        Assert.True(pilot.DuelsWon > 0 && pilot.DuelsLost > 0 && pilot.ContractsTaken > 0 && pilot.Sales > 0, "the run did not reach the whole game: " + pilot.Summary(host.Find<GameManager>()));
    }

    private static float PlayMinutes() =>
        float.TryParse(Environment.GetEnvironmentVariable("DUSTWATER_SOAK_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m >= 10
            ? m : DefaultPlayMinutes;
}
