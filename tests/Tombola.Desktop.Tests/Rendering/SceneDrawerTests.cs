/*
 * Checks what the scene drawer turns a world into, by building small scenes in a headless host and
 * inspecting the resulting commands. Scene registers, loads and steps a world; Build draws it with
 * fake fonts and an identity transform; Fills keeps only the filled shapes, in drawing order.
 * Picture and Label make the nodes, and the Stamp control tests drawing that comes from a
 * component of the tests' own. Expected positions therefore follow directly from the nodes'
 * rectangles and the 10-pixel glyphs.
 */
using Tombola.Desktop.Rendering;
using Tombola.Engine.Controls;
using Tombola.Engine.Drawing;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Text;

namespace Tombola.Desktop.Tests.Rendering;

public class SceneDrawerTests
{
    private static readonly Color Red = Color.Hex("#FF0000");
    private static readonly Color Green = Color.Hex("#00FF00");
    private static readonly Color Blue = Color.Hex("#0000FF");

    [Fact]
    public void Parents_come_before_children_and_hidden_subtrees_are_left_out()
    {
        var host = Scene(world =>
        {
            var a = Picture(world, "A", new Rect(0, 0, 100, 100), Red);
            var hidden = Picture(a, "Hidden", new Rect(10, 10, 50, 50), Blue);
            Picture(hidden, "UnderHidden", new Rect(0, 0, 10, 10), Blue);
            hidden.SetActive(false);
            Picture(a, "Child", new Rect(20, 20, 50, 50), Green);
            Picture(world, "B", new Rect(40, 40, 100, 100), Blue);
        });

        // A's whole subtree is drawn before its sibling B, so Green precedes the last Blue. Hiding
        // a node also drops UnderHidden, which was never switched off itself.
        Assert.Equal([Red, Green, Blue], Fills(host).Select(c => c.Color));
    }

    [Fact]
    public void Opacity_multiplies_down_the_tree()
    {
        var host = Scene(world =>
        {
            var parent = Picture(world, "Parent", new Rect(0, 0, 100, 100), Red);
            parent.VisualAlpha = 0.5f;
            var child = Picture(parent, "Child", new Rect(0, 0, 50, 50), Green.WithAlpha(0.8f));
            child.VisualAlpha = 0.5f;
        });

        // The child's 0.2 is the parent's 0.5 times its own 0.5 times the 0.8 already in its
        // colour.
        Assert.Equal([0.5f, 0.2f], Fills(host).Select(c => c.Color.A));
    }

    [Fact]
    public void A_nodes_scale_grows_it_and_its_children_about_its_centre()
    {
        var host = Scene(world =>
        {
            var wheel = Picture(world, "Wheel", new Rect(100, 100, 100, 100), Red);
            wheel.VisualScale = 2f;
            Picture(wheel, "Mark", new Rect(0, 0, 50, 50), Green);
        });

        // The wheel's centre is (150, 150), so doubling it moves its left edge from 100 to 50. The
        // mark shares the wheel's top-left corner and is scaled about that same centre, not its
        // own, so it also starts at 50.
        Assert.Equal([new Rect(50, 50, 200, 200), new Rect(50, 50, 100, 100)], Fills(host).Select(c => c.Area));
    }

    [Fact]
    public void A_buttons_picture_is_filled_with_its_present_look()
    {
        var host = Scene(world =>
        {
            var node = Picture(world, "Button", new Rect(0, 0, 100, 40), Red);
            node.AddComponent<Button>(b =>
            {
                // NormalColor equals the picture's own red, so only the disabled look can produce
                // the expected blue.
                b.NormalColor = Red;
                b.DisabledColor = Blue;
                b.Interactable = false;
            });
        });

        Assert.Equal([Blue], Fills(host).Select(c => c.Color));
    }

    [Fact]
    public void A_switched_off_label_draws_nothing()
    {
        var host = Scene(world =>
        {
            Label(world, "On", new Rect(0, 0, 100, 20), "on");
            Label(world, "Off", new Rect(0, 30, 100, 20), "off").Enabled = false;
        });

        var glyphs = Build(host).InDrawingOrder().Where(c => c.Kind == CommandKind.Glyphs).ToList();

        // Two glyphs are the letters of "on"; Single also fails if the other label leaves a
        // command of its own.
        Assert.Equal(2, Assert.Single(glyphs).GlyphCount);
    }

