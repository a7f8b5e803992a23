/*
 * Checks the keyboard side of the input system: the Tab order, keys that press buttons, Escape,
 * typing into fields and the screen's text target. Tests place controls by rectangle, step the
 * host so that the layout is known, send keys and then look at the focus or the shared journal.
 * Rows are read from right to left, so the control with the greatest x comes first in its row.
 * Events append to the journal as they are raised, which lets a test check their order as well as
 * their number.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Input;

public sealed class KeyboardFocusTests
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    [Fact]
    public void Tab_reads_the_screen_from_the_right_and_from_the_top_and_comes_round_again()
    {
        // left . right        (one row: their tops lie within the first one's height)
        // field . slider       (the slider is a little lower, still the same row)
        // hidden, disabled and covered buttons are passed over
        var left = Button(null, "left", new Rect(0, 0, 100, 50));
        // Its top, 10, lies within left's 0 to 50, so both are in one row, and the greater x puts
        // this one first.
        var right = Button(null, "right", new Rect(200, 10, 100, 50));
        var field = host.Root("field", new Rect(0, 100, 150, 40)).AddComponent<InputField>();
        var slider = host.Root("slider", new Rect(200, 110, 100, 20)).AddComponent<Slider>();
        Button(null, "hidden", new Rect(400, 0, 50, 50)).Node.SetActive(false);
        Button(null, "disabled", new Rect(400, 100, 50, 50)).Interactable = false;
        Button(null, "covered", new Rect(0, 300, 50, 50));
        // The cover spans (0,290) to (80,380) and so hides the whole of the covered button, which
        // drops out of the order.
        host.Root("cover", new Rect(0, 290, 80, 80)).PointerFilter = PointerFilter.Stop;
        host.Step();

        Assert.Equal<IFocusable>([right, left, slider, field], host.World.Input.TabOrder());
        var visited = new List<IFocusable?>();
        // Five Tabs over four controls: the fifth comes round to right. Shift+Tab then steps back
        // over the start, to field.
        for (var i = 0; i < 5; i++)
        {
            host.Press(Key.Tab);
            visited.Add(host.World.Input.Focused);
        }

        Assert.Equal([right, left, slider, field, right], visited);
        host.Press(Key.Tab, KeyModifiers.Shift);
        Assert.Same(field, host.World.Input.Focused);
    }

    [Theory]
    [InlineData(false, "left")]
    [InlineData(true, "right")]
    public void A_focused_button_its_press_made_unpressable_keeps_its_place_for_the_next_Tab(bool backwards, string next)
    {
        // right . middle . left, read from the right
        var left = Button(null, "left", new Rect(0, 0, 100, 50));
        var middle = Button(null, "middle", new Rect(200, 0, 100, 50));
        var right = Button(null, "right", new Rect(400, 0, 100, 50));
        // The button turns itself off during its own click, while it still has the focus.
        middle.Click += () => middle.Interactable = false;
        host.Step();
        host.World.Input.Focus(middle);
        host.Press(Key.Enter);
        Assert.False(middle.Interactable);

        // The next move counts from middle at x 200, though it can no longer be pressed: Tab goes
        // on to left at x 0, Shift+Tab back to right at x 400.
        host.Press(Key.Tab, backwards ? KeyModifiers.Shift : KeyModifiers.None);

        Assert.Same(next == "left" ? left : right, host.World.Input.Focused);
        Assert.DoesNotContain<IFocusable>(middle, host.World.Input.TabOrder()); // once left, it is passed over
    }

    [Fact]
    public void A_group_of_controls_is_read_whole_so_a_button_beside_a_grid_does_not_fall_between_its_rows()
    {
        // grid (two rows of two) on the left; a card on the right whose button stands level with the grid's second row
        var grid = host.Root("grid", new Rect(0, 0, 220, 120));
        var g1 = Button(grid, "1", new Rect(0, 0, 100, 50));
        var g2 = Button(grid, "2", new Rect(110, 0, 100, 50));
        var g3 = Button(grid, "3", new Rect(0, 60, 100, 50));
        var g4 = Button(grid, "4", new Rect(110, 60, 100, 50));
        var card = host.Root("card", new Rect(300, 0, 200, 200));
        var play = Button(card, "play", new Rect(20, 60, 160, 50));
        host.Step();

        // Read by rows alone the order would be 2, 1, play, 4, 3, since play's top, 60, equals
        // that of 3 and 4. The card stands further right, so it is read first as a whole, and then
        // the grid row by row.
        Assert.Equal<IFocusable>([play, g2, g1, g4, g3], host.World.Input.TabOrder());
    }

    [Fact]
    public void While_a_panel_covers_the_screen_Tab_stays_on_the_panel()
    {
        var under = Button(null, "under", new Rect(0, 0, 100, 50));
        var panel = host.Root("panel", new Rect(0, 0, 600, 400));
        panel.PointerFilter = PointerFilter.Stop;
        var done = Button(panel, "done", new Rect(250, 300, 100, 50));
        host.Step();

        host.Press(Key.Tab);
        // The second Tab comes round to done again, because under lies beneath the panel and is
        // not a stop.
        host.Press(Key.Tab);
        Assert.Same(done, host.World.Input.Focused);

        panel.SetActive(false);
        host.Press(Key.Tab);
        Assert.Same(under, host.World.Input.Focused);

        // Covered again while it has the focus: Enter no longer reaches it.
        panel.SetActive(true);
        journal.Clear();
        host.Press(Key.Enter);
        Assert.Empty(journal.Entries);
        // The covered button is not merely left unpressed: the focus is gone from it too.
        Assert.Null(host.World.Input.Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void The_focused_button_is_pressed_by_the_key_as_by_a_click(Key key)
    {
        var button = Button(null, "ok", new Rect(0, 0, 100, 50));
        // The recorder writes down, up and click, while the helper's own handlers write pressed
        // and clicked. Seeing both kinds shows that the key runs through the same pointer steps as
        // a real click.
        button.Node.AddComponent<PointerRecorder>(r => r.Journal = journal);
        host.Step();

        host.Press(Key.Tab);
        host.Press(key);

        Assert.Equal(["ok.pressed", "ok.down", "ok.up", "ok.clicked", "ok.click"], journal.Entries);
        Assert.Same(button, host.World.Input.Focused);
    }

    [Fact]
    public void A_click_moves_the_focus_and_Tab_goes_on_from_there()
    {
        var a = Button(null, "a", new Rect(400, 0, 100, 50));
        var b = Button(null, "b", new Rect(200, 0, 100, 50));
        var c = Button(null, "c", new Rect(0, 0, 100, 50));
        host.Step();

        // The tap puts the focus on b at x 200, so Tab goes on to c at x 0 and does not start over
        // at a.
        host.Tap(b.Node);
        Assert.Same(b, host.World.Input.Focused);
        host.Press(Key.Tab);
        Assert.Same(c, host.World.Input.Focused);
        Assert.False(a.IsFocused);
    }

    [Fact]
    public void Escape_goes_to_the_topmost_shown_handler_only()
    {
        var screen = host.Root("screen", new Rect(0, 0, 600, 400));
        screen.AddComponent<EscapeHandler>().Pressed += () => journal.Add("screen");
        var panel = host.Root("panel", new Rect(0, 0, 600, 400));
        panel.PointerFilter = PointerFilter.Stop;
        var close = Button(panel, "close", new Rect(0, 0, 50, 50));
        close.Click += () => panel.SetActive(false);
        // Escape first presses the Target button and then raises Pressed. The click hides the
        // panel in between, yet "panel" is still journaled.
        panel.AddComponent<EscapeHandler>(e => e.Target = close).Pressed += () => journal.Add("panel");
        host.Step();

        host.Press(Key.Escape);
        // The panel is hidden by now, so the second Escape reaches the screen's handler.
        host.Press(Key.Escape);

        Assert.Equal(["close.pressed", "close.clicked", "panel", "screen"], journal.Entries);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Escape_in_a_field_ends_the_edit_before_the_panel_closes()
    {
        var panel = host.Root("panel", new Rect(0, 0, 600, 400));
        var field = panel.Child("name", new Rect(0, 0, 200, 40)).AddComponent<InputField>();
        field.EditEnded += text => journal.Add($"edit ended: {text}");
        panel.AddComponent<EscapeHandler>().Pressed += () =>
        {
            // Reading IsFocused here shows that the field has already given up the focus when
            // Pressed is raised.
            journal.Add($"closed, focused: {field.IsFocused}");
            panel.SetActive(false);
        };
        host.Type(field, "Hala");

        host.Press(Key.Escape);

        Assert.Equal(["edit ended: Hala", "closed, focused: False"], journal.Entries);
    }

    /// <summary>
    /// The field keeps Space, P and Up to itself even though the screen's recorder would take them;
    /// F1 has no use in the field and passes on.
    /// </summary>
    [Theory]
    [InlineData(Key.Space, false)]
    [InlineData(Key.P, false)]
    [InlineData(Key.Up, false)]
    [InlineData(Key.F1, true)]
    public void A_field_keeps_the_keys_that_also_type_text_from_the_screens_shortcuts(Key key, bool reachesScreen)
    {
        var field = host.Root("name", new Rect(0, 0, 200, 40)).AddComponent<InputField>();
        host.Root("screen").AddComponent<KeyRecorder>(r => r.Journal = journal);
        host.Type(field, "a");

        host.Press(key);

        Assert.Equal(reachesScreen ? [$"screen {key}"] : [], journal.Entries);
        Assert.True(field.IsFocused);
    }

    // The screen's text target takes what is typed with nobody focused; never from a focused control, nor while
    // covered or hidden, and a scene load forgets it.
    [Theory]
    [InlineData("nobody focused", "Hala", true)]
    [InlineData("a button focused", "", false)]
    [InlineData("covered", "", false)]
    [InlineData("hidden", "", false)]
    public void Text_typed_with_nobody_focused_goes_into_the_screens_text_target(string when, string typed, bool focused)
    {
        var field = host.Root("name", new Rect(0, 0, 200, 40)).AddComponent<InputField>();
        var button = Button(null, "start", new Rect(0, 60, 200, 40));
        host.World.Input.TextTarget = field;
        // "nobody focused" has no case, as the plain setup already is that situation.
        switch (when)
        {
            case "a button focused":
                host.World.Input.Focus(button);
                break;
            case "covered":
                host.Root("cover", new Rect(0, 0, 300, 300)).PointerFilter = PointerFilter.Stop;
                break;
            case "hidden":
                field.Node.SetActive(false);
                break;
        }

        host.Step();
        // Both pieces wait for the same step. The first has to focus the field and the second then
        // goes to the focused field, so "Hala" shows that neither piece is lost or swapped.
        host.World.Input.QueueText("Ha");
        host.World.Input.QueueText("la");
        host.Step();

        Assert.Equal(typed, field.Text);
        Assert.Equal(focused, field.IsFocused);
    }

    [Fact]
    public void A_scene_load_forgets_the_text_target()
    {
        host.World.Scenes.Register("Next", _ => { });
        host.World.Input.TextTarget = host.Root("name", new Rect(0, 0, 200, 40)).AddComponent<InputField>();

        // The target is set before the load, so a null afterwards can only come from the load.
        host.LoadScene("Next");

        Assert.Null(host.World.Input.TextTarget);
    }

    [Fact]
    public void Enter_in_a_field_ends_the_edit_and_then_presses_its_start_button()
    {
        var field = host.Root("name", new Rect(0, 0, 200, 40)).AddComponent<InputField>();
        var start = Button(null, "start", new Rect(0, 60, 200, 40));
        // Enter ends the edit before it presses Submit, so the button's handlers can already rely
        // on the final text.
        field.Submit = start;
        field.EditEnded += text => journal.Add($"edit ended: {text}");
        host.Type(field, "Sami");

        host.Press(Key.Enter);

        Assert.Equal(["edit ended: Sami", "start.pressed", "start.clicked"], journal.Entries);
    }

    [Fact]
    public void Tab_leaves_a_field_with_its_edit_ended_and_the_arrows_move_the_slider_it_reaches()
    {
        var field = host.Root("name", new Rect(0, 0, 200, 40)).AddComponent<InputField>();
        // Step is a share of the range: 0.25 of the 80 between -80 and 0 is 20 for each arrow.
        var slider = host.Root("volume", new Rect(0, 60, 200, 20)).AddComponent<Slider>(s =>
        {
            s.MinValue = -80;
            s.MaxValue = 0;
            s.Step = 0.25f;
        });
        field.EditEnded += text => journal.Add($"edit ended: {text}");
        host.Type(field, "Ali");

        // The first Tab ends the edit and reaches the slider. The arrows take it from -80 to -60,
        // to -40 and back to -60, and the last Tab comes round to the field.
        host.Press(Key.Tab, Key.Right, Key.Right, Key.Left, Key.Tab);

        Assert.Equal(["edit ended: Ali"], journal.Entries);
        Assert.Equal(-60f, slider.Value);
        Assert.Same(field, host.World.Input.Focused);
    }

    private sealed class KeyRecorder : Component, IKeyHandler
    {
        public Journal Journal { get; set; } = new();

        /// <summary>
        /// Takes whatever key it is offered, so a key missing from the journal was kept by someone
        /// before it.
        /// </summary>
        public bool OnKey(KeyPress press)
        {
            Journal.Add($"{Node.Name} {press.Key}");
            return true;
        }
    }

    /// <summary>
    /// Without a parent the button becomes a root node of the host. Its two handlers are attached
    /// here, ahead of any that a test adds, so "clicked" is journaled before a test's own click
    /// handler runs.
    /// </summary>
    private Button Button(Node? parent, string name, Rect rect)
    {
        var node = parent is null ? host.Root(name, rect) : parent.Child(name, rect);
        var button = node.AddComponent<Button>();
        button.PointerDown += () => journal.Add($"{name}.pressed");
        button.Click += () => journal.Add($"{name}.clicked");
        return button;
    }
}
