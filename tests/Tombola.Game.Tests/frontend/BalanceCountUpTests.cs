/*
 * Checks how the home screen shows a balance that grows after a rewarded video: the Coins label
 * takes the new value at once, while CoinsCounting is drawn in its place and climbs up to it. Home
 * opens the screen with 40 coins, with or without local videos, and Drawn reads whichever label
 * the player sees. Time moves only when a test steps the host, so each wait must cover the video
 * or the count it stands for.
 */
using Tombola.Engine.Controls;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

public class BalanceCountUpTests
{
    private static FrontEnd Home(bool localVideos)
    {
        return new FrontEnd(FrontEnd.ReturningPlayer(40), localVideos: localVideos).Open(SceneNames.Home);
    }

    /// <summary>
    /// Coins is disabled while the old balance or the count is on screen, so its Enabled flag tells
    /// which label to read. Reading Coins alone would give 50 from the start.
    /// </summary>
    private static string Drawn(FrontEnd app) =>
        app.Host.Get<Label>("Coins").Enabled ? app.Host.Text("Coins") : app.Host.Text("CoinsCounting");

    [Fact]
    public void The_balance_counts_up_under_a_plus_ten_only_once_the_video_has_closed()
    {
        var app = Home(localVideos: true);
        app.Host.StepSeconds(1.6);
        app.Host.Tap("Close"); // the start video, which pays nothing
        app.Host.StepSeconds(2);
        Assert.Equal("40", Drawn(app));

        app.Host.Tap("WatchVideo");
        app.Host.StepSeconds(1.6);
        Assert.NotNull(app.Host.FindOrNull(RewardedVideoScreen.NodeName));
        Assert.Equal("50", app.Host.Text("Coins")); // the label holds the new balance at once
        app.Host.StepSeconds(3);
        Assert.Equal("40", Drawn(app)); // what is drawn waits behind the video
        Assert.False(app.Find("CoinsGain").ActiveSelf);

        app.Host.Tap("Close");
        app.Host.Step(2);
        Assert.True(app.Find("CoinsGain").ActiveInHierarchy);
        Assert.Equal("+10", app.Host.Text("CoinsGain"));
        var counted = new List<int>();
        // Takes one sample per check until Coins is enabled again, which ends the count. The last
        // sample is therefore already read from Coins, and 50 is sure to be in the list.
        app.Host.StepUntil(() =>
        {
            counted.Add(int.Parse(Drawn(app), System.Globalization.CultureInfo.InvariantCulture));
            return app.Host.Get<Label>("Coins").Enabled;
        }, 600);

        Assert.Equal(40, counted.Min());
        Assert.Equal(50, counted.Max());
        Assert.True(counted.Distinct().Count() >= 5, string.Join(",", counted.Distinct())); // seen, not a jump
        Assert.Equal(counted.Order(), counted); // only upwards
        Assert.False(app.Find("CoinsGain").ActiveSelf);
        Assert.Equal("50", Drawn(app));
    }

    [Fact]
    public void Without_a_video_on_screen_the_count_starts_at_once()
    {
        var app = Home(localVideos: false);

        app.Host.Tap("WatchVideo");
        // The newest ad object reports that it has loaded; no video screen covers the balance
        // here, so the gain must show two steps later.
        app.Ads.Ads[^1].RaiseLoaded();
        app.Host.Step(2);

        Assert.Equal("50", app.Host.Text("Coins"));
        Assert.True(app.Find("CoinsGain").ActiveInHierarchy);
        app.Host.StepSeconds(BalanceCountUp.GainSeconds + 0.1);
        Assert.Equal("50", Drawn(app));
        Assert.True(app.Host.Get<Label>("Coins").Enabled);
    }

    [Fact]
    public void The_balance_shown_at_the_start_is_not_counted()
    {
        var app = Home(localVideos: false);
        app.Host.Step(3);

        Assert.True(app.Host.Get<Label>("Coins").Enabled);
        Assert.False(app.Find("CoinsGain").ActiveSelf);
    }
}
