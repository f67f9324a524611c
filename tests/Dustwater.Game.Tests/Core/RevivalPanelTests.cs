using Dustwater.Game.Core;
using Dustwater.Platform.Interface;

namespace Dustwater.Game.Tests.Core;

/// <summary>The revival panel of the game's own scene is no dead end: its one way out gets the cowboy up.</summary>
public sealed class RevivalPanelTests
{
    [Fact]
    public void Getting_up_revives_the_cowboy_and_closes_the_panel_and_no_button_leaves_him_dead()
    {
        var run = GameRun.Start(GameRun.SavedAt(5));
        var start = run.Player.Transform.Position;
        run.Push(new System.Numerics.Vector2(1, 0), 1f);
        run.Player.ReduceHealth(1000);
        Assert.False(run.Game.gameIsRunning);
        run.Release(2.2f);
        var panel = run.Player.resetPanel!;
        Assert.True(panel.ActiveInHierarchy);

        // Every button the panel shows is a way back to life.
        var buttons = new List<UiButton>();
        panel.GetComponentsInChildren(buttons);
        Assert.All(buttons, b => Assert.Equal(nameof(ResetPanel.ResetGame), b.Operation));
        Assert.NotEmpty(buttons);

        run.Host.Press(nameof(ResetPanel.ResetGame));
        run.Host.Step();
        Assert.True(run.Game.gameIsRunning);
        Assert.Equal("Player", run.Player.SceneObject.Tag);
        Assert.Equal(1f, run.Player.healthAmount);
        Assert.False(panel.ActiveInHierarchy);
        Assert.True(System.Numerics.Vector3.Distance(start, run.Player.Transform.Position) < 0.5f);

        // Alive again, he walks.
        run.Push(new System.Numerics.Vector2(0, 1), 1f);
        Assert.True(run.Player.Transform.Position.Z > start.Z + 1f);
    }
}
