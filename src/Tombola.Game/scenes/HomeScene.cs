/*
 * Builds the node tree of the home screen and wires its controls; after that, the attached
 * components and click handlers run it. Build makes the top bar first, since homeManager needs its
 * two labels, then the price cards, the video button, the quit button and the overlays. Creation
 * order is also stacking order, so a node added later lies over the earlier ones. The private
 * helpers hand back only the controls that Build must still connect, and the cards share one
 * message node.
 */
using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// The home screen: name and balance across the top, the four prices of a round in the middle, the rewarded
/// video at the bottom, and the settings panel over it all when opened.
/// </summary>
public static class HomeScene
{
    /// <summary>The prices of a round, as the cards show them from right to left.</summary>
    public static readonly int[] Prices = [10, 25, 50, 100];

    public static void Build(World world)
    {
        FrontEndSurvivors.Ensure(world);
        // A world with no GameOptions registered gets a default instance, so the choice of video
        // variant below works without that service.
        var options = world.Service<GameOptions>() ?? new GameOptions();
        Ui.Backdrop(world);
        Balls.Scatter(world, 0.18f);

        var (name, coins, settingsButton) = TopBar(world);
        // The top bar's labels are created empty; they are handed to this component here, which is
        // why TopBar has to run first.
        var home = new Node(world, "HomeManager").AddComponent<homeManager>(h =>
        {
            h.playerName = name;
            h.Coins = coins;
        });
        BalanceCountUp.Attach(home, coins);
        var escape = home.Node.AddComponent<EscapeHandler>();

        var title = Ui.Text(world, "ChoosePrice", new Rect(240, 128, 800, 64), ArabicText.Caption(Captions.ChoosePrice), 52, Palette.Light, bold: true);
        title.Shadow = Palette.Ink.WithAlpha(0.6f);
        Ui.Text(world, "PriceNote", new Rect(240, 188, 800, 40), ArabicText.Caption(Captions.PriceNote), 26, Palette.Light.WithAlpha(0.8f));

        // One message serves all four cards, so it is built before the loop and passed to each. It
        // sits at y 516, just under the cards, which end at 236 + 274 = 510.
        var message = Toasts.Build(world, "showMassege", new Rect(340, 516, 600, 66), ArabicText.Caption(Captions.NotEnoughCoins), Palette.Pink);
        // Matched to Prices by index: a price added without a colour makes the loop throw.
        Color[] colors = [Palette.Teal, Palette.Blue, Palette.Orange, Palette.Pink];
        for (var i = 0; i < Prices.Length; i++)
        {
            // The first price goes furthest right. With a step of 280 and cards 250 wide, price 10
            // lands at 80 + 3 * 280 = 920 and price 100 at 80, leaving gaps of 30. A fifth card
            // would start at 1200 and run off a canvas 1280 wide.
            PriceCard(home, Prices[i], 80 + (Prices.Length - 1 - i) * 280, colors[i], message);
        }

        RewardedVideo(world, options);
        Record.RecordButton.Build(world);

        // Everything on the screen comes before the panels, which lie over it: the notice that a file was mended
        // too, so that it never hides a row or a button of the settings or the question to quit.
        var quit = QuitButton(world);
        RecoveryNotice.Show(world);
        var settings = SettingsPanelBuilder.Build(world);
        settingsButton.Click += () => settings.SetActive(true);
        // The lookup relies on the settings panel having a node named DoneButton; renaming it
        // there breaks this line while the screen is being built.
        settings.Find("DoneButton")!.Get<Button>().Click += home.ShowName;

        var dialog = QuitDialog.Build(world);
        // The quit button and the Escape handler open the same dialog, so both ways out ask the
        // same question.
        quit.Click += dialog.Open;
        escape.Pressed += dialog.Open;
    }

    private static Button QuitButton(World world)
    {
        var quit = Ui.Button(world, "QuitButton", new Rect(40, 608, 200, 76), ArabicText.Caption(Captions.Quit), Palette.Grey.Lerp(Palette.Ink, 0.3f), 32);
        quit.Node.Get<Picture>().OutlineColor = Palette.Light.WithAlpha(0.6f);
        quit.Node.Get<Picture>().OutlineWidth = 3;
        return quit;
    }

