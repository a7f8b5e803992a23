namespace Tombola.Game.Round;

/// <summary>
/// The book that writes the round into the player's history, when the game scene has one on the round
/// controller's node: the price is charged and the winnings paid through it, so the record and the balance agree.
/// </summary>
public interface IRoundBook
{
    /// <summary>
    /// Charges <paramref name="price"/> by way of the round's record. False when the record could not be written
    /// (nothing is charged, the round is not played); <paramref name="charged"/> false when the book charged
    /// nothing and the caller charges by itself.
    /// </summary>
    bool Charge(int price, out bool charged);

    /// <summary>Pays <paramref name="coins"/> by way of the round's record; false when the caller pays by itself.</summary>
    bool Pay(int coins);
}
