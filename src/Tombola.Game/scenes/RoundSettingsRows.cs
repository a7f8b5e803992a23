using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Engine.Text;
using Tombola.Game.Frontend;

namespace Tombola.Game.Scenes;

/// <summary>The settings rows of how a round plays: the call speed and auto-daub.</summary>
internal static class RoundSettingsRows
{
    public const float RowHeight = 84;

    /// <summary>The speeds' buttons, right to left as the row reads: normal, ×1.5, ×2.</summary>
    private static readonly (string Speed, string Caption)[] Speeds =
    [
        (CallSpeed.Normal, ArabicShaper.Fix("عادية")),
        (CallSpeed.Fast, "×1.5"),
        (CallSpeed.Faster, "×2"),
    ];

    /// <summary>Adds both rows under <paramref name="column"/>, from <paramref name="y"/> down.</summary>
    public static void Build(Node column, float y)
    {
        SpeedRow(column, y);
        AutoDaubRow(column, y + RowHeight);
    }

    private static void SpeedRow(Node column, float y)
    {
        Caption(column, "CallSpeedCaption", y, ArabicShaper.Fix("سرعة السحب"));
        var buttons = new Button[Speeds.Length];
        for (var i = 0; i < Speeds.Length; i++)
        {
            buttons[i] = Ui.Button(column, $"CallSpeed_{Speeds[i].Speed}", new Rect(160 - i * 80, y + 4, 74, 52), Speeds[i].Caption, Palette.Grey, 24);
        }

        var choice = column.AddComponent<CallSpeedChoice>(c => c.Buttons = buttons);
        for (var i = 0; i < buttons.Length; i++)
        {
            var speed = Speeds[i].Speed;
            buttons[i].Click += () => choice.Choose(speed);
        }
    }

    private static void AutoDaubRow(Node column, float y)
    {
        Caption(column, "AutoDaubCaption", y, ArabicShaper.Fix("الشطب التلقائي"));
        var button = Ui.Button(column, "AutoDaubSwitch", new Rect(54, y + 4, 180, 52), "", Palette.Grey, 24);
        var knob = Ui.Panel(button.Node, "Knob", new Rect(6, 6, 40, 40), Palette.Light, 0.5f);
        knob.Get<Picture>().Shape = Shape.Circle;
        var toggle = button.Node.AddComponent<AutoDaubSwitch>(s =>
        {
            s.Button = button;
            s.Caption = button.Node.Find("Text")!.Get<Label>();
            s.Knob = knob;
        });
        button.Click += toggle.Flip;
    }

    private static void Caption(Node column, string name, float y, string text) =>
        Ui.Text(column, name, new Rect(250, y, 220, 60), text, 28, Palette.Ink, TextAlign.End, bold: true);

    internal static void Paint(Button button, Color color)
    {
        button.NormalColor = color;
        button.HoverColor = color.Lerp(Palette.Light, 0.18f);
        button.PressedColor = color.Lerp(Palette.Ink, 0.2f);
    }
}

/// <summary>The speed row: the chosen speed's button lit, filled from the profile every time the panel shows.</summary>
internal sealed class CallSpeedChoice : Component
{
    public Button[] Buttons = [];

    public string Chosen { get; private set; } = CallSpeed.Normal;

    public void Choose(string speed)
    {
        CallSpeed.Write(World.Preferences, speed);
        Show(speed);
    }

    protected override void OnEnable() => Show(CallSpeed.Read(World.Preferences));

    private void Show(string speed)
    {
        Chosen = speed;
        for (var i = 0; i < Buttons.Length; i++)
        {
            RoundSettingsRows.Paint(Buttons[i], CallSpeed.All[i] == speed ? Palette.Orange : Palette.Grey);
        }
    }
}

/// <summary>The auto-daub switch: the knob on the right and "تشغيل" when on, on the left and "إيقاف" when off.</summary>
internal sealed class AutoDaubSwitch : Component
{
    private static readonly string OnText = ArabicShaper.Fix("تشغيل");
    private static readonly string OffText = ArabicShaper.Fix("إيقاف");

    public Button Button = null!;
    public Label Caption = null!;
    public Node Knob = null!;

    public bool IsOn { get; private set; }

    public void Flip()
    {
        Show(!IsOn);
        AutoDaubSetting.Write(World.Preferences, IsOn);
    }

    protected override void OnEnable() => Show(AutoDaubSetting.IsOn(World.Preferences));

    private void Show(bool on)
    {
        IsOn = on;
        var width = Node.Rect.Width;
        Knob.Rect = Knob.Rect with { X = on ? width - Knob.Rect.Width - 6 : 6 };
        Caption.Text = on ? OnText : OffText;
        Caption.Node.Rect = on ? new Rect(0, 0, width - 52, Node.Rect.Height) : new Rect(52, 0, width - 52, Node.Rect.Height);
        RoundSettingsRows.Paint(Button, on ? Palette.Green : Palette.Grey);
    }
}
