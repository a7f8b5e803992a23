using System.Globalization;
using Tombola.Game.Frontend;

namespace Tombola.Game.Round;

public sealed partial class GameplayManager
{
    /// <summary>
    /// Pays winnings through the round's history, which writes the round's record before the balance so that a
    /// kill in between is put right at the next start (see <see cref="RoundPayment"/>). A replay pays nothing.
    /// Returns false when there is no history to go through, and the caller pays as before.
    /// </summary>
    private bool PaidThroughHistory(int coins)
    {
        if (ReplayedRound.IsActive(World))
        {
            return true;
        }

        var book = GetComponent<IRoundBook>();
        if (book is null || !book.Pay(coins))
        {
            return false;
        }

        Coins.Text = World.Preferences.GetInt(IConstants.playerCoins, 0).ToString(CultureInfo.InvariantCulture);
        return true;
    }
}
