using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

public class VolumeKnobTests
{
    [Theory]
    [InlineData("SoundSlider", -80f, true)] // silent: the knob rests on the track's left end
    [InlineData("MusicSlider", -80f, true)]
    [InlineData("SoundSlider", 0f, false)] // full: on its right end
    [InlineData("MusicSlider", 0f, false)]
    public void Each_volume_knob_reacts_over_its_whole_drawn_area_at_either_end(string name, float stored, bool leftEnd)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        store.SetFloat(name == "SoundSlider" ? "SoundVolume" : "MusicVolume", stored);
        var app = new FrontEnd(store).Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");
        var slider = app.Host.Get<Slider>(name);
        var track = slider.Track;
        var reach = 0.8f * Slider.KnobRadius(track.Height);

        // On the knob's outer half, past the end of the track.
        app.Host.Tap(new Vec2(leftEnd ? track.X - reach : track.Right + reach, track.Center.Y));

        Assert.True(slider.IsFocused);
        Assert.Equal(stored, slider.Value, 3);
    }
}
