using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>The settings row that turns the video played each time the home screen opens on or off.</summary>
internal static class StartVideoRow
{
    public const string SwitchName = "StartVideoSwitch";

    public static void Build(Node column, float y)
    {
        Ui.Text(column, "StartVideoCaption", new Rect(250, y, 220, 60), ArabicText.Caption(Captions.StartVideo), 26, Palette.Ink, TextAlign.End, bold: true);
        OnOffSwitch.Build(column, SwitchName, new Rect(54, y + 4, 180, 52), StartVideoSetting.IsOn, StartVideoSetting.Set);
    }
}
