using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;

namespace Tombola.Game.Set;

/// <summary>
/// One card of the player's set: reads its numbers back from its cell labels and keeps the lists its gifts are
/// judged on; hands its lines (and, for the four outer cards, a corner) to the set a second later.
/// </summary>
public sealed class OnCard : Component
{
    /// <summary>The number this card handed to the set as a set corner (outer cards only).</summary>
    public int cardCorner;

    public List<int> firstLine = [];
    public List<int> middleLine = [];
    public List<int> lastLine = [];
    public List<int> cardCorners = [];
    public List<int> allCard = [];

    /// <summary>Entry p is the number in cell p, 0 for a blank; it never changes after the set-up.</summary>
    public List<int> valuePosInCard = [];

    public Label[] cardNumList = [];

    public int counter;

    public int cardIndex;

    protected override void Start() => cardIndex = Node.SiblingIndex;

    /// <summary>Derives the card's lists from its labels and schedules the hand-over.</summary>
    public void cardWinRolls()
    {
        foreach (var label in cardNumList)
        {
            var value = CellText.Parse(label.Text);
            valuePosInCard.Add(value);
            if (value >= 1)
            {
                allCard.Add(value);
                var line = counter <= 8 ? firstLine : counter <= 17 ? middleLine : lastLine;
                line.Add(value);
            }

            counter++;
        }

        cardCorners.Add(firstLine[0]);
        cardCorners.Add(firstLine[^1]);
        cardCorners.Add(lastLine[0]);
        cardCorners.Add(lastLine[^1]);
        Invoke(sendValueToSet, 1);
    }

    /// <summary>Hands the card's lines, and for the outer cards its outer corner, to the set.</summary>
    public void sendValueToSet()
    {
        if (cardIndex is < 0 or > 5)
        {
            return;
        }

        var set = OnSet.instanse;
        int? corner = cardIndex switch
        {
            0 => firstLine[0],
            1 => firstLine[^1],
            4 => lastLine[0],
            5 => lastLine[^1],
            _ => null,
        };
        if (corner.HasValue)
        {
            cardCorner = corner.Value;
            set.setCorners.Add(corner.Value);
        }

        var (first, middle, last) = SetRow(set, cardIndex / 2);
        first.AddRange(firstLine);
        middle.AddRange(middleLine);
        last.AddRange(lastLine);
    }

    /// <summary>The first, middle and last set line of set row <paramref name="row"/> (cards 2·row and 2·row + 1).</summary>
    private static (List<int> First, List<int> Middle, List<int> Last) SetRow(OnSet set, int row) => row switch
    {
        0 => (set.firstHLine_1, set.middleHLine_1, set.lastHLine_1),
        1 => (set.firstHLine_2, set.middleHLine_2, set.lastHLine_2),
        _ => (set.firstHLine_3, set.middleHLine_3, set.lastHLine_3),
    };

    public void removeNumberFromLists(int item)
    {
        firstLine.Remove(item);
        middleLine.Remove(item);
        lastLine.Remove(item);
        cardCorners.Remove(item);
        allCard.Remove(item);
    }

    /// <summary>Marks the cell that holds number <paramref name="index"/> with a red X, if it is on this card.</summary>
    public void markOnDeletedNumber(int index)
    {
        var position = valuePosInCard.IndexOf(index);
        if (position < 0)
        {
            return;
        }

        var label = cardNumList[position];
        label.Text = "X";
        label.Color = Color.Red;
        label.FontSize = 80;
    }

    /// <summary>Claims the card's completed patterns: first, middle and last line, the whole card, its corners.</summary>
    public void lockForCardGifts()
    {
        var set = OnSet.instanse;
        if (firstLine.Count == 0)
        {
            set.ClaimForPlayer(GiftKeys.FirstLine);
        }

        if (middleLine.Count == 0)
        {
            set.ClaimForPlayer(GiftKeys.MiddleLine);
        }

        if (lastLine.Count == 0)
        {
            set.ClaimForPlayer(GiftKeys.LastLine);
        }

        if (allCard.Count == 0)
        {
            set.ClaimForPlayer(GiftKeys.AllCard);
        }

        if (cardCorners.Count == 0)
        {
            set.ClaimForPlayer(GiftKeys.Card);
        }
    }
}

/// <summary>How a cell's text reads as a number.</summary>
public static class CellText
{
    /// <summary>The cell's number; a text that is not a decimal integer (a blank, an "X") reads as 0.</summary>
    public static int Parse(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
