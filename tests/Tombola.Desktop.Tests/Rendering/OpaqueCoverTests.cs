/*
 * Builds short draw lists by hand and checks the index OpaqueCover.FirstSeen gives for a patch,
 * the first command that still has to be drawn there. Both tests put a fully opaque screen at
 * index 0, so 0 is the answer whenever nothing above it hides the patch whole.
 */
using Tombola.Desktop.Rendering;
using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Tests.Rendering;

/// <summary>A patch is drawn from the last opaque fill that covers it whole: a screen, a veil and a stage on it.</summary>
public class OpaqueCoverTests
{
    /// <summary>
    /// The stage spans x 100 to 400 and y 100 to 300 with corners of radius 20. The second patch, x
    /// 130 to 170 and y 102 to 298, clears the corners and gives 2; the third, x 101 to 121, lies
    /// within the stage's rectangle yet is expected to give 0.
    /// </summary>
    [Theory]
    [InlineData("inside the stage", 130, 130, 40, 40, 2)]
    [InlineData("across the stage, beside its corners", 130, 102, 40, 196, 2)]
    [InlineData("on the stage's straight edge, inside its corners", 101, 150, 20, 20, 0)]
    [InlineData("in the stage's rounded corner", 102, 102, 10, 10, 0)]
    [InlineData("partly off the stage", 90, 110, 40, 40, 0)]
    public void A_patch_starts_at_the_last_opaque_fill_covering_it(string where, float x, float y, float w, float h, int first)
    {
        var list = new DrawList();
        var screen = new Rect(0, 0, 600, 400);
        list.Add(Fill(screen, 0, 1f));
        // At alpha 0.9 the screen shows through, so a patch the stage does not cover falls back to
        // 0, not 1.
        list.Add(Fill(screen, 0, 0.9f));
        list.Add(Fill(new Rect(100, 100, 300, 200), 20, 1f));
        // An outline has the stage's area but leaves its middle open, so index 3 is never
        // expected.
        list.Add(Fill(new Rect(100, 100, 300, 200), 20, 1f) with { Paint = ShapePaint.Stroke, Width = 4 });

        Assert.True(first >= 0, where);
        Assert.Equal(first, OpaqueCover.FirstSeen(list, 0, 4, new Rect(x, y, w, h)));
    }

    [Fact]
    public void A_fill_that_fades_to_see_through_at_its_foot_hides_nothing()
    {
        var list = new DrawList();
        list.Add(Fill(new Rect(0, 0, 600, 400), 0, 1f));
        // The top colour is opaque and the bottom one has alpha 0.5; both ends must be opaque for
        // a fill to count.
        list.Add(DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Fill, new Rect(100, 100, 300, 200), 0, new Color(1, 1, 1), new Color(1, 1, 1, 0.5f)));

        Assert.Equal(0, OpaqueCover.FirstSeen(list, 0, 2, new Rect(150, 150, 10, 10)));
    }

    private static DrawCommand Fill(Rect area, float radius, float alpha) =>
        DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Fill, area, radius, new Color(0.2f, 0.4f, 0.6f, alpha), new Color(0.1f, 0.2f, 0.3f, alpha));
}
