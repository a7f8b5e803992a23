using Tombola.Engine.Scenes;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Ads;

/// <summary>The home screen with a chosen bonus component on a scripted service, and a balance of 40.</summary>
internal static class AdScreens
{
    public const int Balance = 40;

    public static FrontEnd Home(RewardedAdVariant variant)
    {
        return new FrontEnd(FrontEnd.ReturningPlayer(Balance), variant).Open(SceneNames.Home);
    }

    public static T Manager<T>(FrontEnd app)
        where T : Component => app.Host.Get<T>("ADS");

    public static int Coins(FrontEnd app) => app.Preferences.GetInt("playerCoins");

    public static void Press(FrontEnd app) => app.Host.Tap("WatchVideo");
}
