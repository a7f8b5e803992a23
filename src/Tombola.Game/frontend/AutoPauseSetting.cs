using Tombola.Engine.Preferences;

namespace Tombola.Game.Frontend;

/// <summary>
/// Whether a round pauses by itself when its window loses the focus or is minimised. Kept in the profile as 1 (on)
/// or 0 (off); a profile without the key has it on.
/// </summary>
public static class AutoPauseSetting
{
    public static bool IsOn(IPreferenceStore store) => store.GetInt(ProfileKeys.AutoPause, 1) != 0;

    public static void Set(IPreferenceStore store, bool on) => store.SetInt(ProfileKeys.AutoPause, on ? 1 : 0);
}
