using Tombola.Engine.Geometry;

namespace Tombola.Engine.Tests.Geometry;

public class RectTests
{
    [Theory]
    [InlineData(10, 10, 20, 20, true)] // the corner square inside
    [InlineData(-5, -5, 110, 60, true)] // all around it
    [InlineData(99, 49, 10, 10, true)] // one unit of its bottom-right corner
    [InlineData(100, 0, 10, 50, false)] // against its right edge
    [InlineData(0, 50, 100, 10, false)] // along its bottom edge
    [InlineData(-10, -10, 10, 10, false)] // touching its top-left corner only
    [InlineData(20, 60, 10, 10, false)] // below it, within its columns
    [InlineData(50, 20, 0, 10, true)] // a line of no width across it
    [InlineData(100, 20, 0, 10, false)] // that line on its right edge
    public void Two_rectangles_overlap_where_their_spans_cross_on_both_axes_and_not_where_they_only_touch(float x, float y, float width, float height, bool overlaps)
    {
        var a = new Rect(0, 0, 100, 50);
        var b = new Rect(x, y, width, height);

        Assert.Equal(overlaps, a.Overlaps(b));
        Assert.Equal(overlaps, b.Overlaps(a));
    }
}
