/*
 * Runs the splash scene on a test host whose time is advanced by hand, checking when it ends,
 * which scene follows, and what outlives it. Stored preferences go in before the front end is
 * built on them. Each test builds its own front end, so nothing carries over.
 */
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Set;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

public class SplashTests
{
    /// <summary>
    /// An absent key and a stored 0 both lead to the name entry; 7 shows that the flag need not be
    /// exactly 1.
    /// </summary>
    [Theory]
    [InlineData(null, SceneNames.Login)]
    [InlineData(0, SceneNames.Login)]
    [InlineData(1, SceneNames.Home)]
    [InlineData(7, SceneNames.Home)]
    public void The_splash_leaves_after_three_seconds_for_the_name_entry_until_a_name_has_been_accepted(int? loggedIn, string next)
    {
        var store = new MemoryPreferenceStore();
        if (loggedIn is { } flag)
        {
            store.SetInt("imLoggedIn", flag);
        }

        var app = new FrontEnd(store).Open(SceneNames.Splash);
        // 2.95 seconds and one step must still fall short; 0.05 more tips it over.
        app.Host.StepSeconds(2.95);
        app.Host.Step();
        Assert.Equal(SceneNames.Splash, app.Host.ActiveScene);

        app.Host.StepSeconds(0.05);
        app.Host.Step();
        Assert.Equal(next, app.Host.ActiveScene);
    }

    [Fact]
    public void The_dombly_cue_plays_one_second_in_through_the_sound_player()
    {
        var app = new FrontEnd().Open(SceneNames.Splash);
        app.Host.StepSeconds(3);

        // Fails on a repeated cue as well as a missing one.
        var cue = Assert.Single(app.Host.Sound.Played, p => p.Clip == "dombly");
        Assert.Equal(1.0, cue.Time, 6);
        Assert.Equal("SoundManager", cue.Source);
    }

    [Fact]
    public void The_splash_makes_the_objects_every_later_screen_relies_on_and_they_outlive_it()
    {
        var app = new FrontEnd().Launch();

        var world = app.Host.World;
        Node[] survivors =
        [
            world.Instance<soundManager>().Node, world.Instance<SetLists>().Node, world.Instance<GameManager>().Node,
            app.Find(FrontEndSurvivors.MusicNodeName),
        ];
        Assert.All(survivors, n => Assert.True(n.SurvivesSceneLoad && !n.IsDestroyed, n.Name));
        Assert.Equal(SceneNames.Login, app.Host.ActiveScene);
    }
}
