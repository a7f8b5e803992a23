using Tombola.Engine.Text;

namespace Tombola.Game.Frontend;

/// <summary>The front end's call of the Arabic shaper, in its text-alone form.</summary>
internal static class Shaping
{
    /// <summary>Display form: joined letters, left-to-right order, no vowel marks, Arabic-Indic digits.</summary>
    public static string Fix(string text) => ArabicShaper.Fix(text);
}
