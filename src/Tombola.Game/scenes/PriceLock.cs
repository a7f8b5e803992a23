using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// Shows at a glance whether the balance pays a price card: a card it cannot pay is dimmed and carries a lock and
/// the coins still missing. The card stays pressable, so pressing it still says the balance does not cover it.
/// </summary>
public sealed class PriceLock : Component
{
    public int Price;

    public homeManager? Home;

    public Button? Card;

    /// <summary>The lock and the missing sum, shown only while the card cannot be paid.</summary>
    public Node? Lock;

    public Label? Missing;

    private Color normal;
    private Color hover;

    /// <summary>True while the balance shown is less than the price.</summary>
    public bool Locked { get; private set; }

    public static PriceLock Attach(homeManager home, Button card, int price)
    {
        var node = card.Node;
        var badge = Ui.Panel(node, "Lock", new Rect(20, 57, 210, 34), Palette.Ink.WithAlpha(0.7f), 0.5f);
        var shackle = Ui.Panel(badge, "Shackle", new Rect(174, 3, 18, 18), Palette.Ink.WithAlpha(0f), 0.5f, Palette.Gold);
        shackle.Get<Picture>().Shape = Shape.Circle;
        shackle.Get<Picture>().OutlineWidth = 3;
        Ui.Panel(badge, "Body", new Rect(170, 12, 26, 16), Palette.Gold, 0.25f);
        var missing = Ui.Text(badge, "Missing", new Rect(8, 0, 156, 32), "", Ui.SmallestText, Palette.Gold, TextAlign.End, bold: true);
        badge.SetActive(false);
        return node.AddComponent<PriceLock>(l =>
        {
            l.Price = price;
            l.Home = home;
            l.Card = card;
            l.Lock = badge;
            l.Missing = missing;
        });
    }

    protected override void Start()
    {
        if (Card is not null)
        {
            normal = Card.NormalColor;
            hover = Card.HoverColor;
        }

        Show(World.Preferences.GetInt(IConstants.playerCoins, 0));
        Home?.CoinsShown += Show;
    }

    protected override void OnDestroy()
    {
        Home?.CoinsShown -= Show;
    }

    /// <summary>Looks payable or locked for a balance of <paramref name="coins"/>.</summary>
    public void Show(int coins)
    {
        Locked = coins < Price;
        if (Card is not null)
        {
            Card.NormalColor = Locked ? Dim(normal) : normal;
            Card.HoverColor = Locked ? Dim(hover) : hover;
        }

        Lock?.SetActive(Locked);

        // The lock takes the place of the coins' word beneath the price.
        Card?.Node.Find("CoinsWord")?.SetActive(!Locked);
        if (Locked && Missing is not null)
        {
            Missing.Text = ArabicText.Caption(Captions.Missing(Price - coins));
        }
    }

    private static Color Dim(Color c) => c.Lerp(Palette.Grey, 0.65f).Lerp(Palette.Ink, 0.35f);
}
