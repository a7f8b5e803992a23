using Tombola.Engine.Preferences;

namespace Tombola.Game.Frontend;

/// <summary>Whether the player's numbers are struck for him after each call. Off unless he turns it on; kept in the profile.</summary>
public static class AutoDaubSetting
{
    public static bool IsOn(IPreferenceStore preferences) => preferences.GetInt(ProfileKeys.AutoDaub, 0) == 1;

    public static void Write(IPreferenceStore preferences, bool on) => preferences.SetInt(ProfileKeys.AutoDaub, on ? 1 : 0);
}
