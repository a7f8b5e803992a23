using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Record;

/// <summary>
/// "سجلي", the player's record: the totals on the right, the last rounds in a list that scrolls (each with its
/// replay), a chart of the balance after the last rounds, and how the computer players play.
/// </summary>
public static class RecordScene
{
    public static void Build(World world)
    {
        FrontEndSurvivors.Ensure(world);
        Ui.Backdrop(world);
        var history = world.Service<RoundHistory>() ?? RoundHistory.InMemory();

        var title = Ui.Text(world, "Title", new Rect(300, 18, 680, 76), ArabicText.Caption(Captions.MyRecord), 50, Palette.Light, bold: true);
        title.Shadow = Palette.Ink.WithAlpha(0.6f);
        var back = Ui.Button(world, "BackButton", new Rect(Canvas.Width - 24 - 190, 22, 190, 68), ArabicText.Caption(Captions.Back), Palette.Grey.Lerp(Palette.Ink, 0.3f), 32);
        var loader = back.Node.AddComponent<LoadScene>();
        back.Click += () => loader.loadScene(SceneNames.Home);
        back.Node.AddComponent<Tombola.Engine.Input.EscapeHandler>(e => e.Target = back);

        TotalsPanel.Build(world, new Rect(826, 110, 430, 540), history.Totals);
        RoundList.Build(world, new Rect(24, 110, 786, 334), history);
        CoinsChart.Build(world, new Rect(24, 456, 786, 194), history.Rounds);
        Ui.Text(world, "HowComputerPlayersPlay", new Rect(24, 662, 1232, 44), ArabicText.Caption(Captions.HowComputerPlayersPlay), 24, Palette.Light.WithAlpha(0.9f));
    }
}
