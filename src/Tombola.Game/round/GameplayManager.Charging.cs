using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Round;

public sealed partial class GameplayManager
{
    /// <summary>How long the round screen says why a round was not played before it goes back home.</summary>
    public const float RefusalSeconds = 3f;

    /// <summary>The message shown when a round is not played (a price the balance does not cover, a record that cannot be written).</summary>
    public Node? RefusalMessage;

    /// <summary>
    /// Charges the price, by way of the round's record when there is a history, so the charge and the record
    /// succeed or fail together. Returns false, having charged nothing, when the record could not be written.
    /// </summary>
    private bool Charge(int price)
    {
        var charged = false;
        if (GetComponent<IRoundBook>() is { } book && !book.Charge(price, out charged))
        {
            return false;
        }

        if (!charged)
        {
            var prefs = World.Preferences;
            prefs.SetInt(IConstants.playerCoins, CoinBalance.Add(prefs.GetInt(IConstants.playerCoins, 0), -(long)price));
        }

        return true;
    }

    /// <summary>The round is not played: nothing is drawn or charged, the screen says why, then goes back home.</summary>
    private void Refuse(RoundRefusal refusal)
    {
        IsFinesh = true;
        World.Log.Write(refusal.LogLine);
        // The wheels do not say that the round is about to start.
        loading?.SetActive(false);
        Coins.Text = World.Preferences.GetInt(IConstants.playerCoins, 0).ToString(CultureInfo.InvariantCulture);
        if (RefusalMessage is not null)
        {
            RefusalMessage.Find("Text")?.GetComponent<Label>()?.Text = ArabicText.Caption(refusal.Caption);
            RefusalMessage.SetActive(true);
        }

        Invoke(GoHome, RefusalSeconds);
    }

    private void GoHome()
    {
        if (World.Scenes.Has(SceneNames.Home))
        {
            World.Scenes.LoadScene(SceneNames.Home);
        }
    }
}
