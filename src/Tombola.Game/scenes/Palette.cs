/*
 * Holds the colours the scene builders and looks share, as static read-only values, so a change
 * here recolours each screen that reads the value. Cards is used by position: the lobby board
 * skips index 3, so reordering the array changes which colour the board leaves out.
 */
using Tombola.Engine.Geometry;

namespace Tombola.Game.Scenes;

/// <summary>The game's colours: a warm evening-festival look with bright accents.</summary>
public static class Palette
{
    public static readonly Color BackgroundTop = Color.Hex("#2B1B5A");
    public static readonly Color BackgroundBottom = Color.Hex("#5B2A86");
    public static readonly Color Panel = Color.Hex("#FFF8EC");
    public static readonly Color PanelShade = Color.Hex("#F2E6D0");
    public static readonly Color Ink = Color.Hex("#2D2A32");
    public static readonly Color SoftInk = Color.Hex("#6B6475");
    public static readonly Color Light = Color.Hex("#FFFFFF");
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color Orange = Color.Hex("#FF8A3D");
    public static readonly Color Pink = Color.Hex("#FF5E8A");
    public static readonly Color Teal = Color.Hex("#22B8A7");
    public static readonly Color Blue = Color.Hex("#3D8BFF");
    public static readonly Color Green = Color.Hex("#34C759");
    /// <summary>
    /// Also the inactive look: switches that are off, taken gifts and, blended with Ink, price
    /// cards the balance cannot pay.
    /// </summary>
    public static readonly Color Grey = Color.Hex("#A39DB0");
    /// <summary>
    /// Already translucent, at alpha 0.72.
    /// </summary>
    public static readonly Color Overlay = new(0.08f, 0.04f, 0.16f, 0.72f);

    /// <summary>One colour per card, so the six cards read apart at a glance.</summary>
    public static readonly Color[] Cards =
    [
        Color.Hex("#FF6B6B"), Color.Hex("#4D96FF"), Color.Hex("#6BCB77"),
        Color.Hex("#FFB344"), Color.Hex("#B76BFF"), Color.Hex("#22B8C8"),
    ];
}
