using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;

namespace Tombola.Game.Ads;

/// <summary>The coins a rewarded video earns, written to the balance and shown on the home screen at once.</summary>
public static class RewardedBonus
{
    public const int Coins = 10;

    public static void Grant(World world)
    {
        var coins = CoinBalance.Add(world.Preferences.GetInt(IConstants.playerCoins, 0), Coins);
        world.Preferences.SetInt(IConstants.playerCoins, coins);
        world.Instance<homeManager>().ShowCoins(coins);
    }
}
