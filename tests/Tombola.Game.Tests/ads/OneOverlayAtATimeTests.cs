/*
 * Checks that a loaded video is held back while something else covers the screen, and that its ten
 * coins are paid once, when it does show. Most cases raise the events of fake ads by hand; those
 * with localVideos let the game's own video screen load and open over simulated time. Input and
 * frames go through app.Host, and a held video needs a further step after the overlay has closed.
 * The last test also leaves the scene, to check that an unpaid press is carried over to the next
 * video.
 */
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Tests.Frontend;
using static Tombola.Game.Tests.Ads.AdScreens;

namespace Tombola.Game.Tests.Ads;

/// <summary>A video never opens over a question, the settings or another video; it waits, then shows and pays.</summary>
public class OneOverlayAtATimeTests
{
    /// <summary>
    /// Null when nothing has the focus, or when what has it is not a Component.
    /// </summary>
    private static string? Focused(FrontEnd app) => (app.World.Input.Focused as Component)?.Node.Name;

    /// <summary>
    /// The settings open by their button; for another name Escape is pressed, which on Home opens
    /// the quit question. The assert stops a test from passing with no overlay open.
    /// </summary>
    private static void OpenOverlay(FrontEnd app, string overlay)
    {
        if (overlay == SettingsPanelBuilder.NodeName)
        {
            app.Host.Tap("SettingsButton");
        }
        else
        {
            app.Host.Press(Key.Escape);
        }

        Assert.True(app.Find(overlay).ActiveSelf);
    }

    /// <summary>Queues Escape and the ad's loaded notification so that both come in the next frame, Escape first as input is.</summary>
    private static void EscapeAsItLoads(FrontEnd app, FakeRewardedAd ad)
    {
        // Posted before the key press because the press itself runs the frame: the caller reads
        // the outcome with no further step.
        AdDispatcher.For(app.World).Post(ad.RaiseLoaded);
        app.Host.Press(Key.Escape);
    }

    [Theory]
    [InlineData(RewardedAdVariant.AdObjectPerPress, "QuitDialog")]
    [InlineData(RewardedAdVariant.AdObjectPerPress, "SettingPanel")]
    [InlineData(RewardedAdVariant.OneAdObject, "QuitDialog")]
    [InlineData(RewardedAdVariant.OneAdObject, "SettingPanel")]
    public void A_video_that_loads_while_an_overlay_is_open_shows_and_pays_only_once_it_has_closed(RewardedAdVariant variant, string overlay)
    {
        var app = Home(variant);
        Press(app);
        var ad = app.Ads.Ads[^1];
        OpenOverlay(app, overlay);

        ad.RaiseLoaded();
        // Several frames pass, so a video that was merely late by a frame would be caught here.
        app.Host.Step(3);
        Assert.Equal(0, ad.Shows);
        Assert.Equal(Balance, Coins(app));

        // Escape closes the overlay, and the step after it gives the held video its frame to show.
        app.Host.Press(Key.Escape);
        app.Host.Step();
        Assert.False(app.Find(overlay).ActiveSelf);
        Assert.Equal(1, ad.Shows);
        // With OneAdObject the coins come when the ad reports that it opens; with AdObjectPerPress
        // they come with the show, so no further event is needed.
        if (variant == RewardedAdVariant.OneAdObject)
        {
            ad.RaiseOpening();
        }

        Assert.Equal(Balance + 10, Coins(app));
        Assert.Equal("50", app.Host.Text("Coins"));
    }

    [Fact]
    public void Escape_in_the_frame_the_video_loads_opens_the_question_alone_and_the_video_follows_its_safe_answer()
    {
        var app = Home(RewardedAdVariant.AdObjectPerPress);
        KeyboardTests.TabTo(app, "WatchVideo");
        app.Host.Press(Key.Enter);
        var ad = app.Ads.Ads[^1];

        EscapeAsItLoads(app, ad);
        Assert.True(app.Find(QuitDialog.NodeName).ActiveSelf);
        Assert.Equal(0, ad.Shows);

        // The first Tab in the question lands on NoButton, so Enter declines to quit and the held
        // video is free to show.
        app.Host.Press(Key.Tab);
        Assert.Equal("NoButton", Focused(app));
        app.Host.Press(Key.Enter);
        app.Host.Step();

        Assert.False(app.World.QuitRequested);
        Assert.Equal(1, ad.Shows);
        Assert.Equal(Balance + 10, Coins(app));
    }

