using Tombola.Engine.Preferences;

namespace Tombola.Game.Frontend;

/// <summary>
/// Whether the round screen marks the cells whose number stands on a wheel and is not yet struck. Kept in the
/// profile as 1 (on) or 0 (off); a profile without the key has it on.
/// </summary>
public static class StrikeMarksSetting
{
    public static bool IsOn(IPreferenceStore store) => store.GetInt(ProfileKeys.StrikeMarks, 1) != 0;

    public static void Set(IPreferenceStore store, bool on) => store.SetInt(ProfileKeys.StrikeMarks, on ? 1 : 0);
}
