using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Set;

/// <summary>
/// How the screen names a gift's winner: the player by the fixed "أنت", a computer player by its number, the same
/// in the winners list and in the winner banner's sentence, so one event is named one way on the screen.
/// </summary>
internal static class WinnerNames
{
    private const string PootPrefix = "Player#_";

    public static string Of(TakenGift gift) => gift.ByPlayer ? FixedTexts.You : Computer(gift.Winner);

    /// <summary>"لاعب آلي 43" for the poot "Player#_43"; a name of another form is shown as it stands.</summary>
    public static string Computer(string pootName) => ArabicText.Caption(Captions.ComputerPlayer(Number(pootName)));

    /// <summary>
    /// The banner's sentence for <paramref name="winner"/> (the fixed "أنت" for the player, else a poot's name) and
    /// a gift key: "لاعب آلي 93 فاز بهدية خط أول", or "فزت بهدية خط أول!" for the player. The caption and the gift's
    /// fixed label are joined in display form, where the words read last stand on the left.
    /// </summary>
    public static string Banner(string winner, string gift)
    {
        var label = GiftKeys.Label(gift);
        return winner == FixedTexts.You
            ? "!" + label + " " + ArabicText.Caption(Captions.YouWonGift)
            : label + " " + ArabicText.Caption(Captions.ComputerWonGift(Number(winner)));
    }

    private static string Number(string pootName) =>
        pootName.StartsWith(PootPrefix, StringComparison.Ordinal) ? pootName[PootPrefix.Length..] : pootName;

    public static string AtCall(int call) => ArabicText.Caption(Captions.AtCall(call));
}
