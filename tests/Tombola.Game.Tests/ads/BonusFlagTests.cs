/*
 * Pins down when a press of the video button turns into ten coins, for both bonus components. Each
 * test opens home through AdScreens with 40 coins, presses the button, raises notifications on the
 * fake ads and reads the balance. The first runs short scripts of presses and notifications; the
 * second raises them once the home screen has been replaced.
 */
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using static Tombola.Game.Tests.Ads.AdScreens;

namespace Tombola.Game.Tests.Ads;

/// <summary>
/// The bonus rests on a press and the notification after it: opening for the single ad object, loaded for the
/// ad objects made per press. Presses while waiting earn one bonus, not one each.
/// </summary>
public class BonusFlagTests
{
    /// <summary>
    /// In each script "event" stands for the notification that pays in that variant. "press press
    /// event" pays once, 40 + 10 = 50, since the second press finds the flag already set; "press
    /// event press event" pays twice and ends at 60.
    /// </summary>
    [Theory]
    [InlineData(RewardedAdVariant.OneAdObject, "event", 0)]
    [InlineData(RewardedAdVariant.OneAdObject, "press event", 1)]
    [InlineData(RewardedAdVariant.OneAdObject, "press press event", 1)]
    [InlineData(RewardedAdVariant.OneAdObject, "press event event", 1)]
    [InlineData(RewardedAdVariant.OneAdObject, "press event press event", 2)]
    [InlineData(RewardedAdVariant.OneAdObject, "press press", 0)]
    [InlineData(RewardedAdVariant.AdObjectPerPress, "event", 0)]
    [InlineData(RewardedAdVariant.AdObjectPerPress, "press event", 1)]
    [InlineData(RewardedAdVariant.AdObjectPerPress, "press press event", 1)]
    [InlineData(RewardedAdVariant.AdObjectPerPress, "press event event", 1)]
    [InlineData(RewardedAdVariant.AdObjectPerPress, "press event press event", 2)]
    [InlineData(RewardedAdVariant.AdObjectPerPress, "press press", 0)]
    public void Bonuses_follow_the_flag(RewardedAdVariant variant, string script, int bonuses)
    {
        var app = Home(variant);

        foreach (var step in script.Split(' '))
        {
            if (step == "press")
            {
                Press(app);
            }
            else if (variant == RewardedAdVariant.OneAdObject)
            {
                app.Ads.Ads[^1].RaiseOpening();
            }
            else
            {
                // The last ad in the list is the newest, made by the latest press, or by the
                // screen's start when there was none.
                app.Ads.Ads[^1].RaiseLoaded();
            }
        }

        Assert.Equal(Balance + 10 * bonuses, Coins(app));
    }

    [Theory]
    [InlineData(RewardedAdVariant.OneAdObject)]
    [InlineData(RewardedAdVariant.AdObjectPerPress)]
    public void Notifications_that_arrive_after_the_home_screen_has_gone_are_not_handled(RewardedAdVariant variant)
    {
        var app = Home(variant);
        // Leaves a bonus pending, so a notification that was still handled would show in the
        // balance.
        Press(app);
        app.Open(SceneNames.Loppy);
        // Counted after the scene change, so only lines logged by the late notifications could
        // alter it.
        var lines = app.Host.LogLines.Count;

        foreach (var ad in app.Ads.Ads)
        {
            ad.RaiseLoaded();
            ad.RaiseOpening();
        }

        Assert.Equal(lines, app.Host.LogLines.Count);
        Assert.Equal(Balance, Coins(app));
    }
}
