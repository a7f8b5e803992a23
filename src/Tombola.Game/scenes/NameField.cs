using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// The player's name field: at most 20 characters, with the Arabic mirror laid over its own text and a count of
/// the characters used once the name comes near the limit, in a column of its own at the field's left end. A
/// character the game's faces cannot draw (an emoji, a script they lack) is not taken: a message says so, where the
/// name would otherwise show a box.
/// </summary>
public static class NameField
{
    public const int CharacterLimit = StoredName.CharacterLimit;

    /// <summary>The message under the field when a character typed cannot be shown.</summary>
    public const string RefusedMessage = "CharacterNotShown";

    /// <summary>The width kept at the field's left end for the count ("١٢ من ٢٠"), beside the name and never over it.</summary>
    public const float CountWidth = 84;

    /// <summary>Adds the field, and the message that a character cannot be shown where <paramref name="message"/> says on the canvas.</summary>
    public static InputField Build(Node parent, string name, Rect rect, Rect message, float fontSize = 34)
    {
        var field = Ui.Field(parent, name, rect, ArabicText.Caption(Captions.NameHint), CharacterLimit, fontSize);
        var text = field.TextLabel!;

        // The name ends at the left, where the count stands: the name's room stops short of the count's column,
        // and a long name shrinks to fit it, so the two never touch.
        var room = text.Node.Rect;
        text.Node.Rect = room with { X = room.X + CountWidth, Width = room.Width - CountWidth };
        var mirror = Ui.Text(field.Node, "Mirror", text.Node.Rect, "", fontSize, Palette.Ink);
        mirror.KeepsWesternDigits = true;
        mirror.Node.AddComponent<ArabicTextFeildSolver>();

        var count = Ui.Text(field.Node, "Count", new Rect(12, 0, CountWidth, rect.Height), "", 22, Palette.SoftInk, bold: true);
        field.CountLabel = count;
        field.CountText = (used, limit) => ArabicText.Caption(Captions.LettersUsed(used, limit));

        // The name is drawn in the form the mirror shows, so that is the form whose characters must all be drawn.
        field.Accepts = name => FaceCoverage.DrawsAll(ArabicText.Typed(name));
        var refused = Toasts.Build(parent.World, RefusedMessage, message, ArabicText.Caption(Captions.CharacterNotShown), Palette.Pink);
        field.Refused += () => refused.SetActive(true);
        return field;
    }
}
