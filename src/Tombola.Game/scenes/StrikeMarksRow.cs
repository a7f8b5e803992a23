using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Engine.Text;
using Tombola.Game.Frontend;

namespace Tombola.Game.Scenes;

/// <summary>The settings row that turns the round screen's marks on the numbers that can be struck on or off.</summary>
internal static class StrikeMarksRow
{
    public const string SwitchName = "StrikeMarksSwitch";

    public static void Build(Node window, float y)
    {
        Ui.Text(window, "StrikeMarksCaption", new Rect(250, y, 320, 56), ArabicShaper.Fix("تمييز الأرقام الجاهزة للشطب"), 26, Palette.Ink, TextAlign.End, bold: true);
        var button = Ui.Button(window, SwitchName, new Rect(40, y + 2, 180, 52), "", Palette.Green, 24);
        var knob = Ui.Panel(button.Node, "Knob", new Rect(6, 6, 40, 40), Palette.Light, 0.5f);
        knob.Get<Picture>().Shape = Shape.Circle;
        var toggle = button.Node.AddComponent<StrikeMarksSwitch>(s =>
        {
            s.Button = button;
            s.Caption = button.Node.Find("Text")!.Get<Label>();
            s.Knob = knob;
        });
        button.Click += toggle.Flip;
    }
}

/// <summary>An on/off switch: the knob on the right and "تشغيل" when on, on the left and "إيقاف" when off.</summary>
internal sealed class StrikeMarksSwitch : Component
{
    private static readonly string OnText = ArabicShaper.Fix("تشغيل");
    private static readonly string OffText = ArabicShaper.Fix("إيقاف");

    public Button Button = null!;
    public Label Caption = null!;
    public Node Knob = null!;

    public bool IsOn { get; private set; }

    // Filled from the profile every time the panel is shown, as the panel's other controls are.
    protected override void OnEnable() => Show(StrikeMarksSetting.IsOn(World.Preferences));

    public void Flip()
    {
        Show(!IsOn);
        StrikeMarksSetting.Set(World.Preferences, IsOn);
    }

    private void Show(bool on)
    {
        IsOn = on;
        var width = Node.Rect.Width;
        Knob.Rect = Knob.Rect with { X = on ? width - Knob.Rect.Width - 6 : 6 };
        Caption.Text = on ? OnText : OffText;
        Caption.Node.Rect = on ? new Rect(0, 0, width - 52, Node.Rect.Height) : new Rect(52, 0, width - 52, Node.Rect.Height);
        var color = on ? Palette.Green : Palette.Grey;
        Button.NormalColor = color;
        Button.HoverColor = color.Lerp(Palette.Light, 0.18f);
        Button.PressedColor = color.Lerp(Palette.Ink, 0.2f);
    }
}
