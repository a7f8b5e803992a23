using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>The settings row that turns off the pause a round takes by itself when its window is left.</summary>
internal static class AutoPauseRow
{
    public const string SwitchName = "AutoPauseSwitch";

    public static void Build(Node column, float y)
    {
        Ui.Text(column, "AutoPauseCaption", new Rect(250, y, 220, 60), ArabicText.Caption(Captions.AutoPause), 26, Palette.Ink, TextAlign.End, bold: true);
        OnOffSwitch.Build(column, SwitchName, new Rect(54, y + 4, 180, 52), AutoPauseSetting.IsOn, AutoPauseSetting.Set);
    }
}
