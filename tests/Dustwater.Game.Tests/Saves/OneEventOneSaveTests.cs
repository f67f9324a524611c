namespace Dustwater.Game.Tests.Saves;

/// <summary>
/// Each event of the table is stopped at every one of its commits in turn, as a kill at that moment
/// would stop it, and the save it leaves is read as the next process would: the money plus what it
/// bought or paid is what it was, never less or more, and an event that is one transaction is found as
/// before or as after, never between.
/// </summary>
public class OneEventOneSaveTests
{
    public static TheoryData<string> Events => new(SaveEventTable.All.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(Events))]
    public void A_stop_at_any_commit_of_the_event_leaves_a_save_as_before_or_after_it(string name)
    {
        var e = SaveEventTable.Named(name);
        var (commits, before, after) = PlayThrough(e);
        Assert.True(commits >= 1, $"{name}: the event saved nothing");
        Assert.NotEqual(e.Project(before), e.Project(after));
        if (e.Whole) Assert.Equal(1, commits);

        for (var stopAt = 0; stopAt <= commits; stopAt++)
        {
            var store = e.NewStore();
            var host = e.Start(store);
            store.StopAtCommit(stopAt);
            e.Act(host);
            var left = store.Reopen().Saved;

            var at = $"{name}, stopped at commit {stopAt} of {commits}: {string.Join(", ", e.Keys.Zip(e.Project(left), (k, v) => $"{k}={v}"))}";
            Assert.True(e.Worth(left) == e.Worth(before), $"{at}: worth {e.Worth(left)}, not {e.Worth(before)}");
            if (e.Whole) Assert.True(e.Project(left).SequenceEqual(e.Project(before)) || e.Project(left).SequenceEqual(e.Project(after)), at);
            if (e.Consistent is { } holds) Assert.True(holds(left), at);
        }
    }

    [Theory]
    [InlineData("paying into the saloon")]
    [InlineData("taking the coins of a pile")]
    public void A_commit_that_fails_on_the_way_is_made_good_by_the_next(string name)
    {
        var e = SaveEventTable.Named(name);
        var (_, _, after) = PlayThrough(e);

        var store = e.NewStore();
        var host = e.Start(store);
        store.FailAtCommit(2);
        e.Act(host);

        Assert.Equal(e.Project(after), e.Project(store.Reopen().Saved));
    }

    /// <summary>The whole event without a stop: how many commits it makes, and the save before and after.</summary>
    private static (int Commits, IReadOnlyDictionary<string, int> Before, IReadOnlyDictionary<string, int> After) PlayThrough(SaveEvent e)
    {
        var store = e.NewStore();
        var host = e.Start(store);
        var before = new Dictionary<string, int>(store.Saved);
        var commits = store.Commits;
        e.Act(host);
        return (store.Commits - commits, before, new Dictionary<string, int>(store.Saved));
    }
}
