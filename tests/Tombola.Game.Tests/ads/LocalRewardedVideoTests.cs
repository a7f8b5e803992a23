/*
 * Exercises the game's own rewarded video, which takes the place of the scripted service when
 * FrontEnd is given localVideos. Here time drives everything: a load, the opening and the
 * countdown advance only as the host steps frames, so the tests step by seconds and then look at
 * the screen, the log and the coins. Two tests watch the video that home starts by itself, one
 * adds a press for the bonus, and one uses the service directly to follow the order of its
 * notifications.
 */
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Ads;

public class LocalRewardedVideoTests
{
    private static FrontEnd Open(string scene, RewardedAdVariant variant = RewardedAdVariant.AdObjectPerPress)
    {
        return new FrontEnd(FrontEnd.ReturningPlayer(40), variant, localVideos: true).Open(scene);
    }

    private static FrontEnd Home(RewardedAdVariant variant) => Open(SceneNames.Home, variant);

    [Fact]
    public void The_start_video_opens_full_screen_over_home_with_a_countdown_and_blocks_what_lies_beneath()
    {
        var app = Home(RewardedAdVariant.AdObjectPerPress);
        Assert.Null(app.Host.FindOrNull(RewardedVideoScreen.NodeName));

        // Long enough for the video requested at the start to load and open.
        app.Host.StepSeconds(1.6);
        Assert.NotNull(app.Host.FindOrNull(RewardedVideoScreen.NodeName));
        // "ينتهي بعد 5 ثوانٍ", the five in Arabic-Indic digits, the tanween after its noon.
        Assert.Equal("\uFEE5\u064D\uFE8D\uFEEE\uFE9B \u0665 \uFEAA\uFECC\uFE91 \uFEF2\uFEEC\uFE98\uFEE8\uFEF3", app.Drawn("Countdown"));

        // Price10 normally leads to the lobby; with the video on top the tap must leave both the
        // scene and the balance as they were.
        app.Host.Tap("Price10");
        app.Host.Step();
        Assert.Equal(SceneNames.Home, app.Host.ActiveScene);
        Assert.Equal(40, app.Preferences.GetInt("playerCoins"));

        app.Host.Tap("Close");
        app.Host.Step();
        Assert.Null(app.Host.FindOrNull(RewardedVideoScreen.NodeName));
        Assert.Contains("HandleRewardedAdClosed", app.Host.LogLines);
    }

    [Theory]
    [InlineData(RewardedAdVariant.AdObjectPerPress)]
    [InlineData(RewardedAdVariant.OneAdObject)]
    public void A_press_earns_ten_coins_from_the_local_video(RewardedAdVariant variant)
    {
        var app = Home(variant);
        app.Host.StepSeconds(1.6);
        // The start video covers home, so it has to be closed before the button beneath it can be
        // tapped.
        app.Host.Tap("Close");

        app.Host.Tap("WatchVideo");
        app.Host.StepSeconds(1.6);

        Assert.NotNull(app.Host.FindOrNull(RewardedVideoScreen.NodeName));
        // 40 + 10, paid while the video is still on screen.
        Assert.Equal(50, app.Preferences.GetInt("playerCoins"));
        Assert.Equal("50", app.Host.Text("Coins"));
    }

    [Fact]
    public void Notifications_come_in_a_later_frame_and_the_reward_is_earned_when_the_countdown_ends()
    {
        // The name entry carries no bonus component, so this video is the only one.
        var app = Open(SceneNames.Login);
        var service = Assert.IsType<LocalRewardedVideoService>(AdSetup.Service(app.World));
        var seen = new List<string>();
        var ad = service.CreateRewardedAd("unit");
        ad.OnAdLoaded += (_, _) => seen.Add("loaded");
        ad.OnAdOpening += (_, _) => seen.Add("opening");
        ad.OnUserEarnedReward += (_, _) => seen.Add("earned");
        ad.OnAdClosed += (_, _) => seen.Add("closed");
        ad.OnAdFailedToShow += (_, _) => seen.Add("failedToShow");
        // Shown before any load, so the answer is a failure, and it arrives with the next frame
        // rather than inside the call.
        ad.Show();

        Assert.Empty(seen);
        app.Host.Step();
        Assert.Equal(["failedToShow"], seen);

        ad.LoadAd(AdRequest.CreateDefault());
        app.Host.StepSeconds(service.LoadSeconds);
        Assert.Equal(["failedToShow", "loaded"], seen);
        Assert.True(ad.IsLoaded);

        ad.Show();
        // Still the two earlier entries: Show has returned without raising anything, and the
        // opening comes with the step below.
        Assert.Equal(2, seen.Count);
        app.Host.Step();
        Assert.Equal("opening", seen[^1]);

        app.Host.StepSeconds(service.VideoSeconds);
        // One more frame, as the notification follows the end of the countdown in a later frame.
        app.Host.Step();
        Assert.Equal("earned", seen[^1]);
        Assert.Equal("!\uFE93\uFEAA\uFEEB\uFE8E\uFEB8\uFEE4\uFEE0\uFEDF \uFE8D\uFEAE\uFEDC\uFEB7", app.Host.Text("Countdown")); // "شكرا للمشاهدة!"

        app.Host.Tap("Close");
        app.Host.Step();
        Assert.Equal("closed", seen[^1]);
        // Closing uses the ad up; it no longer counts as loaded.
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void The_video_moves_as_a_film_does_while_the_screen_s_balls_stand_still_under_it_until_it_closes()
    {
        var app = Home(RewardedAdVariant.AdObjectPerPress);
        app.Host.StepSeconds(1.6);
        var ball = app.Host.Find("Ball1");
        var deco = app.Host.Find("Deco1");
        // Each list starts with the position before the first step, so 60 steps give 61 samples
        // and 60 neighbouring pairs. The ball differs in 24 of those pairs and holds its place in
        // the other 36.
        var (ballY, decoY) = (new List<float> { ball.Rect.Y }, new List<float> { deco.Rect.Y });
        for (var i = 0; i < 60; i++)
        {
            app.Host.Step();
            ballY.Add(ball.Rect.Y);
            decoY.Add(deco.Rect.Y);
        }

        // One second of 1/60 s frames: the ball moves 24 times, the floating ball not at all.
        Assert.Equal(24, ballY.Zip(ballY.Skip(1)).Count(p => p.First != p.Second));
        Assert.Single(decoY.Distinct());

        app.Host.Tap("Close");
        // Half a second after closing, the ball on the home screen has left the spot it was held
        // at, so its motion has resumed.
        app.Host.StepSeconds(0.5);
        Assert.NotEqual(decoY[0], deco.Rect.Y);
    }
}
