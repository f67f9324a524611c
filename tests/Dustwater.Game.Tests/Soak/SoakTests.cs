using System.Diagnostics;
using Dustwater.Game.Progression;
using Dustwater.Game.Tests.Progression.Autopilot;
using Dustwater.Platform.Store;
using Dustwater.Testing.Soak;
using Xunit.Abstractions;

namespace Dustwater.Game.Tests.Soak;

/// <summary>
/// Hours of play past the tutorial, with the player's input alone: gunmen, thieves, contracts, duels,
/// sales and the fields' cycles. A census every few game minutes; nothing that should stay bounded
/// may keep growing.
/// </summary>
public class SoakTests(ITestOutputHelper output)
{
    private const float PlayMinutes = 30f;
    private const float CensusEveryMinutes = 2f;
    private const int WarmUpCensuses = 3;

    [Fact]
    public void Soak_hours_of_play_past_the_tutorial_keep_every_count_bounded()
    {
        var clock = Stopwatch.StartNew();
        var store = new MemoryStore();
        var tutorial = new Autopilot(store);
        while (tutorial.Tutorial.tutLevel < TutorialManager.LastLevel) tutorial.PlayThroughLevel();
        var host = tutorial.Host;
        host.RecordSounds = false;
        var tutorialSeconds = clock.Elapsed.TotalSeconds;

        var pilot = new SoakPilot(host);
        var censuses = new List<SoakCensus> { SoakCensus.Take(host, store) };
        pilot.Play(PlayMinutes * 60, CensusEveryMinutes * 60, () => censuses.Add(SoakCensus.Take(host, store)));

        output.WriteLine($"tutorial {tutorialSeconds:0.0} s wall, {PlayMinutes} game minutes more in {clock.Elapsed.TotalSeconds - tutorialSeconds:0.0} s wall");
        output.WriteLine($"duels won {pilot.DuelsWon}, lost {pilot.DuelsLost}; contracts {pilot.ContractsTaken}; sales {pilot.Sales}; falls {pilot.Falls}; money {tutorial.Game.moneyAmount}");
        output.WriteLine(SoakGrowth.Table(censuses));
        var grew = SoakGrowth.WhatGrew(censuses, WarmUpCensuses);
        Assert.True(grew.Count == 0, "Kept growing over the run:\n" + string.Join("\n", grew));
    }
}
