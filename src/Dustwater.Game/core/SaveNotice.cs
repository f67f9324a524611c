using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Core;

/// <summary>
/// Tells the player in the window what the log alone would not: that his saved game was damaged and a
/// new game has started, or that progress cannot be saved. A banner shows the store's notice until he
/// dismisses it; a new problem shows again. It lives on the notice's canvas, which is always shown.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public SceneObject? noticePanel;
    public UiLabel? noticeText;

    /// <summary>The notice on show (or dismissed); a new one from the store replaces it.</summary>
    [NotCopied] private StoreNotice? current;

    /// <summary>The banner's text for a notice of the store.</summary>
    public static string TextOf(StoreNotice notice) => notice.Problem switch
    {
        StoreProblem.DamagedFileMovedAside => $"Your saved game was damaged and kept as\n{notice.Detail}; a new game has started.",
        _ => $"Progress cannot be saved:\n{notice.Detail}.",
    };

    protected override void OnCreate() => Refresh();

    /// <summary>Compares one reference a frame; the text is made only when the notice changes.</summary>
    protected override void Tick() => Refresh();

    /// <summary>Bound to the banner's button: the notice goes away until a new one comes.</summary>
    public void DismissNotice()
    {
        current?.Dismiss();
        noticePanel?.SetActive(false);
    }

    private void Refresh()
    {
        var notice = Store.Notice;
        if (ReferenceEquals(notice, current)) return;
        current = notice;
        if (notice is not null && noticeText is not null) noticeText.Text = TextOf(notice);
        noticePanel?.SetActive(notice is { Dismissed: false });
    }
}
