using Tombola.Engine.Controls;
using Tombola.Engine.Testing;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Scenes;

namespace Tombola.Game.Tests.Robustness;

/// <summary>
/// Checks after every frame that the balance moved only as the profile's rules allow: set to 100 when the home
/// screen first starts, less the price when a round starts, plus the winnings when a round ends, plus 10 for a
/// rewarded video, which only the home screen offers and only after a press of its video button: one press earns
/// one bonus at most, and a press whose video never showed stays owed on the next showing of the screen. A round
/// left before its end pays the gifts the player won in it so far. A replay of a recorded round changes nothing.
/// </summary>
internal sealed class BalanceLedger
{
    private readonly HeadlessHost host;
    private int balance;
    private int granted;
    private int owed;

    // The player's gifts of the round under way, paid if the round is left before its end, and its price.
    private readonly List<string> wonSoFar = [];
    private int price;

    // Whether the video button was pressed since the last bonus, on this showing of the home screen or an earlier one.
    private bool pressed;

    public BalanceLedger(HeadlessHost host, RoundEvents events)
    {
        this.host = host;
        // A replay of a recorded round is charged nothing and pays nothing.
        events.RoundStarted += _ =>
        {
            price = host.Preferences.GetInt(IConstants.SetPrice);
            owed -= ReplayedRound.IsActive(host.World) ? 0 : price;
            wonSoFar.Clear();
        };
        events.GiftClaimed += (gift, winner) =>
        {
            if (winner == TakenGift.Player && !ReplayedRound.IsActive(host.World))
            {
                wonSoFar.Add(gift);
            }
        };
        events.RoundEnded += (coins, _, _) =>
        {
            owed += ReplayedRound.IsActive(host.World) ? 0 : coins;
            wonSoFar.Clear();
        };
        (balance, granted) = Read();
        host.World.Scenes.SceneLoaded += _ =>
        {
            // The round screen went before its end: what was won so far is paid as it goes.
            owed += GiftCoins.Worth(price, wonSoFar);
            wonSoFar.Clear();
            WatchVideoButton();
        };
        WatchVideoButton();
    }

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
            var why = $"The balance went from {balance} to {now} in frame {host.Frame} in scene {host.ActiveScene}; the rounds explain {owed:+0;-0;0}";
            Assert.True(unexplained is 0 or RewardedBonus.Coins, why + ".");
            if (unexplained > 0)
            {
                Assert.True(pressed, why + ", and the video button was not pressed for this bonus.");
                Assert.Equal(SceneNames.Home, host.ActiveScene);
                pressed = false;
            }
        }

        (balance, granted, owed) = (now, grantedNow, 0);
    }

    /// <summary>Follows the presses of the video button of the screen just built.</summary>
    private void WatchVideoButton()
    {
        if (host.FindOrNull("WatchVideo")?.GetComponent<Button>() is { } button)
        {
            button.Click += () => pressed = true;
        }
    }

    private (int Balance, int Granted) Read() =>
        (host.Preferences.GetInt(IConstants.playerCoins, 0), host.Preferences.GetInt(IConstants.isFirstTime, 0));
}
