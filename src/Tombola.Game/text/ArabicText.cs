using System.Collections.Concurrent;
using Tombola.Engine.Text;

#pragma warning disable RS0030 // This class is the game's one way to the shaper, the place BannedSymbols.Game.txt points to.

namespace Tombola.Game.Text;

/// <summary>
/// The game's one way to the Arabic shaper: labels do no shaping of their own, so text reaches them through here in
/// display form. Whatever digits a label holds, the draw side shows them in the player's digit style.
/// </summary>
public static class ArabicText
{
    // Enough for every caption of every screen and the numbers they carry; past it a text is shaped each time it is
    // asked for, so a long run that writes many different rows cannot grow the table without end.
    private const int KeptCaptions = 2048;

    private static readonly ConcurrentDictionary<string, string> Shaped = new(StringComparer.Ordinal);

    // Counted apart: the table's own count takes every one of its locks.
    private static int kept;

    /// <summary>
    /// The display form of text that the player typed: letters joined, in display order, vowel marks left out,
    /// Arabic-Indic digits, except in a Latin run, whose digits stay as typed ("Player 7" never reads "Player V").
    /// A label showing it keeps its Western digits (<c>Label.KeepsWesternDigits</c>), so the Arabic-Indic ones follow
    /// the player's digit style and the Latin ones stay.
    /// </summary>
    public static string Typed(string text) => LatinRunDigits.Restore(
        ArabicShaper.Fix(LatinRunDigits.Mark(text), showTashkeel: false, useHinduNumbers: true));

    /// <summary>
    /// The display form of one of the game's own <see cref="Captions"/>, shaped once and kept. A caption is drawn as
    /// it is written: a vowel mark in it is there to be read, so it is kept, and its digits stay as they are.
    /// </summary>
    public static string Caption(string caption)
    {
        ArgumentNullException.ThrowIfNull(caption);
        if (Shaped.TryGetValue(caption, out var shown))
        {
            return shown;
        }

        shown = ArabicShaper.Fix(caption, showTashkeel: true, useHinduNumbers: false);
        if (Volatile.Read(ref kept) < KeptCaptions && Shaped.TryAdd(caption, shown))
        {
            Interlocked.Increment(ref kept);
        }

        return shown;
    }
}
