using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// The player's name field: at most 20 characters, with the Arabic mirror laid over its own text and a count of
/// the characters used once the name comes near the limit.
/// </summary>
public static class NameField
{
    public const int CharacterLimit = 20;

    public static InputField Build(Node parent, string name, Rect rect, float fontSize = 34)
    {
        var field = Ui.Field(parent, name, rect, Shaping.Fix(Captions.NameHint), CharacterLimit, fontSize);
        var text = field.TextLabel!;
        var mirror = Ui.Text(field.Node, "Mirror", text.Node.Rect, "", fontSize, Palette.Ink);
        mirror.Node.AddComponent<ArabicTextFeildSolver>();

        // The count sits small in the field's top left corner, clear of the rounded edge and above the name.
        var count = Ui.Text(field.Node, "Count", new Rect(24, 3, 120, 22), "", 20, Palette.SoftInk, TextAlign.Start, bold: true);
        field.CountLabel = count;
        field.CountText = (used, limit) => ArabicText.Shape(string.Create(CultureInfo.InvariantCulture, $"{used}/{limit}"));
        return field;
    }
}
