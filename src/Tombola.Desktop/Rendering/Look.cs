using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Rendering;

/// <summary>The window's own touches on top of the scenes' colours: shadows, the slider, the field and its caret.</summary>
public static class Look
{
    /// <summary>Behind the canvas, in the bars left over by the window's shape.</summary>
    public static readonly Color Bars = Color.Hex("#0E0820");

    /// <summary>The canvas where a scene draws nothing.</summary>
    public static readonly Color Canvas = Color.Hex("#2B1B5A");

    public static readonly Color Shadow = new(0.05f, 0.02f, 0.12f, 0.30f);

    public static readonly Color SliderTrack = Color.Hex("#D9D2E6");
    public static readonly Color SliderFill = Color.Hex("#FFB020");
    public static readonly Color SliderKnob = Color.White;

    public static readonly Color FieldBox = Color.White;
    public static readonly Color FieldOutline = Color.Hex("#A39DB0");
    public static readonly Color Focus = Color.Hex("#3D8BFF");

    /// <summary>The keyboard focus around a button or slider: bright on a dark edge, so it reads on any colour.</summary>
    public static readonly Color FocusBright = Color.Hex("#FFE14D");
    public static readonly Color FocusEdge = Color.Hex("#1A1030");

    /// <summary>Canvas units a pressed button sinks by.</summary>
    public const float PressDepth = 2f;

    /// <summary>Panels at least this large (canvas units) float on a soft shadow.</summary>
    public const float PanelShadowMinWidth = 160f;
    public const float PanelShadowMinHeight = 100f;

    public const double CaretBlinkSeconds = 0.53;

    public static Color Times(this Color c, float alpha) => c with { A = c.A * alpha };
}
