/*
 * Follows the single looping music source as screens change. The list of played sounds records
 * each start, so counting its "music" entries tells uninterrupted play from a restart, which
 * IsPlaying alone cannot do.
 */
using Tombola.Engine.Audio;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

public class MusicTests
{
    private static SoundSource Music(FrontEnd app) => app.Host.Get<SoundSource>(FrontEndSurvivors.MusicNodeName);

    [Fact]
    public void The_music_loops_through_the_music_mixer_from_the_splash_on_and_keeps_playing_across_screens()
    {
        var app = new FrontEnd().Open(SceneNames.Splash);
        var music = Music(app);

        Assert.Equal("music", app.Host.Sound.NowPlaying(music));
        Assert.True(app.Host.Sound.Played.Single(p => p.Clip == "music").Loop);
        Assert.Same(Mixers.Music(app.World), music.Output);

        app.Host.StepSeconds(3);
        app.Host.Step();
        Assert.Equal(SceneNames.Login, app.Host.ActiveScene);
        // One entry after the move to Login means the splash's playback carried on and was not
        // started afresh.
        Assert.Single(app.Host.Sound.Played, p => p.Clip == "music");

        Mixers.Music(app.World).SetFloat("MusicVolume", -25f);
        Assert.Equal(-25f, app.Host.Sound.VolumeOf(music));
    }

    [Fact]
    public void The_music_stops_for_the_round_and_starts_again_on_the_screen_after_it()
    {
        var app = new FrontEnd().Open(SceneNames.Splash);
        var music = Music(app);
        app.Open(SceneNames.Loppy);

        app.Open(SceneNames.Game);
        Assert.False(music.IsPlaying);

        app.Open(SceneNames.Home);
        Assert.True(music.IsPlaying);
        // One start comes from Splash and one from Home after the round; opening Loppy in between
        // adds none.
        Assert.Equal(2, app.Host.Sound.Played.Count(p => p.Clip == "music"));
    }
}
