using Tombola.Engine.Drawing;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// A small picture of a gift's pattern for the help: a card of three lines of nine cells, or the whole set of six
/// cards for the set's gifts, its numbered cells white and the ones the gift asks for gold. Drawn as shapes by the
/// control itself, so the help's seven pictures add seven nodes to the round's screen, not hundreds.
/// </summary>
internal sealed class GiftPatternPicture : Component, IDrawnControl
{
    /// <summary>The gift whose pattern is drawn.</summary>
    public string Gift = GiftKeys.FirstLine;

    // The cells that carry a number on the pictured card, line by line: five of the nine, as on every card.
    private static readonly int[][] Numbered = [[0, 2, 3, 5, 8], [1, 2, 4, 6, 7], [0, 3, 5, 6, 8]];

    DrawPhases IDrawnControl.Phases => DrawPhases.Back;

    /// <summary>Whether the pattern is the set's (its corners or a line across a row of two cards).</summary>
    public static bool OfTheSet(string gift) => gift is GiftKeys.Corners or GiftKeys.SetLine;

    void IDrawnControl.Draw(DrawPhases phase, DrawSink sink, Rect screen)
    {
        var columns = OfTheSet(Gift) ? 2 : 1;
        var rows = OfTheSet(Gift) ? 3 : 1;
        var gap = 3 * sink.Scale;
        var cardWidth = (screen.Width - (columns - 1) * gap) / columns;
        var cardHeight = (screen.Height - (rows - 1) * gap) / rows;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var card = new Rect(screen.X + c * (cardWidth + gap), screen.Y + r * (cardHeight + gap), cardWidth, cardHeight);
                DrawCard(sink, card, r, c, rows);
            }
        }
    }

    private void DrawCard(DrawSink sink, Rect card, int cardRow, int cardColumn, int cardRows)
    {
        sink.Shape(DrawForm.RoundedRectangle, DrawPaint.Fill, card, 2 * sink.Scale, Palette.Blue.Times(sink.Alpha), Palette.Blue.Times(sink.Alpha));
        var pad = Math.Max(1, card.Height / 14);
        var cellWidth = (card.Width - 2 * pad) / 9;
        var cellHeight = (card.Height - 2 * pad) / 3;
        var inset = Math.Max(0.5f, cellHeight / 10);
        for (var line = 0; line < 3; line++)
        {
            foreach (var cell in Numbered[line])
            {
                var lit = Lit(line, cell, cardRow, cardColumn, cardRows);
                var area = new Rect(card.X + pad + cell * cellWidth + inset, card.Y + pad + line * cellHeight + inset,
                    cellWidth - 2 * inset, cellHeight - 2 * inset);
                var color = (lit ? Palette.Gold : Palette.Light.WithAlpha(0.85f)).Times(sink.Alpha);
                sink.Shape(DrawForm.RoundedRectangle, DrawPaint.Fill, area, 0, color, color);
            }
        }
    }

    /// <summary>Whether the gift asks for the numbered cell at <paramref name="cell"/> of line <paramref name="line"/>.</summary>
    private bool Lit(int line, int cell, int cardRow, int cardColumn, int cardRows)
    {
        var outermost = cell == Numbered[line][0] || cell == Numbered[line][^1];
        return Gift switch
        {
            GiftKeys.FirstLine => line == 0,
            GiftKeys.MiddleLine => line == 1,
            GiftKeys.LastLine => line == 2,
            GiftKeys.Card => line != 1 && outermost,
            GiftKeys.AllCard => true,
            GiftKeys.SetLine => cardRow == 0 && line == 0,
            GiftKeys.Corners => (cardRow == 0 && line == 0 || cardRow == cardRows - 1 && line == 2) &&
                cell == (cardColumn == 0 ? Numbered[line][0] : Numbered[line][^1]),
            _ => false,
        };
    }
}
