using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Engine.Timing;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;

namespace Tombola.Game.Scenes;

/// <summary>
/// Makes a rise of the home balance seen. The coin label takes the new balance at once; what is drawn waits until
/// no video covers the screen, then counts up from the old balance to the new one under a "+10" that rises and
/// fades. The label's own text is never held back: only a stand-in label is drawn while the count runs.
/// </summary>
public sealed class BalanceCountUp : Component
{
    public const double CountSeconds = 1.0;
    public const double GainSeconds = 1.6;

    public homeManager? Home;

    public Label? Coins;

    /// <summary>Drawn in place of <see cref="Coins"/> while the count runs.</summary>
    public Label? Counting;

    /// <summary>The "+10" above the balance.</summary>
    public Label? Gain;

    private int shown = int.MinValue;
    private int target;
    private TaskHandle running;
    private float gainY;

    /// <summary>True from a rise until its count has finished.</summary>
    public bool IsCounting { get; private set; }

    public static BalanceCountUp Attach(homeManager home, Label coins)
    {
        var parent = coins.Node.Parent!;
        var counting = Ui.Text(parent, "CoinsCounting", coins.Node.Rect, "", coins.FontSize, coins.Color, coins.Align, bold: coins.Bold);
        counting.Node.SetActive(false);
        var gain = Ui.Text(parent, "CoinsGain", new Rect(coins.Node.Rect.X, coins.Node.Rect.Bottom, 160, 44), "", 34, Palette.Green, TextAlign.Start, bold: true);
        gain.Shadow = Palette.Ink.WithAlpha(0.6f);
        gain.Node.SetActive(false);
        return parent.AddComponent<BalanceCountUp>(c =>
        {
            c.Home = home;
            c.Coins = coins;
            c.Counting = counting;
            c.Gain = gain;
        });
    }

    protected override void Start()
    {
        shown = World.Preferences.GetInt(IConstants.playerCoins, 0);
        gainY = Gain?.Node.Rect.Y ?? 0;
        Home?.CoinsShown += Shown;
    }

    protected override void OnDestroy()
    {
        Home?.CoinsShown -= Shown;
    }

    private void Shown(int coins)
    {
        var from = IsCounting ? target : shown;
        target = coins;
        if (coins <= from || shown == int.MinValue)
        {
            shown = coins;
            return;
        }

        running.Stop();
        running = StartCoroutine(Count(from, coins));
    }

    private IEnumerator<Wait?> Count(int from, int to)
    {
        IsCounting = true;
        Coins!.Enabled = false;
        Counting!.Node.SetActive(true);
        Counting.Text = Number(from);

        // A video that pays may open in the same frame as the payment, or just before it.
        yield return Wait.NextFrame;
        while (World.Scenes.Find(RewardedVideoScreen.NodeName) is not null)
        {
            yield return Wait.NextFrame;
        }

        // A number alone is no caption: it is written as it is, and drawn in the digit style.
        Gain!.Text = "+" + (to - from).ToString(CultureInfo.InvariantCulture);
        Gain.Node.SetActive(true);
        var start = World.Clock.Time;
        while (true)
        {
            var t = World.Clock.Time - start;
            var counted = Math.Clamp(t / CountSeconds, 0, 1);
            Counting.Text = Number(from + (int)Math.Round((to - from) * counted));
            var rise = (float)Math.Clamp(t / GainSeconds, 0, 1);
            Gain.Node.Rect = Gain.Node.Rect with { Y = gainY - 24 * rise };
            Gain.Node.VisualAlpha = rise < 0.6f ? 1f : (1 - rise) / 0.4f;
            if (t >= GainSeconds)
            {
                break;
            }

            yield return Wait.NextFrame;
        }

        Gain.Node.Rect = Gain.Node.Rect with { Y = gainY };
        Gain.Node.SetActive(false);
        Counting.Node.SetActive(false);
        Coins.Enabled = true;
        shown = to;
        IsCounting = false;
    }

    private static string Number(int coins) => coins.ToString(CultureInfo.InvariantCulture);
}
