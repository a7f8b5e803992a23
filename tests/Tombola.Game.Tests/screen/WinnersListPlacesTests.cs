using System.Text.RegularExpressions;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Screen;

/// <summary>
/// The winners list as it stands at the end of a whole round: one row per gift taken, all of them below the list's
/// caption, each under the one before in the order the gifts went, none on another, all on the screen.
/// </summary>
public sealed partial class WinnersListPlacesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void Each_gift_taken_has_its_row_below_the_caption_in_the_order_taken(int seed)
    {
        var f = new RoundFixture(seed: seed);
        f.RunToEnd();

        var caption = f.Host.Find("WinnersCaption").WorldRect;
        var rows = f.Host.Find("WinnersList").Children.Where(r => r.ActiveInHierarchy).ToList();
        Assert.Equal(7, f.Claims.Count);
        Assert.Equal(7, rows.Count);

        var calls = rows.Select(r => int.Parse(Digits().Match(r.Find("Call")!.Get<Label>().Text).Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(calls.Order(), calls); // the order taken: no gift goes at an earlier call than the one before
        Rect? above = null;
        foreach (var row in rows.Select(r => r.WorldRect))
        {
            Assert.True(row.Y >= caption.Y + caption.Height, $"a row at {row} reaches up into the caption at {caption}");
            Assert.True(above is not { } a || row.Y >= a.Y + a.Height, $"the row at {row} lies on the one above it at {above}");
            Assert.InRange(row.Y + row.Height, 0, Canvas.Height);
            Assert.InRange(row.X, 0, row.X + row.Width);
            Assert.True(row.X + row.Width <= Canvas.Width, $"the row at {row} goes off the screen's side");
            above = row;
        }
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
