using Tombola.Engine.Geometry;

namespace Tombola.Engine.Drawing;

/// <summary>The controls' own touches on top of the scenes' colours: shadows, the slider, the field and its caret.</summary>
public static class ControlLook
{
    /// <summary>The soft shadow under panels, buttons and the slider's knob.</summary>
    public static readonly Color Shadow = new(0.05f, 0.02f, 0.12f, 0.30f);

    /// <summary>The slider's track.</summary>
    public static readonly Color SliderTrack = Color.Hex("#D9D2E6");

    /// <summary>The slider's track up to its value, and the knob's ring.</summary>
    public static readonly Color SliderFill = Color.Hex("#FFB020");

    /// <summary>The slider's knob.</summary>
    public static readonly Color SliderKnob = Color.White;

    /// <summary>A field drawn without a picture.</summary>
    public static readonly Color FieldBox = Color.White;

    /// <summary>The edge of a field drawn without a picture.</summary>
    public static readonly Color FieldOutline = Color.Hex("#A39DB0");

    /// <summary>The focused field's ring and the caret where no label shows the text.</summary>
    public static readonly Color Focus = Color.Hex("#3D8BFF");

    /// <summary>The keyboard focus around a button or slider: bright on a dark edge, so it reads on any colour.</summary>
    public static readonly Color FocusBright = Color.Hex("#FFE14D");

    /// <summary>The dark edge of the keyboard focus.</summary>
    public static readonly Color FocusEdge = Color.Hex("#1A1030");

    /// <summary>Canvas units a pressed button sinks by.</summary>
    public const float PressDepth = 2f;

    /// <summary>Panels at least this wide (canvas units) float on a soft shadow.</summary>
    public const float PanelShadowMinWidth = 160f;

    /// <summary>Panels at least this tall (canvas units) float on a soft shadow.</summary>
    public const float PanelShadowMinHeight = 100f;

    /// <summary>How long the caret stays shown, then hidden.</summary>
    public const double CaretBlinkSeconds = 0.53;

    /// <summary>Corner radius of a field drawn without a picture, as a fraction of its shorter side.</summary>
    public const float FieldRoundness = 0.3f;

    /// <summary>The colour with its opacity multiplied by <paramref name="alpha"/>.</summary>
    public static Color Times(this Color c, float alpha) => c with { A = c.A * alpha };
}
