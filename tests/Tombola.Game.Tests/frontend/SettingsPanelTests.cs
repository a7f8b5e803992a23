/*
 * Checks the volume sliders and the name field of the settings panel against the preference store
 * and the audio mixers. OpenPanel marks the first-time flag as done and opens the panel over a
 * store the test has filled, and Mixer reads the live level back. Volumes are in decibels
 * throughout, so 0 is full volume and lower values are quieter. The tests follow both directions:
 * stored values into controls and mixers, and player input into mixers and store. The last one
 * opens only the splash scene, to show that the mixers do not depend on the panel.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Tests.Text;

namespace Tombola.Game.Tests.Frontend;

public class SettingsPanelTests
{
    private static FrontEnd OpenPanel(MemoryPreferenceStore store)
    {
        store.SetInt("isFirstTime", 1);
        return new FrontEnd(store).OpenSettings();
    }

    /// <summary>
    /// The parameter name doubles as the preference key, so one string serves both lookups. Names
    /// other than "SoundVolume" are looked up in the music mixer.
    /// </summary>
    private static float Mixer(FrontEnd app, string parameter) =>
        (parameter == "SoundVolume" ? Mixers.Sound(app.World) : Mixers.Music(app.World)).Parameters[parameter];

    [Fact]
    public void With_nothing_stored_the_sliders_stand_at_full_volume_and_the_name_field_is_empty()
    {
        var app = OpenPanel(new MemoryPreferenceStore());

        Assert.Equal(0f, app.Host.Get<Slider>("SoundSlider").Value);
        Assert.Equal(0f, app.Host.Get<Slider>("MusicSlider").Value);
        Assert.Equal("", app.Host.Get<InputField>("SettingPanel/PlayerName_Field").Text);
    }

    [Theory]
    [InlineData("SoundSlider", "SoundVolume")]
    [InlineData("MusicSlider", "MusicVolume")]
    public void A_slider_moved_to_full_volume_puts_0_db_into_its_mixer_and_its_key(string slider, string key)
    {
        // A mixer starts at 0 dB; the stored -30 dB moves it off, so that 0 dB can only come from the slider.
        var store = new MemoryPreferenceStore();
        store.SetFloat(key, -30f);
        var app = OpenPanel(store);
        // Confirms that the stored level reached the mixer before the tap, without which the later
        // 0 would prove nothing.
        Assert.Equal(-30f, Mixer(app, key));
        var r = app.Find(slider).Get<Slider>().Track;

        // The right end of the track is position 1, and 33 · log10(1) is 0 dB.
        app.Host.Tap(new Vec2(r.X + r.Width, r.Center.Y));

        Assert.Equal(0f, Mixer(app, key), 3);
        // With -1 as the default, a key that is missing cannot pass for a stored 0.
        Assert.Equal(0f, store.GetFloat(key, -1f), 3);
    }

    [Fact]
    public void Stored_volumes_and_name_fill_the_controls_every_time_the_panel_is_shown()
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat("SoundVolume", -20f);
        store.SetFloat("MusicVolume", -35.5f);
        store.SetString("playerName", "ليلى");
        var app = OpenPanel(store);
        Assert.Equal(-20f, app.Host.Get<Slider>("SoundSlider").Value);
        Assert.Equal(-35.5f, app.Host.Get<Slider>("MusicSlider").Value);
        Assert.Equal("ليلى", app.Host.Get<InputField>("SettingPanel/PlayerName_Field").Text);
        // The field keeps the name as typed, while the Mirror label shows it in display forms, so
        // the two texts differ.
        Assert.Equal(NameDisplayForms.Layla, app.Host.Text("SettingPanel/Mirror"));

        app.Host.Tap("DoneButton");
        // The store is changed while the panel is closed, so the new level can appear only if
        // showing the panel reads the key again.
        store.SetFloat("MusicVolume", -60f);
        app.Host.Tap("SettingsButton");

        Assert.Equal(-60f, app.Host.Get<Slider>("MusicSlider").Value);
        // Showing the panel brings the mixer to the stored level too, not just the slider.
        Assert.Equal(-60f, Mixer(app, "MusicVolume"));
    }

    // The track is in loudness, decibels = 33 · log10(position): a quarter is about −20 dB, the middle −10 dB.
    [Theory]
    [InlineData("SoundSlider", "SoundVolume", 0.25f, -19.868f)]
    [InlineData("MusicSlider", "MusicVolume", 0.5f, -9.934f)]
    [InlineData("SoundSlider", "SoundVolume", 0.5f, -9.934f)]
    [InlineData("MusicSlider", "MusicVolume", 0.75f, -4.123f)]
    [InlineData("SoundSlider", "SoundVolume", 0.1f, -33f)]
    [InlineData("MusicSlider", "MusicVolume", 0f, -80f)]
    public void Each_move_of_a_slider_goes_to_its_mixer_and_its_key_at_once(string slider, string key, float at, float decibels)
    {
        var store = new MemoryPreferenceStore();
        var app = OpenPanel(store);
        var r = app.Find(slider).Get<Slider>().Track;

        // The tap lands at the fraction at of the track's width, measured from its left end.
        app.Host.Tap(new Vec2(r.X + at * r.Width, r.Center.Y));

        // At 0.25 the level is 33 · (-0.60206) = -19.868 dB. At 0 the logarithm has no finite
        // value, and the expected level is the floor of -80 dB.
        Assert.Equal(decibels, Mixer(app, key), 3);
        Assert.Equal(decibels, store.GetFloat(key), 3);
    }

    [Theory]
    [InlineData("سامي", "سامي")]
    [InlineData("", "قديم")]
    public void Ending_the_edit_of_the_name_field_stores_the_name_and_an_empty_one_keeps_the_old(string name, string stored)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("playerName", "قديم");
        var app = OpenPanel(store);
        var field = app.Host.Get<InputField>("SettingPanel/PlayerName_Field");

        app.Host.Tap(field.Node);
        // The text is set directly and takes effect only when the edit ends, so EndEdit must come
        // after it.
        field.Text = name;
        app.Host.EndEdit();

        Assert.Equal(stored, store.GetString("playerName", "?"));
        // After an empty edit the old name returns to the field as well as staying in the store.
        Assert.Equal(stored, field.Text);
        // The log's last line holds the text as entered, so an empty edit logs an empty line and
        // not the name that was kept.
        Assert.Equal(name, app.Host.LogLines[^1]);
    }

    [Fact]
    public void Stored_volumes_reach_the_mixers_as_the_app_starts_before_the_panel_is_ever_shown()
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat("SoundVolume", -30f);
        store.SetFloat("MusicVolume", -80f);

        // Splash is opened without touching the settings, so the levels must have been applied
        // during startup.
        var app = new FrontEnd(store).Open(SceneNames.Splash);

        Assert.Equal(-30f, Mixer(app, "SoundVolume"));
        Assert.Equal(-80f, Mixer(app, "MusicVolume"));
    }
}
