/*
 * Checks which node a pointer press reaches, when a release counts as a click, and how a press
 * takes the focus from a control. The constructor builds one panel of overlapping nodes that the
 * tests share as their starting layout, and steps the host once. Recorders on the nodes write to a
 * journal, so a test compares the entries with the events it expects. Tests about focus put their
 * own field below the panel, or focus a spy that is on no node.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Input;

public sealed class PointerRoutingTests
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    public PointerRoutingTests()
    {
        // panel (lets the pointer through)
        //   back     takes the pointer over the whole panel, drawn first
        //   card     takes the pointer; its caption label lies on top of it
        //   locked   a button that is not interactable, over the back
        //   cover    takes the pointer over everything, but is hidden
        var panel = host.Root("panel", new Rect(0, 0, 300, 200));
        Record(panel.Child("back", new Rect(0, 0, 300, 200)));
        var card = Record(panel.Child("card", new Rect(20, 20, 100, 100)));
        // The caption covers the whole card, yet a press at (70,70) goes to the card, because a
        // label does not take the pointer.
        card.Child("caption", new Rect(0, 0, 100, 100)).AddComponent<Label>(l => l.Text = "7");
        // A button that is not interactable still stops the pointer: a tap at (230,50) raises no
        // event on it and does not fall through to back either.
        var locked = panel.Child("locked", new Rect(200, 20, 60, 60)).AddComponent<Button>(b => b.Interactable = false);
        locked.PointerDown += () => journal.Add("locked.down");
        locked.Click += () => journal.Add("locked.click");
        Record(panel.Child("cover", new Rect(0, 0, 300, 200))).SetActive(false);
        host.Step();
    }

    [Theory]
    [InlineData(70, 70, "card")]
    [InlineData(230, 50, "locked")]
    [InlineData(150, 150, "back")]
    [InlineData(400, 50, null)]
    public void A_press_goes_to_the_topmost_shown_node_that_takes_the_pointer(float x, float y, string? expected) =>
        Assert.Equal(expected, host.World.Input.HitTest(new Vec2(x, y))?.Name);

    [Theory]
    [InlineData(70, 70, new[] { "card.down", "card.up", "card.click" })]
    [InlineData(230, 50, new string[0])]
    [InlineData(150, 150, new[] { "back.down", "back.up", "back.click" })]
    [InlineData(400, 50, new string[0])]
    public void A_tap_reaches_only_the_node_that_takes_it(float x, float y, string[] expected)
    {
        host.Tap(new Vec2(x, y));

        Assert.Equal(expected, journal.Entries);
    }

    /// <summary>
    /// The card spans (20,20) to (120,120). The first release, at (150,150), is outside it, so the
    /// card gets its up but no click, and back gets nothing. The second press wanders out and
    /// returns to (60,60), which clicks, since only the place of the release counts.
    /// </summary>
    [Fact]
    public void The_pressed_node_gets_the_release_anywhere_but_a_click_only_when_released_over_it()
    {
        Press(new Vec2(70, 70));
        Release(new Vec2(150, 150));

        Press(new Vec2(70, 70));
        // Only queued here; the step inside Release handles the move and the release together, in
        // that order.
        host.World.Input.QueuePointerMove(new Vec2(150, 150));
        Release(new Vec2(60, 60));

        Assert.Equal(["card.down", "card.up", "card.down", "card.up", "card.click"], journal.Entries);
    }

    [Fact]
    public void A_node_shown_again_takes_the_pointer_again()
    {
        // The cover is the panel's last child and spans all of it, so once shown it lies over the
        // card.
        host.Find("cover").SetActive(true);

        host.Tap(new Vec2(70, 70));

        Assert.Equal(["cover.down", "cover.up", "cover.click"], journal.Entries);
    }

    [Fact]
    public void A_focused_input_field_ends_its_edit_before_the_pressed_button_acts()
    {
        var form = host.Root("form", new Rect(0, 300, 200, 100));
        var field = form.Child("name", new Rect(0, 0, 200, 40)).AddComponent<InputField>();
        var ok = form.Child("ok", new Rect(0, 60, 200, 40)).AddComponent<Button>();
        field.EditEnded += text => journal.Add($"edit ended: {text}");
        // The focus is read inside the press event, so False shows that the field lost it before
        // the button acted.
        ok.PointerDown += () => journal.Add($"ok.down, focused: {field.IsFocused}");
        ok.Click += () => journal.Add("ok.click");

        host.Type(field, "Sami");
        // Tapping the field that is being edited must not end the edit; otherwise an extra entry
        // would stand in the journal.
        host.Tap(field.Node);
        host.Tap(ok.Node);

        Assert.Equal(["edit ended: Sami", "ok.down, focused: False", "ok.click"], journal.Entries);
    }

    [Fact]
    public void A_press_on_nothing_also_ends_the_edit()
    {
        var field = host.Root("name", new Rect(0, 300, 200, 40)).AddComponent<InputField>();
        field.EditEnded += text => journal.Add($"edit ended: {text}");
        host.Type(field, "x");

        // This point is clear of both the panel, which ends at (300,200), and the field, which
        // ends at (200,340).
        host.Tap(new Vec2(500, 500));

        Assert.Equal(["edit ended: x"], journal.Entries);
        Assert.Null(host.World.Input.Focused);
    }

    [Fact]
    public void Any_focused_control_loses_the_focus_to_a_press_elsewhere()
    {
        var shortcut = new FocusSpy();
        host.World.Input.Focus(shortcut);

        // The tap lands on the card, which has no control that could take the focus, so nobody
        // holds it afterwards.
        host.Tap(new Vec2(70, 70));

        Assert.Equal(1, shortcut.Lost);
        Assert.Null(host.World.Input.Focused);
    }

    /// <summary>
    /// Implements only the focus interface and has no node, which shows that losing the focus does
    /// not depend on being a field or a button.
    /// </summary>
    private sealed class FocusSpy : IFocusable
    {
        public int Lost { get; private set; }

        public bool OnKey(Key key) => false;

        public void OnText(string text)
        {
        }

        public void OnFocusLost() => Lost++;
    }

    /// <summary>
    /// Hands the node back so that the constructor can go on to add a child to it or hide it.
    /// </summary>
    private Node Record(Node node)
    {
        node.AddComponent<PointerRecorder>(r => r.Journal = journal);
        return node;
    }

    /// <summary>
    /// Steps the host at once, so the press has been handled on return and a later release falls in
    /// a step of its own.
    /// </summary>
    private void Press(Vec2 p)
    {
        host.World.Input.QueuePointerDown(p);
        host.Step();
    }

    private void Release(Vec2 p)
    {
        host.World.Input.QueuePointerUp(p);
        host.Step();
    }
}
