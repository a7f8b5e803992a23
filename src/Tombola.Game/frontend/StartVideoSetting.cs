using Tombola.Engine.Preferences;

namespace Tombola.Game.Frontend;

/// <summary>
/// Whether a video, without a bonus, plays each time the home screen opens. Kept in the profile as 1 (on) or 0
/// (off); a profile without the key has it on. The video button works either way.
/// </summary>
public static class StartVideoSetting
{
    public static bool IsOn(IPreferenceStore store) => store.GetInt(ProfileKeys.StartVideo, 1) != 0;

    public static void Set(IPreferenceStore store, bool on) => store.SetInt(ProfileKeys.StartVideo, on ? 1 : 0);
}
