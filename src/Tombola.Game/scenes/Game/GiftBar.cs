using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Set;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The gift bar's news: on each open gift, how many numbers the player still needs for it at the least, with
/// one to go standing out (bigger, a thick rim, its own words); a gift the player won and a gift someone else
/// took each look their own way. It is told of strikes and of gifts taken; it only watches frames until the
/// set's lists are whole.
/// </summary>
internal sealed class GiftBar : Component, IUpdatable
{
    public RoundScreen Screen = null!;
    private readonly Dictionary<string, GiftBarItem> items = new(StringComparer.Ordinal);
    private bool whole;

    protected override void Awake()
    {
        foreach (var node in Screen.GiftsMenu.Children)
        {
            items[node.Name] = node.Get<GiftBarItem>();
        }

        Screen.Changes.NumberStruck += _ => Refresh();
        Screen.Changes.GiftTaken += gift =>
        {
            if (items.TryGetValue(gift.Gift, out var item))
            {
                item.ShowTaken(gift);
            }
        };
    }

    void IUpdatable.Update()
    {
        if (!GiftsToGo.SetIsWhole(Screen.Set.Get<OnSet>()))
        {
            return;
        }

        Enabled = false;
        whole = true;
        var coins = World.Registered<GameplayManager>()?.CoinTable(World.Preferences.GetInt(IConstants.SetPrice));
        foreach (var (key, item) in items)
        {
            var index = GiftKeys.All.ToList().IndexOf(key);
            item.ShowValue(coins is null || index < 0 ? "" : "+" + coins[index].ToString(CultureInfo.InvariantCulture));
        }

        Refresh();
    }

    private void Refresh()
    {
        if (!whole)
        {
            return;
        }

        var set = Screen.Set.Get<OnSet>();
        foreach (var (key, item) in items)
        {
            if (set.giftList.Contains(key))
            {
                item.ShowToGo(GiftsToGo.Fewest(set, key));
            }
        }
    }
}

/// <summary>One gift of the bar and its four looks: open, one to go, won by the player, taken by another.</summary>
internal sealed class GiftBarItem : Component
{
    // A card has fifteen numbers and a set line ten, so no count is above fifteen; each text is made once.
    private static readonly string?[] CountTexts = new string?[16];

    public Picture Background = null!;
    public Picture Icon = null!;
    public Label ToGo = null!;
    public Label Value = null!;

    /// <summary>The count shown, or null before the set is whole and after the gift is taken.</summary>
    public int? Count { get; private set; }

    public TakenGift? Taken { get; private set; }

    public void ShowValue(string text) => Value.Text = text;

    public void ShowToGo(int count)
    {
        if (Taken is not null || Count == count)
        {
            return;
        }

        Count = count;
        ToGo.Text = CountText(count);
        ToGo.Color = count == 1 ? Palette.Pink : Palette.SoftInk;
        Background.OutlineColor = count == 1 ? Palette.Orange : null;
        Background.OutlineWidth = count == 1 ? 6 : 2;
        Node.VisualScale = count == 1 ? 1.07f : 1f;
    }

    private static string CountText(int count)
    {
        if (count is < 0 or >= 16)
        {
            return Shape(count);
        }

        return CountTexts[count] ??= Shape(count);

        static string Shape(int n) => ArabicText.Caption(Captions.NumbersToGo(n));
    }

    public void ShowTaken(TakenGift gift)
    {
        Taken = gift;
        Count = null;
        Node.VisualScale = 1f;
        if (gift.ByPlayer)
        {
            ToGo.Text = ArabicText.Caption(Captions.YouWonIt);
            ToGo.Color = Palette.Ink;
            Background.Color = Palette.Gold;
            Background.OutlineColor = Palette.Orange;
            Background.OutlineWidth = 4;
            Icon.Color = Palette.Light;
        }
        else
        {
            // The winner's name needs the card's whole width: beside the icon it shrank to a few pixels at
            // 800x450. It takes the last row, where the coins stood, which a gift gone to another no longer pays.
            ToGo.Node.Rect = Value.Node.Rect;
            Value.Enabled = false;
            ToGo.Text = WinnerNames.Computer(gift.Winner);
            ToGo.Color = Palette.Ink.WithAlpha(0.8f);
            Background.Color = Palette.Grey.WithAlpha(0.55f);
            Background.OutlineColor = null;
            Background.OutlineWidth = 2;
            Icon.Color = Palette.Grey;
        }
    }
}
