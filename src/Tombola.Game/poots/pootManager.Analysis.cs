/*
 * Turns a flat list of cell numbers into the lists that strikes empty and gift tests read. Three
 * coroutines run in a chain, each starting the next once its own lists are full: chunks, then card
 * lines, then corners and set lines. Strikes that come due meanwhile are held, and the last stage
 * releases them.
 */
using Tombola.Engine.Timing;

namespace Tombola.Game.Poots;

#pragma warning disable IDE1006 // The design's class name; FixedNames.cs says why it is not listed there.
public sealed partial class pootManager
#pragma warning restore IDE1006
{
    /// <summary>Cuts the set into its six card chunks, one per frame.</summary>
    public IEnumerator<Wait?> ChoppingSetList(List<int> mList)
    {
        // The cursor runs on across the chunks, so card 1 starts at cell 27; the list must hold at
        // least 162 cells.
        index = 0;
        var i = 0;
        do
        {
            var curentList = new List<int>(27);
            for (var c = 0; c < 27; c++)
            {
                curentList.Add(mList[index]);
                index++;
            }

            yield return Wait.EndOfFrame;
            Lists.Add(curentList);
            i++;
        }
        while (i < 6);

        yield return Wait.EndOfFrame;
        StartCoroutine(filterLists());
    }

    /// <summary>Splits each card chunk into its three lines, blanks left out, one card per frame.</summary>
    public IEnumerator<Wait?> filterLists()
    {
        var i = 0;
        while (i < Lists.Count)
        {
            var fCurentList = new List<int>(5);
            var mCurentList = new List<int>(5);
            var lCurentList = new List<int>(5);
            var chunk = Lists[i];
            for (var b = 0; b < chunk.Count; b++)
            {
                // Zero marks a blank. The cell's position picks the line: 0 to 8 first, 9 to 17
                // middle, the rest last.
                if (chunk[b] == 0)
                {
                    continue;
                }

                (b <= 8 ? fCurentList : b <= 17 ? mCurentList : lCurentList).Add(chunk[b]);
            }

            yield return Wait.EndOfFrame;
            fCardLine.Add(fCurentList);
            mCardLine.Add(mCurentList);
            lCardLine.Add(lCurentList);
            i++;
        }

        yield return Wait.EndOfFrame;
        StartCoroutine(setupGiftRols());
    }

    /// <summary>Derives each card's corners and numbers, one card per frame, then the set corners and set lines.</summary>
    public IEnumerator<Wait?> setupGiftRols()
    {
        var i = 0;
        while (i < fCardLine.Count)
        {
            // With blanks gone, the ends of a line are its outermost numbers; an empty first or
            // last line would throw here.
            var curentCard = new List<int>(4) { fCardLine[i][0], fCardLine[i][^1], lCardLine[i][0], lCardLine[i][^1] };
            yield return Wait.EndOfFrame;
            card.Add(curentCard);
            allCard.Add([.. fCardLine[i], .. mCardLine[i], .. lCardLine[i]]);
            i++;
        }

        corners.Add(fCardLine[0][0]);
        corners.Add(fCardLine[1][^1]);
        corners.Add(lCardLine[4][0]);
        corners.Add(lCardLine[5][^1]);
        for (var row = 0; row < 3; row++)
        {
            // Cards pair up two across: row 1 joins cards 2 and 3.
            var left = 2 * row;
            var right = left + 1;
            sHLine.Add([.. fCardLine[left], .. fCardLine[right]]);
            sHLine.Add([.. mCardLine[left], .. mCardLine[right]]);
            sHLine.Add([.. lCardLine[left], .. lCardLine[right]]);
        }

        // No yield follows, so no other strike can slip in before the held ones.
        IsAnalysed = true;
        MakePlan();
        StrikeHeldNumbers();
    }
}
