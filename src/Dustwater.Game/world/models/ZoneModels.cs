using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>The marks of the zones the player steps into, and the pay points and labels of the paid places.</summary>
public static class ZoneModels
{
    /// <summary>A paid place's zone: a golden ring on the ground with a coin in the middle.</summary>
    public static Model UnlockPad(float diameter) => new($"UnlockPad{diameter:0.#}",
        Cylinder(V(0, 0.02f, 0), diameter, 0.04f, Palette.ZoneGlow),
        Cylinder(V(0, 0.03f, 0), diameter - 0.5f, 0.04f, Palette.SandLight),
        Cylinder(V(0, 0.045f, 0), diameter * 0.36f, 0.03f, Palette.Gold),
        Cylinder(V(0, 0.05f, 0), diameter * 0.24f, 0.03f, Palette.GoldDark));

    /// <summary>A zone that opens a panel: a sky-blue ring.</summary>
    public static Model PanelPad(float diameter) => new($"PanelPad{diameter:0.#}",
        Cylinder(V(0, 0.02f, 0), diameter, 0.04f, Palette.ZonePanel),
        Cylinder(V(0, 0.03f, 0), diameter - 0.5f, 0.04f, Palette.SandLight),
        Box(V(0, 0.045f, 0), V(diameter * 0.3f, 0.03f, diameter * 0.1f), Palette.SkyBlue),
        Box(V(0, 0.045f, 0), V(diameter * 0.1f, 0.03f, diameter * 0.3f), Palette.SkyBlue));

    /// <summary>The duel zone: a red ring with crossed marks.</summary>
    public static Model DuelPad(float diameter) => new($"DuelPad{diameter:0.#}",
        Cylinder(V(0, 0.02f, 0), diameter, 0.04f, Palette.BarnRed),
        Cylinder(V(0, 0.03f, 0), diameter - 0.5f, 0.04f, Palette.SandLight),
        Box(V(0, 0.045f, 0), V(diameter * 0.6f, 0.03f, 0.2f), Palette.BarnRed, V(0, 45, 0)),
        Box(V(0, 0.045f, 0), V(diameter * 0.6f, 0.03f, 0.2f), Palette.BarnRed, V(0, -45, 0)));

    /// <summary>The post where paid coins land: a short stake topped by a big coin.</summary>
    public static readonly Model PayPoint = new("PayPoint",
        Box(V(0, 0.5f, 0), V(0.16f, 1f, 0.16f), Palette.WoodDark),
        Cylinder(V(0, 1.25f, 0), 0.6f, 0.1f, Palette.Gold, V(90, 0, 0)),
        Cylinder(V(0, 1.25f, -0.05f), 0.4f, 0.02f, Palette.GoldDark, V(90, 0, 0)));

    /// <summary>The sign that shows a paid place's paid amount and cost.</summary>
    public static readonly Model LabelSign = new("LabelSign",
        Box(V(0, 0.8f, 0.06f), V(0.14f, 1.6f, 0.14f), Palette.WoodDark),
        Box(V(0, 1.8f, 0), V(1.8f, 0.8f, 0.08f), Palette.WoodLight),
        Box(V(0, 1.8f, -0.05f), V(1.6f, 0.6f, 0.02f), Palette.Canvas));

    /// <summary>The flat board a coin pile stands on.</summary>
    public static readonly Model CoinTray = new("CoinTray",
        Box(V(0, 0.08f, 0), V(2.2f, 0.16f, 1.8f), Palette.WoodDark),
        Box(V(0, 0.17f, 0), V(2f, 0.02f, 1.6f), Palette.Wood));
}
