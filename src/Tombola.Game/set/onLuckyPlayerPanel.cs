using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Game.Text;

namespace Tombola.Game.Set;

/// <summary>The winner banner's text: the gift key, the "won the gift" phrase and the winner's name.</summary>
public sealed class onLuckyPlayerPanel : Component
{
    public Label playerState = null!;

    public void luckyPlayer(string playerName, string giftName) =>
        playerState.Text = giftName + FixedTexts.WonTheGift + playerName;
}
