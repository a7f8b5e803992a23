using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// A price button. It only checks that the balance covers the price and remembers the price; the round takes the
/// coins when it starts.
/// </summary>
public sealed class SetPrice : Component
{
    /// <summary>Shown when the balance is below the price.</summary>
    public Node? showMassege;

    public void setPrice(int price)
    {
        if (World.Preferences.GetInt(IConstants.playerCoins, 0) < price)
        {
            showMassege?.SetActive(true);
            return;
        }

        World.Preferences.SetInt(IConstants.SetPrice, price);
        World.Scenes.LoadScene(SceneNames.Loppy);
    }
}
