using Tombola.Engine.Geometry;
using Tombola.Game.Frontend;

namespace Tombola.Game.Scenes.Record;

/// <summary>The home screen's way to the record screen, beside the settings button in the top bar.</summary>
internal static class RecordButton
{
    public static void Build()
    {
        var button = Ui.Button(null, "RecordButton", new Rect(576, 34, 200, 68), RecordTexts.Title, Palette.Teal, 30);
        var loader = button.Node.AddComponent<LoadScene>();
        button.Click += () => loader.loadScene(SceneNames.Record);
    }
}
