using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Input;

/// <summary>The arrows move the focus over the screen as it is seen when no control or screen takes them.</summary>
public sealed class ArrowFocusTests
{
    private readonly HeadlessHost host = new();
    private readonly Dictionary<string, Button> buttons = [];

    public ArrowFocusTests()
    {
        // a . . b . . c        the top row
        //    d                 under a (its column overlaps a's, not b's)
        // e                    far down at the left
        Add("a", new Rect(0, 0, 100, 50));
        Add("b", new Rect(200, 0, 100, 50));
        Add("c", new Rect(400, 0, 100, 50));
        Add("d", new Rect(60, 100, 100, 50));
        Add("e", new Rect(0, 300, 100, 50));
        host.Step();
    }

    [Theory]
    [InlineData("b", Key.Left, "a")]
    [InlineData("b", Key.Right, "c")]
    [InlineData("a", Key.Left, "a")] // nothing that way: the focus stays
    [InlineData("c", Key.Up, "c")]
    [InlineData("a", Key.Down, "d")]
    [InlineData("b", Key.Down, "d")] // the nearer, though off to the side
    [InlineData("d", Key.Up, "a")] // in line before nearer ones off to the side
    [InlineData("d", Key.Right, "b")]
    [InlineData("d", Key.Down, "e")]
    [InlineData("e", Key.Up, "d")]
    public void An_arrow_moves_the_focus_to_the_nearest_control_that_way(string from, Key key, string to)
    {
        host.World.Input.Focus(buttons[from]);

        host.Press(key);

        Assert.Same(buttons[to], host.World.Input.Focused);
    }

    [Fact]
    public void With_nothing_focused_an_arrow_focuses_nothing()
    {
        host.Press(Key.Right);

        Assert.Null(host.World.Input.Focused);
    }

    [Fact]
    public void A_screen_that_takes_the_arrows_keeps_them_and_a_focused_slider_moves_by_them()
    {
        host.Root("screen").AddComponent<ArrowTaker>();
        host.World.Input.Focus(buttons["b"]);
        host.Press(Key.Left);
        Assert.Same(buttons["b"], host.World.Input.Focused);

        var slider = host.Root("slider", new Rect(200, 200, 100, 20)).AddComponent<Slider>();
        host.Step();
        host.World.Input.Focus(slider);
        var before = slider.Value;
        host.Press(Key.Right);
        Assert.Same(slider, host.World.Input.Focused);
        Assert.True(slider.Value > before);
    }

    private void Add(string name, Rect rect) => buttons[name] = host.Root(name, rect).AddComponent<Button>();

    private sealed class ArrowTaker : Component, IKeyHandler
    {
        public bool OnKey(KeyPress press) => press.Key is Key.Left or Key.Right or Key.Up or Key.Down;
    }
}
