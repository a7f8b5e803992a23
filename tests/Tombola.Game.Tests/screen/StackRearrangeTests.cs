/*
 * Drives StackLayout and FittingStack in a headless host and compares the top edges of their
 * children before and after a change. Stack builds the node, attaches the layout under test, adds
 * the lines and lets idle frames pass; each test then changes something and steps once. Changes
 * are mostly kept some frames apart, so a layout that reacts only shortly after its last
 * arrangement would fail.
 */
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Game.Scenes.Looks;

namespace Tombola.Game.Tests.Screen;

/// <summary>
/// The two stacks arrange their children only when the children change, yet a change made between frames, long
/// after the last one, is in place after the next frame, as when they arranged in every frame.
/// </summary>
public class StackRearrangeTests
{
    private const float Spacing = 4;

    /// <summary>
    /// Builds a stack of equal lines and hands it back settled. The layout comes as a delegate,
    /// Plain or Fitting, so both kinds start from the same steps.
    /// </summary>
    private static (HeadlessHost Host, Node Stack) Stack(Action<Node> layout, float height, int children, float childHeight)
    {
        var host = new HeadlessHost();
        var stack = new Node(host.World, "Stack") { Rect = new Rect(100, 200, 400, height) };
        layout(stack);
        for (var i = 0; i < children; i++)
        {
            Line(stack, "Line" + i, childHeight);
        }

        // Idle frames: whatever the first frame arranged, nothing has changed since.
        host.Step(10);
        return (host, stack);
    }

    private static Node Line(Node stack, string name, float height)
    {
        // A Y of 999 is a place neither layout would give in these tests, so a top still at 999
        // means the line has not been arranged yet.
        var line = new Node(name, stack) { Rect = new Rect(0, 999, 400, height) };
        // The inner node starts as tall as its line, which lets the fitting test see whether
        // shrinking reaches the line's child as well.
        _ = new Node("Text", line) { Rect = new Rect(0, 0, 400, height) };
        return line;
    }

    private static void Plain(Node node) => node.AddComponent<StackLayout>(s => s.Spacing = Spacing);

    private static void Fitting(Node node) => node.AddComponent<FittingStack>(s =>
    {
        s.ItemHeight = 50;
        s.Spacing = Spacing;
    });

    private static float[] Tops(Node stack) => [.. stack.Children.Select(c => c.Rect.Y)];

    [Fact]
    public void A_plain_stack_lays_out_a_line_added_later_in_the_next_frame()
    {
        var (host, stack) = Stack(Plain, 500, 3, 30);
        // Each top is the one before plus height and spacing: 0, then 30 + 4 = 34, then 68.
        Assert.Equal([0f, 34f, 68f], Tops(stack));

        Line(stack, "Late", 20);
        // Adding a line moves nothing by itself; the arrangement happens in the step that follows.
        Assert.Equal(999, stack.Children[^1].Rect.Y);
        host.Step();
        Assert.Equal([0f, 34f, 68f, 102f], Tops(stack));
    }

    [Fact]
    public void A_plain_stack_closes_up_after_a_line_goes_or_grows_and_puts_back_a_line_moved_by_hand()
    {
        var (host, stack) = Stack(Plain, 500, 3, 30);
        stack.Children[0].Destroy();
        host.Step();
        Assert.Equal([0f, 34f], Tops(stack));

        // Idle frames again, so the change of height comes well after the last arrangement and
        // must be noticed on its own.
        host.Step(5);
        stack.Children[0].Rect = stack.Children[0].Rect with { Height = 60 };
        host.Step();
        // The first line is now 60 tall, so the second starts at 60 + 4 = 64.
        Assert.Equal([0f, 64f], Tops(stack));

        host.Step(5);
        // No size or count changes here, just a position, and the layout must still notice it and
        // restore 64.
        stack.Children[1].Rect = stack.Children[1].Rect with { Y = 300 };
        host.Step();
        Assert.Equal([0f, 64f], Tops(stack));
    }

    [Fact]
    public void A_hidden_line_keeps_its_place_in_a_plain_stack_and_a_line_shown_later_is_in_place()
    {
        var (host, stack) = Stack(Plain, 500, 3, 30);
        stack.Children[1].SetActive(false);
        host.Step();
        Assert.Equal([0f, 34f, 68f], Tops(stack));

        var late = Line(stack, "Late", 30);
        // The line is added hidden and left so for three frames; once shown it must stand at 102,
        // after the three lines before it.
        late.SetActive(false);
        host.Step(3);
        late.SetActive(true);
        host.Step();
        Assert.Equal([0f, 34f, 68f, 102f], Tops(stack));
    }

    [Fact]
    public void A_fitting_stack_shrinks_every_banner_when_one_more_comes_later_and_grows_them_back_when_it_goes()
    {
        // Four banners of 50 with spacing 4 need 212; the stack is 200 tall.
        var (host, stack) = Stack(Fitting, 200, 3, 50);
        // Three banners need 3 * 50 + 2 * 4 = 158, which fits into 200, so they keep their full
        // height.
        Assert.Equal([0f, 54f, 108f], Tops(stack));

        var late = Line(stack, "Late", 50);
        host.Step();
        // Four banners leave three gaps: (200 - 12) / 4 = 47 each, with tops at 0, 51, 102 and
        // 153, so the last one ends exactly at 200.
        var fitted = (200 - 3 * Spacing) / 4;
        Assert.All(stack.Children, c => Assert.Equal(fitted, c.Rect.Height));
        Assert.All(stack.Children, c => Assert.Equal(fitted, c.Children[0].Rect.Height));
        Assert.Equal(200, stack.Children[^1].Rect.Bottom, 3);

        host.Step(5);
        late.Destroy();
        host.Step();
        // The heights must return to ItemHeight, not stay at the 47 they were shrunk to.
        Assert.All(stack.Children, c => Assert.Equal(50, c.Rect.Height));
        Assert.Equal([0f, 54f, 108f], Tops(stack));
    }
}
