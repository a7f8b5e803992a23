using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// The settings rows that are one on/off switch beside their caption, read right to left: the round screen's marks
/// on the numbers that can be struck (in the profile's column), and under auto-daub in the play column the video
/// that opens the home screen and the pause a round takes by itself when its window is left.
/// </summary>
internal static class SwitchRows
{
    public static void StrikeMarks(Node window, float y) =>
        Row(window, "StrikeMarks", new Rect(250, y, 320, 56), new Rect(40, y + 2, 180, 52), Captions.StrikeMarks, StrikeMarksSetting.IsOn, StrikeMarksSetting.Set);

    public static void StartVideo(Node column, float y) => PlayRow(column, "StartVideo", y, Captions.StartVideo, StartVideoSetting.IsOn, StartVideoSetting.Set);

    public static void AutoPause(Node column, float y) => PlayRow(column, "AutoPause", y, Captions.AutoPause, AutoPauseSetting.IsOn, AutoPauseSetting.Set);

    // A row of the play column, where the switches line up under auto-daub's.
    private static void PlayRow(Node column, string name, float y, string caption, Func<IPreferenceStore, bool> read, Action<IPreferenceStore, bool> write) =>
        Row(column, name, new Rect(250, y, 220, 60), new Rect(54, y + 4, 180, 52), caption, read, write);

    private static void Row(Node parent, string name, Rect captionRect, Rect switchRect, string caption, Func<IPreferenceStore, bool> read, Action<IPreferenceStore, bool> write)
    {
        Ui.Text(parent, name + "Caption", captionRect, ArabicText.Caption(caption), 26, Palette.Ink, TextAlign.End, bold: true);
        OnOffSwitch.Build(parent, name + "Switch", switchRect, read, write);
    }
}
