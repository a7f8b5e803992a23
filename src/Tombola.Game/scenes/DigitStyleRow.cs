using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Engine.Text;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// The settings panel's row for the digits every number is shown in: a caption on the right, and the two choices
/// on its left, Arabic-Indic first (on the right, where the row is read from). The chosen one shows as every
/// settings row shows its choice (<see cref="ChoiceLook"/>) and cannot be pressed, as the lobby shows its chosen set.
/// </summary>
public static class DigitStyleRow
{
    public static void Build(Node window, float y)
    {
        Ui.Text(window, "DigitsCaption", new Rect(400, y, 170, 76), ArabicText.Caption(Captions.Digits), 32, Palette.Ink, TextAlign.End, bold: true);
        var arabic = Choice(window, "DigitsArabic", new Rect(220, y + 8, 170, 60), ArabicIndicDigits);
        var western = Choice(window, "DigitsWestern", new Rect(40, y + 8, 170, 60), WesternDigits);
        var choice = window.AddComponent<DigitStyleChoice>(c =>
        {
            c.ArabicIndic = arabic;
            c.Western = western;
        });
        arabic.Click += () => choice.Choose(DigitStyle.ArabicIndic);
        western.Click += () => choice.Choose(DigitStyle.Western);
    }

    public const string ArabicIndicDigits = "\u0661\u0662\u0663";

    public const string WesternDigits = "123";

    private static Button Choice(Node window, string name, Rect rect, string digits)
    {
        var button = Ui.Button(window, name, rect, digits, ChoiceLook.OtherFill, 34);
        // Each choice shows its own digits, whichever style is chosen.
        button.Node.Find("Text")!.Get<Label>().KeepsDigits = true;
        return button;
    }
}

/// <summary>Shows which digit style is chosen each time the panel is shown, and stores a new choice.</summary>
public sealed class DigitStyleChoice : Component
{
    public Button? ArabicIndic;

    public Button? Western;

    protected override void OnEnable() => Show(DigitStylePreference.Read(World));

    public void Choose(DigitStyle style)
    {
        DigitStylePreference.Choose(World, style);
        Show(style);
    }

    private void Show(DigitStyle style)
    {
        if (ArabicIndic is not null)
        {
            ArabicIndic.Interactable = style != DigitStyle.ArabicIndic;
            ChoiceLook.Show(ArabicIndic, DigitStyleRow.ArabicIndicDigits, style == DigitStyle.ArabicIndic);
        }

        if (Western is not null)
        {
            Western.Interactable = style != DigitStyle.Western;
            ChoiceLook.Show(Western, DigitStyleRow.WesternDigits, style == DigitStyle.Western);
        }
    }
}
