using Tombola.Game.Round;

namespace Tombola.Game.Set;

/// <summary>The banner every claim shows, the player's or a poot's: 2 seconds, with the dombly cue.</summary>
internal static class WinnerBanner
{
    public const double Lifetime = 2;

    public static void Show(string playerName, string giftName)
    {
        var round = GameplayManager.instanse;
        var banner = round.luckyPlayerPrif.Instantiate(round.luckyPlayerPanel);
        banner.Get<onLuckyPlayerPanel>().luckyPlayer(playerName, giftName);
        banner.Destroy(Lifetime);
        soundManager.instanse.playDomblyClip();
    }
}
