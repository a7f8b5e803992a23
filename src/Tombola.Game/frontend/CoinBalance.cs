namespace Tombola.Game.Frontend;

/// <summary>
/// Every change of the coin balance goes through here, so that a balance at the edge of a whole number stops there
/// rather than wrapping to the other sign (a bonus on 2,147,483,647 would otherwise show a debt).
/// </summary>
public static class CoinBalance
{
    /// <summary><paramref name="balance"/> changed by <paramref name="amount"/>, held within the whole numbers.</summary>
    public static int Add(int balance, long amount) =>
        (int)Math.Clamp(balance + amount, int.MinValue, int.MaxValue);
}
