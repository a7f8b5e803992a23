using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Preferences;
using Tombola.Game.Text;

namespace Tombola.Game.Frontend;

/// <summary>
/// The player's name as the screens read it from the profile: never longer than the name field holds, and without
/// the characters the game's faces cannot draw, which the name fields no longer take but a profile from before, or
/// edited by hand, may hold (they would show as boxes). A profile edited by hand may hold any length, and a label
/// shaping a million characters every time it is drawn stalls the screen.
/// </summary>
public static class StoredName
{
    /// <summary>The most characters (as the player sees them) a name has; the name fields take no more.</summary>
    public const int CharacterLimit = 20;

    public static string Read(IPreferenceStore preferences) => Drawable(Cut(preferences.GetString(IConstants.playerName, "")));

    /// <summary><paramref name="name"/> without the characters (as the player sees them) that the faces cannot draw.</summary>
    public static string Drawable(string name)
    {
        if (FaceCoverage.DrawsAll(ArabicText.Typed(name)))
        {
            return name;
        }

        var kept = new System.Text.StringBuilder(name.Length);
        var characters = StringInfo.GetTextElementEnumerator(name);
        while (characters.MoveNext())
        {
            var character = characters.GetTextElement();
            if (FaceCoverage.DrawsAll(ArabicText.Typed(character)))
            {
                kept.Append(character);
            }
        }

        return kept.ToString();
    }

    /// <summary>The first <see cref="CharacterLimit"/> characters (as the player sees them) of <paramref name="name"/>.</summary>
    public static string Cut(string name)
    {
        // No character is longer than this, so the rest can go before the characters are counted at all.
        var most = CharacterLimit * InputField.MaxCharacterLength;
        if (name.Length > most)
        {
            name = name[..(char.IsHighSurrogate(name[most - 1]) ? most - 1 : most)];
        }

        var info = new StringInfo(name);
        return info.LengthInTextElements <= CharacterLimit ? name : info.SubstringByTextElements(0, CharacterLimit);
    }
}
