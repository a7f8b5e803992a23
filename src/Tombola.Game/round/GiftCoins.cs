namespace Tombola.Game.Round;

/// <summary>
/// What each gift pays at each price: the coin table, one list per price in the catalogue order of the gift keys.
/// The round controller keeps its own copy of the lists; a round that is already recorded is paid from here.
/// </summary>
public static class GiftCoins
{
    private static readonly int[] AtTen = [50, 50, 50, 30, 30, 100, 60];
    private static readonly int[] AtTwentyFive = [100, 100, 100, 50, 50, 250, 150];
    private static readonly int[] AtFifty = [150, 150, 150, 100, 100, 500, 200];
    private static readonly int[] AtHundred = [250, 250, 250, 200, 200, 1000, 400];

    /// <summary>The coins of the seven gifts at <paramref name="price"/>; null for a price with no table.</summary>
    public static IReadOnlyList<int>? Table(int price) => price switch
    {
        10 => AtTen,
        25 => AtTwentyFive,
        50 => AtFifty,
        100 => AtHundred,
        _ => null,
    };

    /// <summary>What <paramref name="gifts"/> pay together at <paramref name="price"/>: 0 at a price with no table, and for a key no gift has.</summary>
    public static int Worth(int price, IEnumerable<string> gifts)
    {
        ArgumentNullException.ThrowIfNull(gifts);
        if (Table(price) is not { } table)
        {
            return 0;
        }

        var coins = 0L;
        foreach (var gift in gifts)
        {
            for (var i = 0; i < GiftKeys.All.Count; i++)
            {
                if (GiftKeys.All[i] == gift)
                {
                    coins += table[i];
                }
            }
        }

        return (int)Math.Min(coins, int.MaxValue);
    }
}