    [Fact]
    public void With_the_game_s_own_videos_the_video_waits_for_the_question_and_closing_it_gives_the_focus_back()
    {
        var store = FrontEnd.ReturningPlayer(Balance);
        // Keeps the start video from loading, so the video seen below can only be the one that was
        // pressed for.
        store.SetInt("StartVideo", 0);
        var app = new FrontEnd(store, localVideos: true).Open(SceneNames.Home);
        KeyboardTests.TabTo(app, "WatchVideo");
        app.Host.Press(Key.Enter);
        Assert.True(app.Find("loading").ActiveSelf);

        app.Host.Press(Key.Escape);
        // In the test below a video is on screen within 1.6 seconds, so after 3 seconds this one
        // is held by the question and not still loading.
        app.Host.StepSeconds(3);
        Assert.Null(app.Host.FindOrNull(RewardedVideoScreen.NodeName));
        app.Host.Press(Key.Tab);
        Assert.Equal("NoButton", Focused(app));

        app.Host.Press(Key.Enter);
        app.Host.Step(2);
        Assert.NotNull(app.Host.FindOrNull(RewardedVideoScreen.NodeName));
        Assert.False(app.Find(QuitDialog.NodeName).ActiveSelf);
        Assert.Equal(Balance + 10, Coins(app));

        // Escape must close the video and not ask to quit. The focus goes back to WatchVideo, past
        // the question's NoButton, which had it in between.
        app.Host.Press(Key.Escape);
        Assert.Null(app.Host.FindOrNull(RewardedVideoScreen.NodeName));
        Assert.Equal("WatchVideo", Focused(app));
        Assert.False(app.World.QuitRequested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_video_gives_the_focus_back_to_the_control_that_had_it(bool byEscape)
    {
        var store = new MemoryPreferenceStore();
        // StartVideo is left unset and no button is pressed: the video that appears is the one the
        // game starts by itself.
        store.SetInt("isFirstTime", 1);
        var app = new FrontEnd(store, localVideos: true).Open(SceneNames.Home);
        KeyboardTests.TabTo(app, "Price25");

        app.Host.StepSeconds(1.6);
        Assert.NotNull(app.Host.FindOrNull(RewardedVideoScreen.NodeName));
        // The control under the video loses the focus while it plays, so Price25 has to be
        // remembered and not just left alone.
        Assert.Null(app.World.Input.Focused);
        if (byEscape)
        {
            app.Host.Press(Key.Escape);
        }
        else
        {
            app.Host.Tap("Close");
        }

        Assert.Null(app.Host.FindOrNull(RewardedVideoScreen.NodeName));
        Assert.Equal("Price25", Focused(app));
    }

    [Fact]
    public void A_video_that_loads_while_another_shows_opens_when_it_closes()
    {
        var app = Home(RewardedAdVariant.AdObjectPerPress);
        var start = app.Ads.Ads[0];
        start.RaiseLoaded();
        // This node with its Overlay component is what counts as the open video; destroying it
        // below is the closing.
        var player = new Node(app.World, RewardedVideoScreen.NodeName);
        player.AddComponent<Overlay>();
        Press(app);

        app.Ads.Ads[^1].RaiseLoaded();
        Assert.Equal(0, app.Ads.Ads[^1].Shows);

        player.Destroy();
        app.Host.Step();
        Assert.Equal(1, app.Ads.Ads[^1].Shows);
        Assert.Equal(Balance + 10, Coins(app));
    }

    [Theory]
    [InlineData(RewardedAdVariant.AdObjectPerPress, false)]
    [InlineData(RewardedAdVariant.AdObjectPerPress, true)]
    [InlineData(RewardedAdVariant.OneAdObject, false)]
    [InlineData(RewardedAdVariant.OneAdObject, true)]
    public void A_video_dropped_because_the_screen_was_left_pays_nothing_and_the_next_video_pays_the_press(RewardedAdVariant variant, bool heldBack)
    {
        var app = Home(variant);
        Press(app);
        var pressed = app.Ads.Ads[^1];
        // Two ways to leave: with the video still loading, or with it loaded and waiting behind
        // the settings.
        if (heldBack)
        {
            OpenOverlay(app, SettingsPanelBuilder.NodeName);
            pressed.RaiseLoaded();
        }

        app.World.Scenes.LoadScene(SceneNames.Loppy);
        app.StepInto(SceneNames.Loppy);
        // Late events of the video that was left. Both are raised because the two variants pay at
        // different events, and neither may pay here.
        pressed.RaiseLoaded();
        pressed.RaiseOpening();
        Assert.Equal(Balance, Coins(app));

        app.Host.Press(Key.Escape);
        app.StepInto(SceneNames.Home);
        // The press is still owed after the scene change, so the first video back on Home pays it
        // without a new press.
        var next = app.Ads.Ads[^1];
        next.RaiseLoaded();
        next.RaiseOpening();
        Assert.Equal(Balance + 10, Coins(app));
        Assert.Equal("50", app.Host.Text("Coins"));

        // Paid once: the video after it pays nothing.
        next.RaiseLoaded();
        next.RaiseOpening();
        Assert.Equal(Balance + 10, Coins(app));
    }
}
