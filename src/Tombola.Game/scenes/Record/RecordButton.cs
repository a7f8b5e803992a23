using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Record;

/// <summary>The home screen's way to the record screen, at the right end of the title line, where the screen begins.</summary>
internal static class RecordButton
{
    public static void Build(World world)
    {
        var button = Ui.Button(world, "RecordButton", new Rect(1050, 140, 206, 64), ArabicText.Caption(Captions.MyRecord), Palette.Teal, 30);
        var loader = button.Node.AddComponent<LoadScene>();
        button.Click += () => loader.loadScene(SceneNames.Record);
    }
}
