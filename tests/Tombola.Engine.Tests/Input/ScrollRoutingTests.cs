using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Input;

public sealed class ScrollRoutingTests
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    public ScrollRoutingTests()
    {
        // list      scrolls; lets the pointer through          (0,0)-(300,300)
        //   row     a button in the list                        (10,10)-(210,50)
        //   inner   scrolls only to its end, then declines      (10,100)-(210,200)
        //   edge    a label hanging outside the list            (320,0)-(420,40)
        // stand     takes the pointer, beside the list          (500,0)-(600,100)
        // cover     over the whole list, hidden until a test shows it
        var list = host.Root("list", new Rect(0, 0, 300, 300));
        Scrolls(list, takes: true);
        list.Child("row", new Rect(10, 10, 200, 40)).AddComponent<Button>();
        Scrolls(list.Child("inner", new Rect(10, 100, 200, 100)), takes: false);
        list.Child("edge", new Rect(320, 0, 100, 40)).AddComponent<Label>(l => l.Text = "7");
        host.Root("stand", new Rect(500, 0, 100, 100)).AddComponent<Button>();
        host.Root("cover", new Rect(0, 0, 300, 300)).AddComponent<Button>().Node.SetActive(false);
        host.Step();
    }

    [Theory]
    [InlineData(250, 250, new[] { "list 1" })] // the list itself
    [InlineData(100, 30, new[] { "list 1" })] // a button in it hands the turn on
    [InlineData(100, 150, new[] { "inner 1", "list 1" })] // an inner one that declines leaves it to the list
    [InlineData(350, 20, new string[0])] // a label outside the list's own area
    [InlineData(550, 50, new string[0])] // a button that does not scroll, beside the list
    [InlineData(700, 50, new string[0])] // nothing at all
    public void A_turn_goes_to_the_topmost_scroller_under_the_pointer(float x, float y, string[] expected)
    {
        host.Scroll(new Vec2(x, y), 1);

        Assert.Equal(expected, journal.Entries);
    }

    [Fact]
    public void A_node_laid_over_the_list_keeps_the_turn_from_it_and_a_hidden_one_does_not()
    {
        host.Find("cover").SetActive(true);
        host.Scroll(new Vec2(250, 250), 1);
        host.Find("cover").SetActive(false);
        host.Scroll(new Vec2(250, 250), -0.5f);

        Assert.Equal(["list -0.5"], journal.Entries);
    }

    [Fact]
    public void A_turn_moves_the_pointer_there_so_that_hover_follows_it()
    {
        host.World.Input.QueueScroll(new Vec2(550, 50), 1);
        host.Step();

        Assert.Equal(new Vec2(550, 50), host.World.Input.PointerPosition);
        Assert.Equal("stand", host.World.Input.Hovered?.Name);
    }

    private void Scrolls(Node node, bool takes) =>
        node.AddComponent<ScrollRecorder>(r =>
        {
            r.Journal = journal;
            r.Takes = takes;
        });

    private sealed class ScrollRecorder : Component, IScrollHandler
    {
        public Journal Journal = null!;
        public bool Takes;

        public bool OnScroll(ScrollEvent e)
        {
            Journal.Add(FormattableString.Invariant($"{Node.Name} {e.Notches}"));
            return Takes;
        }
    }
}
