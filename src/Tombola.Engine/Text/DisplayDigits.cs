using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Text;

/// <summary>
/// The digit style a world's labels are drawn in. It is applied where text is drawn, so a label's text keeps the
/// digits it was given and code that reads a label back finds the same value whatever the player chose.
/// </summary>
public sealed class DisplayDigits
{
    /// <summary>How labels draw digits: as written, or in the style the player chose.</summary>
    public DigitStyle Style { get; set; } = DigitStyle.AsWritten;

    /// <summary>The world's digit style, made on first use (digits as written until the game chooses).</summary>
    public static DisplayDigits For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Service<DisplayDigits>() is { } digits)
        {
            return digits;
        }

        digits = new DisplayDigits();
        world.AddService(digits);
        return digits;
    }

    /// <summary>
    /// The style <paramref name="label"/> is drawn in: the world's, unless the label keeps its digits. A label that
    /// keeps its Western digits is drawn as written where the world's style would make them Arabic-Indic, and its
    /// Arabic-Indic digits already are.
    /// </summary>
    public DigitStyle StyleOf(Label label) =>
        label.KeepsDigits || (label.KeepsWesternDigits && Style == DigitStyle.ArabicIndic) ? DigitStyle.AsWritten : Style;

    /// <summary>The text of <paramref name="label"/> as it is drawn.</summary>
    public string Shown(Label label) => Digits.Shown(label.Text, StyleOf(label));
}
