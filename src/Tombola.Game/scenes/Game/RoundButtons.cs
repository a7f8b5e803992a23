using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>The pause, help and mute buttons of the top bar, beside the Leave button, and the auto-daub sign.</summary>
internal static class RoundButtons
{
    public static (Button Pause, Button Help, Button Mute) Build(Node topBar)
    {
        var pause = Ui.Button(topBar, "PauseButton", new Rect(1062, 9, 48, 40), "II", Palette.Teal, 22);
        var help = Ui.Button(topBar, "HelpButton", new Rect(1008, 9, 48, 40), "?", Palette.Blue, 24);
        var mute = Ui.Button(topBar, "MuteButton", new Rect(954, 9, 48, 40), "♪", Palette.Green, 28);
        return (pause, help, mute);
    }

    /// <summary>Shown on the top bar while auto-daub strikes the player's numbers for him.</summary>
    public static Node BuildAutoDaubSign(Node topBar)
    {
        var sign = Ui.Panel(topBar, "AutoDaubSign", new Rect(526, 12, 202, 34), Palette.Green.WithAlpha(0.85f), 0.5f);
        Ui.Text(sign, "Text", new Rect(0, 0, 202, 34), ArabicText.Caption(Captions.AutoDaubOn), Ui.SmallestText, Palette.Light, bold: true);
        sign.SetActive(false);
        return sign;
    }
}
