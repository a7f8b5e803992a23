using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>The result panel over the whole screen: status, coins, score, the gifts won, the next round and the way home.</summary>
internal static class ResultPanel
{
    private const float LabelHeight = 30;
    /// <summary>
    /// Used by both the StackLayout and the template's NextY call, which must agree on where a line
    /// goes. Seven lines take 7 × 30 + 6 × 4 = 234 of the gifts node's 250; an eighth would bring
    /// that to 268.
    /// </summary>
    private const float Spacing = 4;

    /// <summary>The size of the coins and the score: 45 pixels at 800x450, where a zero is still a mark to see.</summary>
    public const float FigureSize = 72;

    public static (Node Panel, Node GiftsPanel) Build(World world)
    {
        var overlay = Ui.Panel(world, "FenishPanel", new Rect(0, 0, Canvas.Width, Canvas.Height), Palette.Overlay, 0);
        overlay.PointerFilter = PointerFilter.Stop;
        var card = Ui.Panel(overlay, "Card", new Rect(340, 22, 600, 676), Palette.Panel, 0.08f, Palette.Gold);
        card.AddComponent<Animator>(a => a.PlayOnShow = PopClip.Name).AddClip(PopClip.Make(0.4));
        var status = Ui.Text(card, "StatusText", new Rect(20, 24, 560, 60), "", 36, Palette.Pink, bold: true);

        // Each figure stands just left of its caption, where a right-to-left line goes on, not across the card. A
        // figure stands alone, so it is drawn large: the Arabic-Indic zero is a dot, which at a caption's size the
        // smallest window shrinks to a speck.
        Ui.Text(card, "CoinsCaption", new Rect(430, 102, 130, 40), ArabicText.Caption(Captions.Coins), 26, Palette.SoftInk, TextAlign.End);
        var coins = Ui.Text(card, "Coins", new Rect(40, 84, 376, 74), "", FigureSize, Palette.Orange, TextAlign.End, bold: true);
        Ui.Text(card, "ScoreCaption", new Rect(430, 172, 130, 40), ArabicText.Caption(Captions.Score), 26, Palette.SoftInk, TextAlign.End);
        var score = Ui.Text(card, "Score", new Rect(40, 154, 376, 74), "", FigureSize, Palette.Teal, TextAlign.End, bold: true);

        Ui.Panel(card, "Divider", new Rect(40, 232, 520, 3), Palette.PanelShade, 0);
        var gifts = Ui.Node(card, "GiftsPanel", new Rect(100, 242, 400, 236));
        gifts.AddComponent<StackLayout>(s => s.Spacing = Spacing);

        // Read from the right: the next round first, then the way home.
        var again = Ui.Button(card, "PlayAgainButton", new Rect(316, 506, 250, 64), ArabicText.Caption(Captions.PlayAgain), Palette.Green, 30);
        var home = Ui.Button(card, "HomeButton", new Rect(34, 506, 250, 64), ArabicText.Caption(Captions.Home), Palette.Blue, 30);
        HomeButton.Bind(home);
        var notEnough = Ui.Text(card, "NotEnoughToPlayAgain", new Rect(20, 468, 560, 34), ArabicText.Caption(Captions.NotEnoughCoins), 24, Palette.Pink, bold: true);
        again.Node.AddComponent<PlayAgain>(p =>
        {
            p.Button = again;
            p.Home = home;
            p.NotEnough = notEnough.Node;
        });
        var seed = Ui.Text(card, "RoundSeed", new Rect(20, 588, 560, 28), "", Ui.SmallestText, Palette.SoftInk);
        seed.KeepsWesternDigits = true; // the version's; the seed's are written Arabic-Indic and follow the style
        seed.Node.AddComponent<RoundSeedLook>(r => r.Label = seed);
        RoundSecretRow.Build(card, new Rect(12, 620, 576, 30));

        overlay.AddComponent<FineshPanel>(f =>
        {
            f.StatusText = status;
            f.Coins = coins;
            f.Score = score;
        });
        overlay.SetActive(false);
        return (overlay, gifts);
    }

    /// <summary>One gift line on the result panel.</summary>
    public static Template GiftLabelTemplate { get; } = new("GiftName", at =>
    {
        // With no parent there is nothing to stack under, so the line starts at 0.
        var y = at.Parent is { } parent ? StackLayout.NextY(parent, LabelHeight, Spacing) : 0;
        var line = Ui.Panel(at, "GiftName", new Rect(0, y, 400, LabelHeight), Palette.Gold.WithAlpha(0.35f), 0.45f);
        var text = Ui.Text(line, "Text", new Rect(0, 0, 400, LabelHeight), "", 22, Palette.Ink, bold: true);
        line.AddComponent<OnGiftNameText>(g => g.giftName = text);
        return line;
    });
}

/// <summary>Shows the round's seed and the game's version, so the round can be played again.</summary>
internal sealed class RoundSeedLook : Component
{
    public Label Label = null!;

    protected override void OnEnable()
    {
        // Read on enable, not in Build, so the seed comes from the round registered by then; with
        // none registered the label keeps its empty text.
        if (World.Registered<GameplayManager>() is { } round)
        {
            Label.Text = ArabicText.Caption(Captions.RoundAndVersion(round.RoundSeed, GameVersion.Text));
        }
    }
}
