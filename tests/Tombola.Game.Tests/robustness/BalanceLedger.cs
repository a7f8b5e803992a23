using Tombola.Engine.Testing;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Scenes;

namespace Tombola.Game.Tests.Robustness;

/// <summary>
/// Checks after every frame that the balance moved only as the profile's rules allow: set to 100 when the home
/// screen first starts, less the price when a round starts, plus the winnings when a round ends, plus 10 for each
/// rewarded-video bonus, which only the home screen offers. A replay of a recorded round changes nothing.
/// </summary>
internal sealed class BalanceLedger
{
    private readonly HeadlessHost host;
    private int balance;
    private int granted;
    private int owed;

    public BalanceLedger(HeadlessHost host, RoundEvents events)
    {
        this.host = host;
        // A replay of a recorded round is charged nothing and pays nothing.
        events.RoundStarted += _ => owed -= Replay.IsActive(host.World) ? 0 : host.Preferences.GetInt(IConstants.SetPrice);
        events.RoundEnded += (coins, _, _) => owed += Replay.IsActive(host.World) ? 0 : coins;
        (balance, granted) = Read();
    }

    public int Bonuses { get; private set; }

    /// <summary>Call after each frame; throws when the balance moved in a way no rule explains.</summary>
    public void Check()
    {
        var (now, grantedNow) = Read();
        if (grantedNow != granted)
        {
            Assert.Equal((0, 1), (granted, grantedNow));
            Assert.Equal(FirstRunGrant.Coins, now);
        }
        else
        {
            var unexplained = now - balance - owed;
            Assert.True(unexplained >= 0 && unexplained % RewardedBonus.Coins == 0,
                $"The balance went from {balance} to {now} in frame {host.Frame} in scene {host.ActiveScene}; the rounds explain {owed:+0;-0;0}.");
            if (unexplained > 0)
            {
                Assert.Equal(SceneNames.Home, host.ActiveScene);
                Bonuses += unexplained / RewardedBonus.Coins;
            }
        }

        (balance, granted, owed) = (now, grantedNow, 0);
    }

    private (int Balance, int Granted) Read() =>
        (host.Preferences.GetInt(IConstants.playerCoins, 0), host.Preferences.GetInt(IConstants.isFirstTime, 0));
}
