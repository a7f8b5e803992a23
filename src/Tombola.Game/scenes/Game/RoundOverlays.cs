using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The three overlays that stop the round: pause, help and the Leave question. Each covers the whole screen,
/// cards included, so nothing can be struck while it shows.
/// </summary>
internal static class RoundOverlays
{
    public sealed record Pause(Node Overlay, Button Resume, Button Leave);

    public sealed record Help(Node Overlay, Button Close);

    public sealed record LeaveConfirmation(Question Question, Button Leave)
    {
        public Node Overlay => Question.Node;
    }

    public static Pause BuildPause(World world)
    {
        var (overlay, card) = Window(world, "PauseOverlay", new Rect(390, 190, 500, 320));
        Ui.Text(card, "Title", new Rect(20, 30, 460, 70), ArabicText.Caption(Captions.Paused), 44, Palette.Ink, bold: true);
        RoundCodeLine.Build(card, new Rect(20, 112, 460, 44));
        var leave = Ui.Button(card, "PauseLeaveButton", new Rect(40, 180, 190, 76), ArabicText.Caption(Captions.Leave), Palette.Pink, 32);
        var resume = Ui.Button(card, "ResumeButton", new Rect(270, 180, 190, 76), ArabicText.Caption(Captions.Resume), Palette.Green, 32);
        return new Pause(overlay, resume, leave);
    }

    public static LeaveConfirmation BuildLeaveConfirmation(World world)
    {
        var question = Question.Build(world, "LeaveConfirmation", ArabicText.Caption(Captions.LeaveQuestion), ArabicText.Caption(Captions.PriceNotReturned),
            accept: new Answer("ConfirmLeaveButton", ArabicText.Caption(Captions.Leave)),
            cancel: new Answer("StayButton", ArabicText.Caption(Captions.Stay)),
            opaque: true,
            note: ("GiftsPaid", ArabicText.Caption(Captions.WonGiftsPaid)));
        return new LeaveConfirmation(question, question.Accept);
    }

    /// <summary>The help: the round's keys on the right, where it is read first, and the seven gifts on the left.</summary>
    public static Help BuildHelp(World world)
    {
        var lines = Captions.KeyLines;
        const float lineHeight = 46;
        const float width = 1200;
        var height = 130 + lines.Count * lineHeight + 100;
        var (overlay, card) = Window(world, "HelpOverlay", new Rect((Canvas.Width - width) / 2, (Canvas.Height - height) / 2, width, height));
        Ui.Text(card, "Title", new Rect(610, 24, 570, 64), ArabicText.Caption(Captions.Keys), 40, Palette.Ink, bold: true);
        for (var i = 0; i < lines.Count; i++)
        {
            var y = 110 + i * lineHeight;
            var keys = Ui.Panel(card, $"Keys{i}", new Rect(610, y, 180, lineHeight - 8), Palette.Blue.WithAlpha(0.18f), 0.4f, Palette.Blue);
            // A key's name, such as F1, is written as on the keyboard whatever the digit style.
            Ui.Text(keys, "Text", new Rect(0, 0, 180, lineHeight - 8), lines[i].Keys, 24, Palette.Ink, bold: true).KeepsDigits = true;
            Ui.Text(card, $"Does{i}", new Rect(800, y, 380, lineHeight - 8), ArabicText.Caption(lines[i].Does), 26, Palette.Ink, TextAlign.End);
        }

        Ui.Panel(card, "Divider", new Rect(588, 110, 3, lines.Count * lineHeight - 8), Palette.PanelShade, 0);
        GiftsHelp(card, 110, (lines.Count * lineHeight - 8) / GiftKeys.All.Count);
        var close = Ui.Button(card, "CloseHelpButton", new Rect((width - 200) / 2, height - 88, 200, 68), ArabicText.Caption(Captions.Close), Palette.Blue, 30);
        return new Help(overlay, close);
    }

    /// <summary>Each gift on a line: its label, what it asks for in words, and a picture of its pattern.</summary>
    private static void GiftsHelp(Node card, float top, float lineHeight)
    {
        Ui.Text(card, "GiftsTitle", new Rect(20, 24, 550, 64), ArabicText.Caption(Captions.Gifts), 40, Palette.Ink, bold: true);
        for (var i = 0; i < GiftKeys.All.Count; i++)
        {
            var gift = GiftKeys.All[i];
            var y = top + i * lineHeight;
            // The label over what it asks for, both read from the right; the picture at the line's left end.
            Ui.Text(card, $"GiftName{i}", new Rect(160, y, 410, 28), FixedTexts.GiftLabels[i], 26, Palette.Ink, TextAlign.End, bold: true);
            Ui.Text(card, $"GiftPattern{i}", new Rect(160, y + 27, 410, 26), ArabicText.Caption(Captions.GiftPatterns[i]), 22, Palette.SoftInk, TextAlign.End);
            var set = GiftPatternPicture.OfTheSet(gift);
            var picture = Ui.Node(card, $"GiftPicture{i}", set ? new Rect(24, y, 124, lineHeight - 4) : new Rect(24, y + (lineHeight - 40) / 2 - 2, 124, 40));
            picture.AddComponent<GiftPatternPicture>(p => p.Gift = gift);
        }
    }

    private static (Node Overlay, Node Card) Window(World world, string name, Rect rect)
    {
        // Opaque: a stopped round is not a time to study the cards.
        var overlay = Ui.Panel(world, name, new Rect(0, 0, Canvas.Width, Canvas.Height), Palette.Overlay.WithAlpha(1), 0);
        overlay.PointerFilter = PointerFilter.Stop;
        var card = Ui.Panel(overlay, "Card", rect, Palette.Panel, 0.08f, Palette.Gold);
        card.Get<Picture>().OutlineWidth = 5;

        // No popup animation: animations run on the game clock, which these overlays stop.
        overlay.SetActive(false);
        return (overlay, card);
    }
}