    /// <summary>
    /// Child positions are relative to the bar, not the canvas. From the left: the coin pill ends
    /// at 286, settings spans 304 to 534, the name spans 620 to 1125 and the avatar starts at 1140.
    /// </summary>
    private static (Label Name, Label Coins, Button Settings) TopBar(World world)
    {
        var bar = Ui.Panel(world, "TopBar", new Rect(24, 18, 1232, 100), Palette.Overlay.WithAlpha(0.5f), 0.4f);

        var avatar = Balls.Ball(bar, "Avatar", 1140, 10, 80, 1, Palette.Gold);
        // The ball comes with a label named Number; its text is replaced by the star.
        avatar.Find("Number")!.Get<Label>().Text = "★";
        var name = Ui.Text(bar, "PlayerName", new Rect(620, 10, 505, 80), "", 40, Palette.Light, TextAlign.End, bold: true);
        name.KeepsWesternDigits = true; // the digits of a Latin run in the name stay as typed

        var pill = Ui.Panel(bar, "CoinPill", new Rect(16, 16, 270, 68), Palette.Ink.WithAlpha(0.55f), 0.5f, Palette.Gold);
        var coin = Ui.Panel(pill, "CoinIcon", new Rect(8, 8, 52, 52), Palette.Gold, 0.5f, Palette.Orange);
        coin.Get<Picture>().Shape = Shape.Circle;
        coin.Get<Picture>().OutlineWidth = 4;
        Ui.Text(coin, "Mark", new Rect(0, 0, 52, 52), "$", 30, Palette.Orange, bold: true);
        var coins = Ui.Text(pill, "Coins", new Rect(72, 0, 186, 68), "", 40, Palette.Gold, TextAlign.Start, bold: true);

        var settings = Ui.Button(bar, "SettingsButton", new Rect(304, 16, 230, 68), ArabicText.Caption(Captions.Settings), Palette.Blue, 30);
        return (name, coins, settings);
    }

    private static void PriceCard(homeManager home, int price, float x, Color color, Node message)
    {
        var button = Ui.Button(home.World, $"Price{price}", new Rect(x, 236, 250, 274), "", color);
        var picture = button.Node.Get<Picture>();
        picture.Roundness = 0.16f;
        picture.OutlineColor = Palette.Light;
        picture.OutlineWidth = 4;
        // The button is built with an empty caption and its own label is reused for the price. The
        // label shrinks to the top 62 units, leaving room for the coin word, the divider at 92 and
        // the gifts from 96 down.
        var caption = button.Node.Find("Text")!;
        caption.Rect = new Rect(0, 2, 250, 62);
        var number = caption.Get<Label>();
        number.Text = price.ToString(CultureInfo.InvariantCulture);
        number.FontSize = 58;
        number.Shadow = Palette.Ink.WithAlpha(0.35f);
        var coin = Ui.Panel(button.Node, "Coin", new Rect(14, 14, 40, 40), Palette.Gold, 0.5f, Palette.Orange);
        coin.Get<Picture>().Shape = Shape.Circle;
        Ui.Text(coin, "Mark", new Rect(0, 0, 40, 40), "$", 24, Palette.Orange, bold: true);
        // The noun's form depends on the number before it, so the price is passed in instead of
        // using one fixed word.
        Ui.Text(button.Node, "CoinsWord", new Rect(0, 58, 250, 32), ArabicText.Caption(ArabicCount.Form(price, CountedNoun.Coin)), 26, Palette.Light, bold: true);
        Ui.Panel(button.Node, "Divider", new Rect(20, 92, 210, 2), Palette.Light.WithAlpha(0.5f), 0);
        PriceCardGifts.Build(button.Node, price, 96);

        PriceLock.Attach(home, button, price);
        var setPrice = button.Node.AddComponent<SetPrice>(s => s.showMassege = message);
        button.Click += () => setPrice.setPrice(price);
    }

    private static void RewardedVideo(World world, GameOptions options)
    {
        var watch = Ui.Button(world, "WatchVideo", new Rect(390, 598, 500, 92), ArabicText.Caption(Captions.WatchVideo(RewardedBonus.Coins)), Palette.Green, 32);
        watch.Node.Get<Picture>().OutlineColor = Palette.Light;
        watch.Node.Get<Picture>().OutlineWidth = 4;
        var play = Ui.Panel(watch.Node, "PlayIcon", new Rect(420, 18, 56, 56), Palette.Light, 0.5f);
        play.Get<Picture>().Shape = Shape.Circle;
        Ui.Text(play, "Mark", new Rect(4, 0, 56, 56), "▶", 28, Palette.Green, bold: true);
        // The caption's box ends at 20 + 400 = 420, exactly where the play icon begins, so the two
        // do not overlap.
        watch.Node.Find("Text")!.Rect = new Rect(20, 0, 400, 92);

        var ads = new Node(world, "ADS");
        // This variant needs no loading sign, so the method returns before one is built; any other
        // value falls through to the manager that takes one.
        if (options.RewardedAds == RewardedAdVariant.OneAdObject)
        {
            watch.Click += ads.AddComponent<ADS_Manager>().whachNewAd;
            return;
        }

        var loading = Ui.Panel(world, "loading", new Rect(910, 611, 320, 66), Palette.BackgroundTop, 0.5f, Palette.Gold);
        Ui.Text(loading, "Text", new Rect(12, 0, 296, 66), ArabicText.Caption(Captions.VideoLoading), 26, Palette.Gold, bold: true);
        Looks.Motion.Pulse(loading);
        // Hidden from the start; the manager below receives the node through its loading field.
        loading.SetActive(false);
        watch.Click += ads.AddComponent<Multi_ADS_Manager>(m => m.loading = loading).whachNewAd;
    }
}
