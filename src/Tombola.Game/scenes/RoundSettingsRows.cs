using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>The settings rows of how a round plays: the call speed and auto-daub.</summary>
internal static class RoundSettingsRows
{
    public const float RowHeight = 84;

    /// <summary>The speeds' buttons, right to left as the row reads: normal, ×1.5, ×2.</summary>
    internal static readonly (string Speed, string Caption)[] Speeds =
    [
        (CallSpeed.Normal, ArabicText.Caption(Captions.NormalSpeed)),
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
        Caption(column, "CallSpeedCaption", y, ArabicText.Caption(Captions.CallSpeed));
        var buttons = new Button[Speeds.Length];
        for (var i = 0; i < Speeds.Length; i++)
        {
            buttons[i] = Ui.Button(column, $"CallSpeed_{Speeds[i].Speed}", new Rect(170 - i * 84, y + 4, 80, 52), Speeds[i].Caption, ChoiceLook.OtherFill, 24);

            // Room inside the rim for the chosen one's tick.
            buttons[i].Node.Find("Text")!.Rect = new Rect(5, 0, 70, 52);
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
        Caption(column, "AutoDaubCaption", y, ArabicText.Caption(Captions.AutoDaub));
        OnOffSwitch.Build(column, "AutoDaubSwitch", new Rect(54, y + 4, 180, 52), AutoDaubSetting.IsOn, AutoDaubSetting.Write);
    }

    private static void Caption(Node column, string name, float y, string text) =>
        Ui.Text(column, name, new Rect(250, y, 220, 60), text, 28, Palette.Ink, TextAlign.End, bold: true);
}

/// <summary>The speed row: the chosen speed shown as chosen (<see cref="ChoiceLook"/>), filled from the profile every time the panel shows.</summary>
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
            ChoiceLook.Show(Buttons[i], RoundSettingsRows.Speeds[i].Caption, CallSpeed.All[i] == speed);
        }
    }
}
