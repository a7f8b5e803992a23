using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Preferences;
using Tombola.Game.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// The player's name as the screens read it from the profile: never longer than the name field holds. A profile
/// edited by hand may hold any length, and a label shaping a million characters every time it is drawn stalls the
/// screen.
/// </summary>
public static class StoredName
{
    public static string Read(IPreferenceStore preferences) => Cut(preferences.GetString(IConstants.playerName, ""));

    /// <summary>The first <see cref="NameField.CharacterLimit"/> characters (as the player sees them) of <paramref name="name"/>.</summary>
    public static string Cut(string name)
    {
        // No character is longer than this, so the rest can go before the characters are counted at all.
        var most = NameField.CharacterLimit * InputField.MaxCharacterLength;
        if (name.Length > most)
        {
            name = name[..(char.IsHighSurrogate(name[most - 1]) ? most - 1 : most)];
        }

        var info = new StringInfo(name);
        return info.LengthInTextElements <= NameField.CharacterLimit ? name : info.SubstringByTextElements(0, NameField.CharacterLimit);
    }
}