    [Theory]
    [InlineData(DigitStyle.ArabicIndic, "\u0661\u0662 \u0663\u0664", "\u0665\u0666")]
    [InlineData(DigitStyle.Western, "12 34", "\u0665\u0666")]
    [InlineData(DigitStyle.AsWritten, "12 \u0663\u0664", "\u0665\u0666")]
    public void Labels_are_drawn_in_the_worlds_digit_style_unless_they_keep_their_digits(DigitStyle style, string drawn, string kept)
    {
        Label? styled = null;
        var host = Scene(world =>
        {
            styled = Label(world, "Mixed", new Rect(0, 0, 100, 20), "12 \u0663\u0664");
            Label(world, "Kept", new Rect(0, 30, 100, 20), "\u0665\u0666").KeepsDigits = true;
        });
        // Set after the scene has been built and stepped, so the style has to take effect when the
        // list is drawn, not when a label receives its text.
        DisplayDigits.For(host.World).Style = style;

        var list = Build(host);
        var runs = list.InDrawingOrder().Where(c => c.Kind == CommandKind.Glyphs).ToList();

        // A glyph command holds only a start and a count into its list's GlyphBuffer, so the text
        // must be read from the same list that produced the command.
        string Text(DrawCommand c) => string.Concat(list.GlyphBuffer.Skip(c.GlyphStart).Take(c.GlyphCount).Select(g => char.ConvertFromUtf32(g.Codepoint)));
        Assert.Equal([drawn, kept], runs.Select(Text));
        Assert.Equal("12 \u0663\u0664", styled!.Text); // the label keeps what it was given
    }

    [Theory]
    [InlineData(false, 100 + 40 + 1)] // after the field's own label, "abcd" laid out from x = 100
    [InlineData(true, 300 + 20 + 1)] // its own label switched off: after the mirror's "ab", from x = 300
    public void The_caret_stands_after_the_text_that_is_shown(bool mirrored, float caretX)
    {
        var host = Scene(world =>
        {
            var box = new Node(world, "Field") { Rect = new Rect(100, 100, 400, 40) };
            var hint = Label(box, "Placeholder", new Rect(0, 0, 400, 40), "type here");
            var own = Label(box, "Text", new Rect(0, 0, 400, 40), "");
            var field = box.AddComponent<InputField>(f =>
            {
                f.TextLabel = own;
                f.Placeholder = hint;
            });
            field.Text = "abcd";
            hint.Enabled = true; // a placeholder left showing must not carry the caret
            if (mirrored)
            {
                own.Enabled = false;
                Label(box, "Mirror", new Rect(200, 0, 100, 40), "ab");
            }

            world.Input.Focus(field);
        });

        // Takes the caret to be the last fill in drawing order; a fill drawn after it would be
        // measured in its place.
        var caret = Fills(host).Last();

        Assert.Equal(caretX, caret.Area.X, 3);
    }

    /// <summary>
    /// The mirror starts at 100 + 200 = 300 and its four letters reach 340. Reading runs leftwards,
    /// so each letter passed takes 10 off: place 1 is at 330. Past the last letter the expected x
    /// is 297, just left of the text.
    /// </summary>
    [Theory]
    [InlineData(4, 300 - 4 + 1)] // after the last letter of an Arabic name: at the left end of what is drawn
    [InlineData(0, 340 + 1)] // before the first: at the right end
    [InlineData(1, 330 + 1)]
    public void In_a_mirrored_field_the_caret_stands_where_the_mirror_draws_its_place(int caret, float caretX)
    {
        var host = Scene(world =>
        {
            var box = new Node(world, "Field") { Rect = new Rect(100, 100, 400, 40) };
            var own = Label(box, "Text", new Rect(0, 0, 400, 40), "");
            var field = box.AddComponent<InputField>(f =>
            {
                f.TextLabel = own;
                // Gives the field the same shaped form that the mirror label shows, so a place in
                // the typed text can be matched to a place in the drawn one.
                f.DisplayForm = t => ArabicShaper.Fix(t);
            });
            field.Text = "سامي";
            own.Enabled = false;
            Label(box, "Mirror", new Rect(200, 0, 100, 40), ArabicShaper.Fix("سامي"));
            world.Input.Focus(field);
            // Set last, so that neither assigning the text nor taking the focus decides where the
            // caret ends up.
            field.CaretPosition = caret;
        });

        var drawn = Fills(host).Last();

        Assert.Equal(caretX, drawn.Area.X, 3);
    }

    [Fact]
    public void The_focused_button_alone_has_a_ring_just_outside_it()
    {
        var host = Scene(world =>
        {
            new Node(world, "Other") { Rect = new Rect(100, 200, 200, 50) }.AddComponent<Button>();
            var focused = new Node(world, "Focused") { Rect = new Rect(100, 100, 200, 50) }.AddComponent<Button>();
            world.Input.Focus(focused);
        });

        var rings = Build(host).InDrawingOrder().Where(c => c is { Kind: CommandKind.Shape, Paint: ShapePaint.Stroke }).ToList();

        // Assert.All passes on an empty list, so this line is what proves a ring exists. The next
        // one expects it 5 pixels outside the button on each side, which a ring around the other
        // button would fail.
        Assert.NotEmpty(rings);
        Assert.All(rings, ring => Assert.Equal(new Rect(95, 95, 210, 60), ring.Area));
    }

