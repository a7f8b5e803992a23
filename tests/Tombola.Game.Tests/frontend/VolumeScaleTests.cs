using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

/// <summary>
/// A volume slider moves with loudness as it is heard, decibels = 33 · log10(position), the far left the mixers'
/// silence (where a tap goes, the settings panel's tests show). The value is still the decibels, given to the mixer
/// and the profile as they are, so a volume stored before keeps its sound.
/// </summary>
public class VolumeScaleTests
{
    private static (FrontEnd App, Slider Slider) Settings(string slider, float? stored = null)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        if (stored is { } db)
        {
            store.SetFloat(VolumeKey(slider), db);
        }

        var app = new FrontEnd(store).Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");
        return (app, app.Host.Get<Slider>(slider));
    }

    private static string VolumeKey(string slider) => slider == "SoundSlider" ? "SoundVolume" : "MusicVolume";

    private static float MixerDb(FrontEnd app, string slider) =>
        (slider == "SoundSlider" ? Mixers.Sound(app.Host.World) : Mixers.Music(app.Host.World)).VolumeDb;

    [Theory]
    [InlineData(-40f, 0.0613)]
    [InlineData(-10f, 0.4976)]
    [InlineData(-80f, 0.0)]
    public void A_stored_volume_is_kept_as_it_is_and_only_the_knob_moves_to_its_place(float stored, float knob)
    {
        var (app, slider) = Settings("MusicSlider", stored);

        Assert.Equal(stored, slider.Value);
        Assert.Equal(stored, app.Preferences.GetFloat("MusicVolume"));
        Assert.Equal(stored, MixerDb(app, "MusicSlider"));
        Assert.Equal(knob, slider.Fraction, 3);
    }

    [Fact]
    public void The_arrows_step_the_knob_along_the_track_and_Home_and_End_reach_silence_and_full()
    {
        var (app, slider) = Settings("MusicSlider", -80f);
        app.Host.Tap(slider.Node);
        app.Host.Press(Key.Home);
        Assert.Equal(-80f, slider.Value);

        // A twentieth of the track from silence.
        app.Host.Press(Key.Right);
        Assert.Equal(-42.94, slider.Value, 1);
        app.Host.Press(Key.Right);
        Assert.Equal(-33.0, slider.Value, 1);
        app.Host.Press(Key.Left, Key.Left);
        Assert.Equal(-80f, slider.Value);

        app.Host.Press(Key.End);
        Assert.Equal(0f, slider.Value);
        app.Host.Press(Key.Left);
        Assert.Equal(-0.74, slider.Value, 1);
        Assert.Equal(slider.Value, app.Preferences.GetFloat("MusicVolume"));
    }
}
