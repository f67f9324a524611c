using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.World.EconomyUi;

namespace Dustwater.Game.World;

public sealed partial class EconomyWiring
{
    /// <summary>The board a sign's text stands on.</summary>
    public static readonly Rgba SignBoardColor = new(104, 66, 36, 235);

    /// <summary>Width of a character of the interface's font, as a part of the font size, with room to spare.</summary>
    private const float CharacterWidth = 0.62f;

    /// <summary>The names on the shops' fronts: each place with the point of its sign, in the building's own frame.</summary>
    private static void NameSigns(WorldPlaces places)
    {
        var town = places.Town;
        NameSign(town.Shop.Unlock.Built, "ShopName", new Vector3(0, 6f, -4.6f), "General Store");
        NameSign(town.Sheriff.Unlock.Built, "SheriffName", new Vector3(0, 6.3f, -4.6f), "Sheriff");
        NameSign(town.Saloon.Built, "SaloonName", new Vector3(0, 8.4f, -5.2f), "Saloon");
        NameSign(town.GunShopPanelZone.Parent!, "GunShopName", new Vector3(0, 3.9f, -3.1f), "Gunsmith");
        // Over the barn's doors: its own board sits high on the gable, mostly off the screen.
        NameSign(town.Stable.Unlock.Built, "StableName", TownLayout.Stable.Barn + new Vector3(0, 5.6f, -TownLayout.Stable.BarnSize.Z / 2 - 0.1f), "Stable");
    }

    private static void NameSign(SceneObject building, string stem, Vector3 localPoint, string name)
    {
        var point = building.AddChild(stem + "Point", localPoint);
        WorldSign(point, stem, Vector3.Zero, name, 26, Paper);
    }

    /// <summary>
    /// A text that stands over a point of the world on a board of its own: a small canvas
    /// "{stem}Canvas" pinned to the point's place on the screen, the board "{stem}Board" and on it the
    /// label "{stem}Text". The board is sized for <paramref name="widest"/> (the text itself when not
    /// given), so whatever the label later shows fits on it.
    /// </summary>
    internal static SceneObject WorldSign(SceneObject over, string stem, Vector3 offset, string text, float fontSize, Rgba color, string? widest = null)
    {
        var size = new Vector2(MathF.Ceiling((widest ?? text).Length * fontSize * CharacterWidth + fontSize), MathF.Ceiling(fontSize * 1.6f));
        var canvasObject = over.AddChild(stem + "Canvas");
        // Under the counters or the hint line its board would show through them as one jumble.
        canvasObject.AddComponent<UiCanvas>().GivesWay = true;
        var rect = canvasObject.AddComponent<UiRect>();
        rect.FollowWorld = over.Transform;
        rect.FollowOffset = offset;
        rect.Size = size;
        var board = Panel(canvasObject, stem + "Board", Middle, Vector2.Zero, size, SignBoardColor);
        board.CornerRadius = 8;
        var label = Label(board.SceneObject, stem + "Text", Middle, Vector2.Zero, size, text, fontSize);
        label.Color = color;
        return canvasObject;
    }
}