    [Fact]
    public void A_control_the_drawer_does_not_know_draws_in_its_phases_around_the_children_and_sinks_them_with_it()
    {
        var host = Scene(world =>
        {
            var node = new Node(world, "Stamped") { Rect = new Rect(100, 100, 200, 100) };
            // Added before the picture, but its ring phase comes after the picture's back.
            node.AddComponent<Stamp>();
            node.AddComponent<Picture>(p => p.Color = Blue);
            Picture(node, "Child", new Rect(10, 10, 20, 20), Green);
        });

        var fills = Fills(host);

        // In order: the picture's back, the stamp's ring phase, the child, then the stamp's over
        // phase. The rectangles below show the stamp's drop of 7 applied to its own shapes and to
        // the child alike, 100 becoming 107 and 110 becoming 117.
        Assert.Equal([Blue, Red, Green, Red.Lerp(Blue, 0.5f)], fills.Select(f => f.Color));
        Assert.Equal(new Rect(100, 107, 200, 100), fills[1].Area);
        Assert.Equal(new Rect(110, 117, 20, 20), fills[2].Area);
        Assert.Equal(new Rect(100, 107, 200, 100), fills[3].Area);
    }

    [Fact]
    public void A_control_added_to_a_node_already_drawn_draws_and_sinks_it_from_the_next_frame()
    {
        Node node = null!;
        var host = Scene(world => node = Picture(world, "Late", new Rect(0, 0, 100, 100), Blue));
        // Draws the node once before the stamp exists, so anything remembered about its controls
        // from that drawing would make the later checks fail.
        Assert.Equal([Blue], Fills(host).Select(f => f.Color));

        node.AddComponent<Stamp>();
        host.Step();

        var fills = Fills(host);
        Assert.Equal([Blue, Red, Red.Lerp(Blue, 0.5f)], fills.Select(f => f.Color));
        Assert.Equal(new Rect(0, 7, 100, 100), fills[0].Area);
    }

    /// <summary>
    /// A control that declares its phases and draws a plain fill in each, with a different colour
    /// for Ring and Over so the tests can tell them apart. Declaring Sinks goes with Drop, which
    /// lowers the node by 7.
    /// </summary>
    private sealed class Stamp : Component, IDrawnControl
    {
        public DrawPhases Phases => DrawPhases.Ring | DrawPhases.Over | DrawPhases.Sinks;

        public float Drop(DrawSink sink) => 7f;

        /// <summary>
        /// The rectangle arrives already lowered: the tests find these shapes 7 pixels down
        /// although no offset is added here.
        /// </summary>
        public void Draw(DrawPhases phase, DrawSink sink, Rect screen)
        {
            var color = phase == DrawPhases.Ring ? Red : Red.Lerp(Blue, 0.5f);
            sink.Shape(DrawForm.RoundedRectangle, DrawPaint.Fill, screen, 0, color, color);
        }
    }

    /// <summary>
    /// Variables that a test assigns inside build are set by the time this returns, which the tests
    /// rely on when they go on to use a node or label.
    /// </summary>
    private static HeadlessHost Scene(Action<World> build)
    {
        var host = new HeadlessHost(world => world.Scenes.Register("Test", build));
        host.LoadScene("Test");
        host.Step();
        return host;
    }

    /// <summary>
    /// Uses a new drawer and list on each call, so a test can draw the same world twice and compare
    /// the frames. The identity transform keeps canvas units equal to screen pixels.
    /// </summary>
    private static DrawList Build(HeadlessHost host) => new SceneDrawer(new FakeFonts(), new NoSprites()).Build(host.World, CanvasTransform.Identity);

    private static List<DrawCommand> Fills(HeadlessHost host) =>
        [.. Build(host).InDrawingOrder().Where(c => c is { Kind: CommandKind.Shape, Paint: ShapePaint.Fill })];

    /// <summary>
    /// The rectangle is relative to the parent: a child at (10, 10) in a node at (100, 100) is
    /// drawn at (110, 110) before any drop or scale.
    /// </summary>
    private static Node Picture(Place at, string name, Rect rect, Color color)
    {
        var node = at.NewNode(name);
        node.Rect = rect;
        node.AddComponent<Picture>(p => p.Color = color);
        return node;
    }

    private static Label Label(Place at, string name, Rect rect, string text)
    {
        var node = at.NewNode(name);
        node.Rect = rect;
        return node.AddComponent<Label>(l =>
        {
            // A size of 10 matches the fake fonts' base size, so each ordinary glyph advances 10
            // pixels, and Start alignment puts the first at the rectangle's left edge. The caret
            // positions expected above depend on both.
            l.Text = text;
            l.FontSize = 10;
            l.Align = TextAlign.Start;
        });
    }
}
