using System.Globalization;
using Tombola.Engine.Timing;
using Tombola.Game.Frontend;
using Tombola.Game.Set;
using Tombola.Game.Text;

namespace Tombola.Game.Round;

public sealed partial class GameplayManager
{
    /// <summary>
    /// The round end: stops the draws, pays the coins of the player's gifts into the balance at once, then lists
    /// the gifts one per frame and shows the result panel. The pay comes first so that a player who leaves while
    /// the labels are still coming in keeps what he won. It runs once per round; a later start is ignored.
    /// </summary>
    public IEnumerator<Wait?> gameIsFinesh()
    {
        if (IsFinesh)
        {
            yield break;
        }

        IsFinesh = true;
        var coins = 0;
        var myGifts = OnSet.instanse.myGifts;
        if (myGifts.Count == 0)
        {
            fenishPanel.SetActive(true);
            fenishPanel.Get<FineshPanel>().setResult(FixedTexts.BetterLuck, "0", "0");
            giftNameText.Instantiate(giftsPanel).Get<OnGiftNameText>().setGiftName(FixedTexts.NoGifts);
            Events?.OnRoundEnded(0, 0, []);
            yield break;
        }

        var paid = myGifts.Count;
        var storedPrice = World.Preferences.GetInt(IConstants.SetPrice);
        PayWinnings(myGifts.Sum(g => CoinsFor(storedPrice, g)));
        for (var i = 0; i < myGifts.Count; i++)
        {
            var price = World.Preferences.GetInt(IConstants.SetPrice);
            var won = getGiftCoins(price, myGifts[i]);
            coins += won;
            if (i >= paid)
            {
                // A gift the player won after the round end began (the last calls' strikes can still claim).
                PayWinnings(won);
            }

            yield return Wait.EndOfFrame;
        }

        var score = coins + coins / 2;
        fenishPanel.SetActive(true);
        fenishPanel.Get<FineshPanel>().setResult(
            FixedTexts.Congratulations,
            coins.ToString(CultureInfo.InvariantCulture),
            score.ToString(CultureInfo.InvariantCulture));
        Events?.OnRoundEnded(coins, score, [.. myGifts]);
    }

    /// <summary>The coins gift <paramref name="giftName"/> pays at price <paramref name="Price"/>; adds its label to the result panel.</summary>
    public int getGiftCoins(int Price, string giftName)
    {
        var label = giftNameText.Instantiate(giftsPanel);
        var i = mGiftList.IndexOf(giftName);
        label.Get<OnGiftNameText>().setGiftName(i);
        return CoinsFor(Price, giftName);
    }

    /// <summary>The coins one gift pays at a price; 0 at a price with no table.</summary>
    private int CoinsFor(int price, string giftName)
    {
        var coins = CoinTable(price);
        return coins is null ? 0 : coins[mGiftList.IndexOf(giftName)];
    }

    /// <summary>The coins of the seven gifts at a price, in catalogue order; null for a price with no table.</summary>
    public List<int>? CoinTable(int price) => price switch
    {
        10 => set_10,
        25 => set_25,
        50 => set_50,
        100 => set_100,
        _ => null,
    };

    /// <summary>The player is paid what the result panel says he won.</summary>
    private void PayWinnings(int coins)
    {
        if (PaidThroughHistory(coins) || coins == 0)
        {
            return;
        }

        var prefs = World.Preferences;
        var balance = CoinBalance.Add(prefs.GetInt(IConstants.playerCoins, 0), coins);
        prefs.SetInt(IConstants.playerCoins, balance);
        Coins.Text = balance.ToString(CultureInfo.InvariantCulture);
    }
}
