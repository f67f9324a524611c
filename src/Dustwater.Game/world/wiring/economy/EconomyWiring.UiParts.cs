using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Small makers for the economy's interface: each makes a named object under a parent, places its
/// rectangle (anchor and pivot at the same fraction of the parent, an offset and a size in reference
/// pixels) and adds one interface part.
/// </summary>
internal static class EconomyUi
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);

    public static readonly Rgba PanelColor = new(58, 40, 26, 235);
    public static readonly Rgba RowColor = new(92, 66, 44, 230);
    public static readonly Rgba CoverColor = new(30, 24, 20);
    public static readonly Rgba BadgeColor = new(70, 130, 70);
    public static readonly Rgba Gold = new(242, 194, 48);
    public static readonly Rgba Paper = new(241, 234, 219);

    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var node = parent.AddChild(name);
        node.AddComponent<UiRect>().Place(anchor, offset, size);
        return node;
    }

    public static UiPanel Panel(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Rgba color)
    {
        var panel = Node(parent, name, anchor, offset, size).AddComponent<UiPanel>();
        panel.Color = color;
        return panel;
    }

    public static UiLabel Label(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text, float fontSize = 26, TextAnchor alignment = TextAnchor.Center)
    {
        var label = Node(parent, name, anchor, offset, size).AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = Paper;
        return label;
    }

    public static UiImage Image(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string icon, Rgba color)
    {
        var image = Node(parent, name, anchor, offset, size).AddComponent<UiImage>();
        image.Icon = icon;
        image.Color = color;
        return image;
    }

    /// <summary>A button bound to a public operation of a behaviour, with the integer it passes, if any.</summary>
    public static UiButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text, Behaviour target, string operation, int? argument = null)
    {
        var button = Node(parent, name, anchor, offset, size).AddComponent<UiButton>();
        button.Bind(target, operation, argument);
        button.Label = text;
        button.FontSize = 24;
        return button;
    }
}
