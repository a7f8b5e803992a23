using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// The one way into a round played for coins, from the lobby's play button and from the result panel's play
/// again: whatever comes before a round is added here once and holds for both.
/// </summary>
public static class RoundStart
{
    /// <summary>Starts a round on the chosen set at the stored price, through the scene button <paramref name="loader"/>.</summary>
    public static void Begin(LoadScene loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (loader.World.Registered<GameManager>() is { IsDestroyed: false } holder)
        {
            holder.LastPlayedSet = holder.mySetNumber;
        }

        loader.loadScene(SceneNames.Game);
    }

    /// <summary>True when the balance covers the stored price, so another round can start at it.</summary>
    public static bool BalanceCoversPrice(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var prefs = world.Preferences;
        return prefs.GetInt(IConstants.playerCoins, 0) >= prefs.GetInt(IConstants.SetPrice);
    }
}
