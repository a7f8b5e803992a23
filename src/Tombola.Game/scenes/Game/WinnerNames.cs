using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// How the screen names a gift's winner: the player by the word the winner banner names him with, the fixed "انت"
/// (so one screen never spells "you" two ways), a computer player by its number.
/// </summary>
internal static class WinnerNames
{
    private const string PootPrefix = "Player#_";

    public static string Of(TakenGift gift) => gift.ByPlayer ? FixedTexts.You : Computer(gift.Winner);

    /// <summary>"لاعب آلي 43" for the poot "Player#_43"; a name of another form is shown as it stands.</summary>
    public static string Computer(string pootName)
    {
        var number = pootName.StartsWith(PootPrefix, StringComparison.Ordinal) ? pootName[PootPrefix.Length..] : pootName;
        return ArabicText.Caption(Captions.ComputerPlayer(number));
    }

    public static string AtCall(int call) => ArabicText.Caption(Captions.AtCall(call));
}
