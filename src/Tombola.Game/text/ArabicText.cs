using Tombola.Engine.Text;

namespace Tombola.Game.Text;

/// <summary>How the game shows text that the player typed, in labels that do no shaping of their own.</summary>
public static class ArabicText
{
    /// <summary>The display form of typed text: Arabic letters joined, no vowel marks, Arabic-Indic digits.</summary>
    public static string Shape(string text) => ArabicShaper.Fix(text, showTashkeel: false, useHinduNumbers: true);
}
