using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Set;

/// <summary>
/// The winner banner's text: a sentence that says who won which gift, naming the winner as the winners list does
/// and the gift by its label, never by its key or the poot's name.
/// </summary>
#pragma warning disable IDE1006 // The design's class name; FixedNames.cs says why it is not listed there.
public sealed class onLuckyPlayerPanel : Component
#pragma warning restore IDE1006
{
    public Label playerState = null!;

    public void luckyPlayer(string playerName, string giftName) =>
        playerState.Text = WinnerNames.Banner(playerName, giftName);
}
