using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Game.Text;

namespace Tombola.Game.Frontend;

/// <summary>
/// The home screen: grants the first-run coins, then shows the balance and the player's name. The rewarded-video
/// bonus reaches the coin label through <see cref="instanse"/>.
/// </summary>
#pragma warning disable IDE1006 // The design's class name; FixedNames.cs says why it is not listed there.
public sealed class homeManager : Component
#pragma warning restore IDE1006
{
    public static homeManager instanse
    {
        get => World.Current.Instance<homeManager>();
        set => World.Current.Register(value);
    }

    public Label? playerName;

    public Label? Coins;

    /// <summary>The balance the coin label now shows, each time it is shown (the price cards and the count-up follow it).</summary>
    public event Action<int>? CoinsShown;

    protected override void Start()
    {
        FirstRunGrant.Run(World.Preferences);
        instanse = this;
        ShowCoins(World.Preferences.GetInt(IConstants.playerCoins, 0));
        ShowName();
    }

    /// <summary>
    /// Shows the stored name in display form. Besides the start, the screen calls it as the settings panel closes,
    /// so a name changed there shows at once rather than on the next visit.
    /// </summary>
    public void ShowName()
    {
        if (playerName is not null)
        {
            playerName.Text = ArabicText.Typed(StoredName.Read(World.Preferences));
        }
    }

    /// <summary>Shows a balance in plain digits 0-9, without grouping.</summary>
    public void ShowCoins(int coins)
    {
        if (Coins is not null)
        {
            Coins.Text = coins.ToString(CultureInfo.InvariantCulture);
        }

        CoinsShown?.Invoke(coins);
    }
}
