using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// A short message across the screen ("Not enough money") that tells the player why something he
/// pressed did not happen. It shows for some seconds of game time and then hides itself; a new
/// message replaces the one showing.
/// </summary>
public sealed class NoticePanel : Behaviour
{
    public const float DefaultSeconds = 2f;

    public UiLabel? text;

    [NotCopied] private double hidesAt;

    public void Show(string message, float seconds = DefaultSeconds)
    {
        if (text is not null) text.Text = message;
        hidesAt = Time.Time + seconds;
        SceneObject.SetActive(true);
    }

    protected override void Tick()
    {
        if (Time.Time >= hidesAt) SceneObject.SetActive(false);
    }
}
