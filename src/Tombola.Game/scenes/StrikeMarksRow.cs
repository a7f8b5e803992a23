using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>The settings row that turns the round screen's marks on the numbers that can be struck on or off.</summary>
internal static class StrikeMarksRow
{
    public const string SwitchName = "StrikeMarksSwitch";

    public static void Build(Node window, float y)
    {
        Ui.Text(window, "StrikeMarksCaption", new Rect(250, y, 320, 56), ArabicText.Caption(Captions.StrikeMarks), 26, Palette.Ink, TextAlign.End, bold: true);
        OnOffSwitch.Build(window, SwitchName, new Rect(40, y + 2, 180, 52), StrikeMarksSetting.IsOn, StrikeMarksSetting.Set);
    }
}
