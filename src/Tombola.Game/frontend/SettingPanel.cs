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
        soundSlider?.Value = World.Preferences.GetFloat(ProfileKeys.SoundVolume);
        musicSlider?.Value = World.Preferences.GetFloat(ProfileKeys.MusicVolume);
        PlayerName_Field?.Text = StoredName.Read(World.Preferences);
    }

    public void soundVolume(float volume)
    {
        soundMixer?.SetFloat(Mixers.SoundParameter, volume);
        World.Preferences.SetFloat(ProfileKeys.SoundVolume, volume);
    }

    public void musicVolume(float volume)
    {
        musicMixer?.SetFloat(Mixers.MusicParameter, volume);
        World.Preferences.SetFloat(ProfileKeys.MusicVolume, volume);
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
