using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// Puts the volumes the player chose in an earlier run into the mixers as the app starts, so they hold from the
/// first sound on rather than only once the settings panel has been opened.
/// </summary>
public sealed class StoredVolumes : Component
{
    protected override void Awake()
    {
        Mixers.Sound(World).SetFloat(Mixers.SoundParameter, World.Preferences.GetFloat(ProfileKeys.SoundVolume));
        Mixers.Music(World).SetFloat(Mixers.MusicParameter, World.Preferences.GetFloat(ProfileKeys.MusicVolume));
    }
}
