using Tombola.Engine.Audio;
using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// The settings panel: sound and music volumes in the mixers' decibels, and the player's name. It fills its
/// controls from the store every time it is shown; each change goes to the mixer first, then to the store. A name
/// that would show nothing is refused and the previous one stays.
/// </summary>
public sealed class SettingPanel : Component
{
    public const string SoundVolumeKey = "SoundVolume";
    public const string MusicVolumeKey = "MusicVolume";

    public AudioMixer? soundMixer;

    public AudioMixer? musicMixer;

    public Slider? soundSlider;

    public Slider? musicSlider;

    public InputField? PlayerName_Field;

    /// <summary>Shown when the name field's edit ends with a name that shows nothing, which is not kept.</summary>
    public Node? EmptyNameMessage;

    protected override void OnEnable()
    {
        // Setting a control from code notifies its listeners, so the stored volumes pass through to the mixers.
        soundSlider?.Value = World.Preferences.GetFloat(SoundVolumeKey);
        musicSlider?.Value = World.Preferences.GetFloat(MusicVolumeKey);
        PlayerName_Field?.Text = StoredName.Read(World.Preferences);
    }

    public void soundVolume(float volume)
    {
        soundMixer?.SetFloat(SoundVolumeKey, volume);
        World.Preferences.SetFloat(SoundVolumeKey, volume);
    }

    public void musicVolume(float volume)
    {
        musicMixer?.SetFloat(MusicVolumeKey, volume);
        World.Preferences.SetFloat(MusicVolumeKey, volume);
    }

    public void onEndEditPlayerName()
    {
        var name = PlayerName_Field?.Text ?? "";
        if (BlankName.ShowsNothing(name))
        {
            // The name labels would go blank: the field goes back to the name the profile keeps.
            PlayerName_Field?.Text = StoredName.Read(World.Preferences);
            EmptyNameMessage?.SetActive(true);
            World.Log.Write(name);
            return;
        }

        World.Preferences.SetString(IConstants.playerName, name);
        World.Log.Write(name);
    }
}
