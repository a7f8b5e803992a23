using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// Asks whether to leave the game, over a dimmed screen: "yes" closes the game, "no" (or Escape) only closes the
/// question. It starts hidden; the home screen's quit button and Escape on the home screen show it.
/// </summary>
public static class QuitDialog
{
    public const string NodeName = "QuitDialog";

    public static Node Build(World world)
    {
        var root = Ui.Node(world, NodeName, new Rect(0, 0, Canvas.Width, Canvas.Height));
        root.PointerFilter = PointerFilter.Stop;
        root.AddComponent<Picture>(p => p.Color = Palette.Overlay);

        var window = Ui.Panel(root, "Window", new Rect(390, 210, 500, 300), Palette.Panel, 0.1f, Palette.Gold);
        window.Get<Picture>().OutlineWidth = 5;
        window.Get<Picture>().BottomColor = Palette.PanelShade;
        Ui.Text(window, "Question", new Rect(30, 40, 440, 90), ArabicText.Caption(Captions.QuitQuestion), 38, Palette.Ink, bold: true);

        // Read from the right: "yes" first, as the question is asked.
        var yes = Ui.Button(window, "YesButton", new Rect(265, 170, 190, 80), ArabicText.Caption(Captions.Yes), Palette.Pink, 36);
        var no = Ui.Button(window, "NoButton", new Rect(45, 170, 190, 80), ArabicText.Caption(Captions.No), Palette.Green, 36);
        yes.Click += () => root.World.RequestQuit();
        no.Click += () => root.SetActive(false);
        root.AddComponent<EscapeHandler>(e => e.Target = no);
        root.SetActive(false);
        return root;
    }
}
