using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;

namespace Tombola.Game.Scenes;

/// <summary>
/// How every settings row shows what is set, the same in each: the chosen option (or a switch that is on) is gold
/// with a dark rim and a tick after its words, where the row's reading starts; the others (a switch that is off) are
/// pale with a thin grey rim and grey words. The tick and the rim say it as well as the colour does.
/// </summary>
internal static class ChoiceLook
{
    /// <summary>The tick of the chosen option, on its right.</summary>
    public const string Tick = " \u2713";

    public static readonly Color ChosenFill = Palette.Gold;

    public static readonly Color OtherFill = Palette.PanelShade;

    public const float ChosenRim = 3;

    public const float OtherRim = 1.5f;

    /// <summary>Paints <paramref name="button"/> chosen or not, its label showing <paramref name="caption"/> (with the tick when chosen).</summary>
    public static void Show(Button button, string caption, bool chosen)
    {
        var fill = chosen ? ChosenFill : OtherFill;
        button.NormalColor = fill;
        button.HoverColor = fill.Lerp(Palette.Light, 0.3f);
        button.PressedColor = fill.Lerp(Palette.Ink, 0.15f);

        // A chosen option that cannot be pressed again keeps the chosen look.
        button.DisabledColor = fill;
        var picture = button.Node.Get<Picture>();
        picture.OutlineColor = chosen ? Palette.Ink : Palette.Grey;
        picture.OutlineWidth = chosen ? ChosenRim : OtherRim;
        var label = button.Node.Find("Text")!.Get<Label>();
        label.Text = chosen ? caption + Tick : caption;
        label.Color = chosen ? Palette.Ink : Palette.SoftInk;
    }
}
