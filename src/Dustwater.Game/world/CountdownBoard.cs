using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.World.EconomyUi;

namespace Dustwater.Game.World;

/// <summary>
/// The seconds of a wait before a zone opens again (the duel's cool-down, the sheriff's next contract),
/// on a small canvas of its own pinned over a notice board: a title and the seconds under it. Hidden
/// until its wait begins.
/// </summary>
internal static class CountdownBoard
{
    public static readonly Vector3 OverTheBoard = new(0, 2.7f, 0);

    /// <summary>The canvas <paramref name="name"/> over <paramref name="board"/>, with "{stem}Title" and "{stem}Seconds".</summary>
    public static T Build<T>(Scene scene, string name, string stem, SceneObject board, string title) where T : ZoneCountdown, new()
    {
        var canvas = scene.CreateObject(name);
        canvas.AddComponent<UiCanvas>().GivesWay = true;
        var rect = canvas.AddComponent<UiRect>();
        rect.FollowWorld = board.Transform;
        rect.FollowOffset = OverTheBoard;
        rect.Size = new Vector2(180, 84);
        canvas.AddComponent<UiPanel>().Color = PanelColor;
        Label(canvas, $"{stem}Title", Top, new Vector2(0, 6), new Vector2(170, 30), title, 22);
        var seconds = Label(canvas, $"{stem}Seconds", new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(170, 46), "30", 38);
        seconds.Color = Gold;
        var timer = canvas.AddComponent<T>();
        timer.timeText = seconds;
        canvas.SetActive(false);
        return timer;
    }
}
