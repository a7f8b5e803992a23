using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// The lobby: a board of the hundred set numbers, the chosen one lit in gold, and beside it the chosen set, a
/// picture of the cards of the set under the pointer or the focus, the price of the round and the button that
/// starts it. The screen reads right to left: the board on the right with
/// set 1 at its top right, the chosen set and the play button on the left, the way back at the top right.
/// </summary>
public static class LobbyScene
{
    public const int SetCount = 100;
    private const int Columns = 10;
    private const float Cell = 56;
    private const float CellHeight = 46;
    private const float Gap = 8;

    // The card colours without the orange one, which would not stand apart from the chosen set's gold.
    private static readonly Color[] RowColors = [.. Palette.Cards.Where((_, i) => i != 3)];

    public static void Build(World world)
    {
        FrontEndSurvivors.Ensure(world);
        Ui.Backdrop(world);

        var title = Ui.Text(world, "ChooseSet", new Rect(300, 18, 680, 76), ArabicText.Caption(Captions.ChooseSet), 50, Palette.Light, bold: true);
        title.Shadow = Palette.Ink.WithAlpha(0.6f);
        var back = Ui.Button(world, "BackButton", new Rect(Canvas.Width - 24 - 190, 22, 190, 68), ArabicText.Caption(Captions.Back), Palette.Grey.Lerp(Palette.Ink, 0.3f), 32);
        back.Node.AddComponent<LoadScene>();
        back.Click += () => back.Node.Get<LoadScene>().loadScene(SceneNames.Home);
        back.Node.AddComponent<EscapeHandler>(e => e.Target = back);

        const float boardWidth = Columns * (Cell + Gap) - Gap + 44;
        var board = Ui.Panel(world, "Board", new Rect(Canvas.Width - 24 - boardWidth, 110, boardWidth, 590), Palette.Overlay.WithAlpha(0.5f), 0.05f, Palette.Gold.WithAlpha(0.6f));
        var panel = Ui.Node(board, "setBottnsPanel", new Rect(22, 22, boardWidth - 44, 546));
        for (var n = 1; n <= SetCount; n++)
        {
            SetButton(panel, n);
        }

        MarkLastPlayed(panel, world.Instance<GameManager>().LastPlayedSet);
        board.AddComponent<SetBoardKeys>(k =>
        {
            k.Board = panel;
            k.Columns = Columns;
        });

        var chosen = ChosenCard(world, panel, Canvas.Width - 24 - boardWidth - 24 - 24);
        new Node(world, "LoppyManager").AddComponent<loppyManager>(l =>
        {
            l.setBottnsPanel = panel;
            l.ChosenSetLabel = chosen;
        });
    }

    /// <summary>A white dot in the corner of the set played last in this run; the choice stays the lobby's own.</summary>
    private static void MarkLastPlayed(Node panel, int set)
    {
        if (set is < 1 or > SetCount)
        {
            return;
        }

        var dot = Ui.Panel(panel.GetChild(set - 1), "LastPlayed", new Rect(3, 3, 14, 14), Palette.Light, 0.5f, Palette.Ink);
        dot.Get<Picture>().Shape = Shape.Circle;
        dot.Get<Picture>().OutlineWidth = 2;
    }

    private static void SetButton(Node panel, int number)
    {
        var i = number - 1;
        var column = Columns - 1 - i % Columns; // counted from the right
        var rect = new Rect(column * (Cell + Gap), i / Columns * (CellHeight + Gap), Cell, CellHeight);
        var color = RowColors[i / Columns % RowColors.Length];
        var button = Ui.Button(panel, $"Set{number}", rect, number.ToString(CultureInfo.InvariantCulture), color, 26);
        button.Node.Get<Picture>().Roundness = 0.3f;
        // The chosen set is the one that cannot be pressed: it shows lit, not greyed.
        button.DisabledColor = Palette.Gold;
        button.Node.AddComponent<onSetNumBu>();
    }

    /// <summary>The chosen set's card: its number, the picture of the set shown, the price and the play button.</summary>
    private static Label ChosenCard(World world, Node board, float width)
    {
        var card = Ui.Panel(world, "ChosenCard", new Rect(24, 110, width, 590), Palette.Panel, 0.08f, Palette.Gold);
        card.Get<Picture>().OutlineWidth = 5;
        card.Get<Picture>().BottomColor = Palette.PanelShade;
        var middle = width / 2;

        // Read from the right: "مجموعتك", then its number on a ball.
        Ui.Text(card, "YourSet", new Rect(middle - 40, 16, 200, 60), ArabicText.Caption(Captions.YourSet), 36, Palette.Ink, TextAlign.End, bold: true);
        var ball = Balls.Ball(card, "ChosenBall", middle - 130, 8, 76, 0, Palette.Pink);
        ball.Get<Picture>().OutlineColor = Palette.Gold;
        ball.Get<Picture>().OutlineWidth = 4;
        Looks.Motion.Pulse(ball, 1.8);
        var number = ball.Find("Number")!.Get<Label>();
        number.Text = "";

        SetPreview.Build(card, new Rect(16, 88, width - 32, 282), board);

        var price = world.Preferences.GetInt(IConstants.SetPrice);
        var pricePill = Ui.Panel(card, "PricePill", new Rect(middle - 160, 384, 320, 56), Palette.Ink.WithAlpha(0.08f), 0.5f, Palette.Orange);
        Ui.Text(pricePill, "Price", new Rect(0, 0, 320, 56),
            ArabicText.Caption(Captions.RoundPriceOf(price)), 28, Palette.Ink, bold: true);

        var play = Ui.Button(card, "PlayButton", new Rect(middle - 150, 462, 300, 96), ArabicText.Caption(Captions.Play), Palette.Green, 44);
        play.Node.Get<Picture>().OutlineColor = Palette.Light;
        play.Node.Get<Picture>().OutlineWidth = 4;
        var loader = play.Node.AddComponent<LoadScene>();
        play.Click += () => RoundStart.Begin(loader);
        return number;
    }
}
