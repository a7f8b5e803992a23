using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>The strip across the top: the balance and the price on the left, the player's name on the right.</summary>
internal static class TopBar
{
    public static (Label PlayerName, Label Coins, Button Leave, Node Bar) Build(World world)
    {
        var bar = Ui.Panel(world, "TopBar", new Rect(16, 8, 1248, 58), Palette.Overlay.WithAlpha(0.45f), 0.4f);
        // Read from the right: the coin, "رصيدك", then the balance right after it, however many digits it has.
        var coin = Ui.Panel(bar, "CoinIcon", new Rect(214, 11, 36, 36), Palette.Gold, 0.5f, Palette.Orange);
        coin.Get<Picture>().Shape = Shape.Circle;
        Ui.Text(coin, "Mark", new Rect(0, 0, 36, 36), "$", 22, Palette.Orange, bold: true);
        Ui.Text(bar, "BalanceCaption", new Rect(140, 4, 66, 50), ArabicText.Caption(Captions.Balance), 22, Palette.Light.WithAlpha(0.7f), TextAlign.End);
        var coins = Ui.Text(bar, "Coins", new Rect(14, 4, 122, 50), "", 30, Palette.Gold, TextAlign.End, bold: true);

        var price = Ui.Text(bar, "Price", new Rect(330, 4, 192, 50), "", 22, Palette.Light.WithAlpha(0.85f), TextAlign.Start);
        price.Node.AddComponent<PriceLook>(p => p.Label = price);

        // The price and the name keep clear of the auto-daub sign (540 to 720) between them; each shrinks to its box,
        // so the longest name fits.
        var name = Ui.Text(bar, "PlayerName", new Rect(730, 4, 216, 50), "", 30, Palette.Light, TextAlign.End, bold: true);
        name.KeepsWesternDigits = true; // the digits of a Latin run in the name stay as typed
        // Leaving gives back nothing (the price was charged when the round began), so it asks first.
        var leave = Ui.Button(bar, "LeaveButton", new Rect(1118, 9, 120, 40), ArabicText.Caption(Captions.Leave), Palette.Pink, 22);
        return (name, coins, leave, bar);
    }
}

/// <summary>Shows the price of the round being played.</summary>
internal sealed class PriceLook : Component
{
    public Label Label = null!;

    protected override void Start()
    {
        var price = World.Preferences.GetInt(IConstants.SetPrice);
        Label.Text = ArabicText.Caption(Captions.RoundPriceOf(price));
    }
}
