using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// A panel of rows that closes up around the rows it shows: the shown rows stand one under the other
/// from the top, and the panel is as tall as they need. The shop's panel opens with the meat alone
/// and grows an entry at a time; laid out for all four it stood mostly empty.
/// </summary>
public sealed class PanelRows : Behaviour
{
    public List<SceneObject> rows = new();

    /// <summary>Reference pixels from the panel's top to the first row, between rows' tops, and under the last row.</summary>
    public float firstRowAt = 80;
    public float rowStep = 96;
    public float bottomMargin = 20;

    protected override void OnShow() => Arrange();

    protected override void Tick() => Arrange();

    private void Arrange()
    {
        var shown = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!row.ActiveSelf || row.GetComponent<UiRect>() is not { } rect) continue;
            rect.Offset = new Vector2(rect.Offset.X, firstRowAt + shown * rowStep);
            shown++;
        }
        if (GetComponent<UiRect>() is not { } panel) return;
        var height = shown == 0 ? firstRowAt : firstRowAt + (shown - 1) * rowStep + RowHeight() + bottomMargin;
        panel.Size = new Vector2(panel.Size.X, height);
    }

    private float RowHeight()
    {
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].GetComponent<UiRect>() is { } rect) return rect.Size.Y;
        return 0;
    }
}
