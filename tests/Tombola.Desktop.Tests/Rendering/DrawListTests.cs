/*
 * Checks how a draw list gathers commands into batches without changing what covers what. The
 * tests add commands through Shape and Text, which record a name for each command's bounds, and
 * Names then reads the drawing order back as those names. A command may join an earlier batch only
 * while it overlaps nothing drawn in between.
 */
using Tombola.Desktop.Rendering;
using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Tests.Rendering;

public class DrawListTests
{
    private static readonly object FontA = new();
    private static readonly object FontB = new();

    [Fact]
    public void A_grid_of_cells_draws_as_one_batch_of_fills_and_one_of_numbers()
    {
        var list = new DrawList();
        list.Add(Shape("card", new Rect(0, 0, 900, 100)));
        for (var i = 0; i < 9; i++)
        {
            var cell = new Rect(i * 100, 0, 100, 100);
            list.Add(Shape($"cell{i}", cell.Inset(2)));
            list.Add(Text($"number{i}", cell.Inset(30), FontA));
        }

        // The card and nine cells fill places 0 to 9, so the first number stands at 10. Cells are
        // inset by 2 and never overlap each other, which lets all ten fills share a batch.
        Assert.Equal(2, list.BatchCount);
        var order = Names(list);
        Assert.Equal("card", order[0]);
        Assert.Equal(["cell0", "cell1", "cell2"], order[1..4]);
        Assert.Equal("number0", order[10]);
    }

    [Fact]
    public void A_panel_over_the_grid_still_hides_what_is_under_it()
    {
        var list = new DrawList();
        list.Add(Shape("cell", new Rect(0, 0, 100, 100)));
        list.Add(Text("number", new Rect(30, 30, 40, 40), FontA));
        list.Add(Shape("panel", new Rect(20, 20, 300, 300)));
        list.Add(Text("panel text", new Rect(40, 40, 100, 30), FontA));
        list.Add(Shape("far cell", new Rect(500, 0, 100, 100)));

        // The panel goes over the number, and its text over the panel; the far cell, touching neither text,
        // joins the panel's batch.
        Assert.Equal(["cell", "number", "panel", "far cell", "panel text"], Names(list));
    }

    [Fact]
    public void Text_of_another_font_that_overlaps_keeps_its_place()
    {
        var list = new DrawList();
        list.Add(Text("regular", new Rect(0, 0, 100, 20), FontA));
        list.Add(Text("bold", new Rect(50, 0, 100, 20), FontB));
        // Spans 100 to 200 and so overlaps "bold", which spans 50 to 150; joining the first batch
        // would put it underneath. The last text overlaps nothing and needs no fourth batch.
        list.Add(Text("regular again", new Rect(100, 0, 100, 20), FontA));
        list.Add(Text("regular apart", new Rect(0, 100, 100, 20), FontA));

        Assert.Equal(["regular", "bold", "regular again", "regular apart"], Names(list));
        Assert.Equal(3, list.BatchCount);
    }

    [Fact]
    public void The_signature_changes_with_what_is_drawn_and_only_with_it()
    {
        // Builds a new list on each call, so equal signatures must come from equal contents and
        // not from one shared object.
        long Frame(float x)
        {
            var list = new DrawList();
            list.Add(Shape("a", new Rect(x, 0, 10, 10)));
            list.GlyphBuffer.Add(new PlacedGlyph('7', x, 0));
            return list.Signature();
        }

        Assert.Equal(Frame(1), Frame(1));
        Assert.NotEqual(Frame(1), Frame(2));
    }

    // Every command of a test has bounds of its own, so the bounds tell which one it is.
    private readonly Dictionary<Rect, string> names = [];

    private DrawCommand Shape(string name, Rect r) =>
        Named(name, DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Fill, r, 0, Color.White, Color.White));

    private DrawCommand Text(string name, Rect r, object font) =>
        Named(name, new DrawCommand { Kind = CommandKind.Glyphs, Texture = font, Bounds = r, Area = r, Color = Color.Black });

    private DrawCommand Named(string name, DrawCommand c)
    {
        // A second command with the same bounds would silently take over the name, and Names would
        // then report both under it.
        names[c.Bounds] = name;
        return c;
    }

    private string[] Names(DrawList list) => [.. list.InDrawingOrder().Select(c => names[c.Bounds])];
}
