using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes;

/// <summary>
/// The "90" on the logo's big ball. The picture leaves the ball's disc blank and the number is a label on it, so it
/// is drawn in the digits the player chose, like every other number on the screen.
/// </summary>
public static class LogoNumber
{
    private static readonly Color BallRed = Color.Hex("#C81D3A");

    /// <summary>Puts the number on <paramref name="logo"/>, a node that shows the logo picture at its full size.</summary>
    public static void Add(Node logo)
    {
        ArgumentNullException.ThrowIfNull(logo);

        // The disc is 62/256 of the picture wide, at its centre; the number is 34/256 of it high.
        var side = logo.Rect.Width;
        var disc = side * 62f / 256f;
        var box = new Rect((side - disc) / 2f, (side - disc) / 2f + side / 256f, disc, disc);
        Ui.Text(logo, "Number", box, "90", side * 34f / 256f, BallRed, bold: true);
    }
}
