using Tombola.Engine.Preferences;

namespace Tombola.Game.Frontend;

/// <summary>The 100 coins a new player gets the first time the home screen starts.</summary>
public static class FirstRunGrant
{
    public const int Coins = 100;

    /// <summary>
    /// Sets the balance to <see cref="Coins"/> once per install. It replaces whatever balance was there rather than
    /// adding to it, and the flag it raises is never lowered again.
    /// </summary>
    public static void Run(IPreferenceStore preferences)
    {
        if (preferences.GetInt(IConstants.isFirstTime, 0) != 0)
        {
            return;
        }

        preferences.SetInt(IConstants.playerCoins, Coins);
        preferences.SetInt(IConstants.isFirstTime, 1);
    }
}
