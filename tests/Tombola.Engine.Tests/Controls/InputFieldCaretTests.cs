/*
 * Checks where an input field's caret goes and what the editing keys do there, by typing and
 * pressing keys through a headless host and reading back the field's text. A case typically builds
 * a field with the shared factory, types a start text that leaves the caret at its end, presses
 * keys, then types a marker letter or reads the caret position. Expected texts are in typed order
 * even when the field is drawn mirrored, so moves follow the drawing while insertions and
 * deletions follow the string. The clipboard is a fake registered with the host, and its text must
 * be set before the paste key is pressed.
 */
using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;
using Tombola.Engine.Text;

namespace Tombola.Engine.Tests.Controls;

/// <summary>The caret, Delete, Home/End and paste, in a field drawn as it is and in one drawn right to left.</summary>
public sealed class InputFieldCaretTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the host, its focus and the
    /// clipboard text never carry over from one row to the next.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Clipboard clipboard = new();

    /// <summary>
    /// Runs before any test body, so the service is already in the world when a field is built.
    /// </summary>
    public InputFieldCaretTests() => host.World.AddService<IClipboard>(clipboard);

    /// <summary>
    /// Right goes back through the string in Arabic and forward in Latin. In the row "سامي Sam" the
    /// caret starts at 8, two Lefts inside the Latin word take it to 6, and X lands between S and
    /// a. From Home, five Lefts cross the four Arabic letters and the space to 5, just before S.
    /// </summary>
    [Theory]
    [InlineData("سامي", new[] { Key.Right }, "ب", "سامبي")] // from the left end one step right: before the last letter
    [InlineData("سامي", new[] { Key.Left }, "ب", "ساميب")] // already at the left end
    [InlineData("سامي", new[] { Key.Right, Key.Right, Key.Right, Key.Right, Key.Right }, "ب", "بسامي")]
    [InlineData("سامي", new[] { Key.Home }, "ب", "بسامي")]
    [InlineData("سامي", new[] { Key.Home, Key.Left }, "ب", "سبامي")]
    [InlineData("Sami", new[] { Key.Left }, "X", "SamXi")] // a Latin word keeps its own order
    [InlineData("Sami", new[] { Key.Right }, "X", "SamiX")]
    [InlineData("سامي Sam", new[] { Key.Left, Key.Left }, "X", "سامي SXam")]
    [InlineData("سامي Sam", new[] { Key.Home, Key.Left, Key.Left, Key.Left, Key.Left, Key.Left }, "ب", "سامي بSam")]
    public void Left_and_Right_move_the_caret_as_the_text_is_seen(string typed, Key[] keys, string then, string expected)
    {
        var field = Field(mirrored: true);
        host.Type(field, typed);

        host.Press(keys);
        // The typed letter marks the caret: its place in the text shows where the keys left it,
        // without reading the position.
        host.Type(field, then);

        Assert.Equal(expected, field.Text);
    }

    /// <summary>
    /// The field has no display form here, so Left lowers the position and Right raises it. In the
    /// last row Left at position 0 has nowhere to go, and End still brings the caret to 4.
    /// </summary>
    [Theory]
    [InlineData("Sami", new[] { Key.Left, Key.Left }, "X", "SaXmi")]
    [InlineData("Sami", new[] { Key.Home, Key.Right }, "X", "SXami")]
    [InlineData("Sami", new[] { Key.Home, Key.Left, Key.End }, "X", "SamiX")]
    public void In_a_field_drawn_as_it_is_Left_goes_back_through_the_text(string typed, Key[] keys, string then, string expected)
    {
        var field = Field(mirrored: false);
        host.Type(field, typed);

        host.Press(keys);
        host.Type(field, then);

        Assert.Equal(expected, field.Text);
    }

    /// <summary>
    /// Before and after mean typed order, not sides of the screen. With "سامي", Right moves the
    /// caret from 4 to 3, and Backspace then takes the letter at index 2, leaving "ساي".
    /// </summary>
    [Theory]
    [InlineData("سامي", new[] { Key.Home, Key.Delete }, "امي")]
    [InlineData("سامي", new[] { Key.Delete }, "سامي")] // nothing after the caret
    [InlineData("سامي", new[] { Key.Right, Key.Backspace }, "ساي")] // the caret stands before the last letter
    [InlineData("سامي Sam", new[] { Key.Left, Key.Delete }, "سامي Sa")]
    [InlineData("علي👍🏿", new[] { Key.Backspace }, "علي")] // an emoji with its skin tone goes whole
    [InlineData("👍🏿علي", new[] { Key.Home, Key.Delete }, "علي")]
    public void Delete_and_Backspace_remove_the_character_after_and_before_the_caret(string typed, Key[] keys, string expected)
    {
        var field = Field(mirrored: true);
        host.Type(field, typed);

        host.Press(keys);

        Assert.Equal(expected, field.Text);
    }

    // Where the caret stands after each editing key, counted in the characters a reader sees (an emoji with its tone is
    // one) of the text as typed, not as drawn.
    [Theory]
    [InlineData(true, "سامي", new[] { Key.Backspace }, "سام", 3)]
    [InlineData(true, "سامي", new[] { Key.Home }, "سامي", 0)]
    [InlineData(true, "سامي", new[] { Key.Home, Key.Delete }, "امي", 0)]
    [InlineData(true, "سامي", new[] { Key.Home, Key.End }, "سامي", 4)]
    [InlineData(true, "سامي", new[] { Key.Right }, "سامي", 3)]
    [InlineData(true, "سامي", new[] { Key.Right, Key.Backspace }, "ساي", 2)]
    [InlineData(true, "سامي", new[] { Key.Right, Key.Right, Key.Left }, "سامي", 3)]
    [InlineData(true, "سامي", new[] { Key.Left }, "سامي", 4)] // the left end already
    [InlineData(true, "سامي", new[] { Key.Home, Key.Right }, "سامي", 0)] // the right end already
    [InlineData(true, "سامي", new[] { Key.Home, Key.Paste }, "abسامي", 2)]
    [InlineData(true, "سامي Sam", new[] { Key.Left, Key.Delete }, "سامي Sa", 7)]
    [InlineData(true, "علي👍🏿", new[] { Key.Backspace }, "علي", 3)] // the emoji and its tone go as one
    [InlineData(true, "👍🏿علي", new[] { Key.Home, Key.Left }, "👍🏿علي", 1)]
    [InlineData(false, "Sami", new[] { Key.Left }, "Sami", 3)]
    [InlineData(false, "Sami", new[] { Key.Left, Key.Left, Key.Backspace }, "Smi", 1)]
    [InlineData(false, "Sami", new[] { Key.Home, Key.Delete }, "ami", 0)]
    [InlineData(false, "Sami", new[] { Key.Home, Key.Right }, "Sami", 1)]
    [InlineData(false, "Sami", new[] { Key.Home, Key.End }, "Sami", 4)]
    [InlineData(false, "Sami", new[] { Key.Delete }, "Sami", 4)]
    [InlineData(false, "Sami", new[] { Key.Left, Key.Paste }, "Samabi", 5)]
    public void Each_editing_key_leaves_the_caret_where_the_next_letter_goes(bool mirrored, string typed, Key[] keys, string text, int caret)
    {
        var field = Field(mirrored);
        // Set for every row, though only rows with the paste key use it; two letters make the
        // caret move by 2.
        clipboard.Text = "ab";
        host.Type(field, typed);
        // Text elements are counted, not UTF-16 units: "علي👍🏿" is 7 units long, yet the caret must
        // read 4.
        Assert.Equal(new StringInfo(typed).LengthInTextElements, field.CaretPosition); // a typed letter leaves the caret after it

        host.Press(keys);

        Assert.Equal((text, caret), (field.Text, field.CaretPosition));
    }

    [Fact]
    public void Paste_puts_the_clipboard_in_at_the_caret_without_control_characters()
    {
        var field = Field(mirrored: true);
        host.Type(field, "سامي");
        clipboard.Text = "Ali\r\n\t";

        host.Press(Key.Home, Key.Paste);

        Assert.Equal("Aliسامي", field.Text);
        // A further letter shows the caret ended after the pasted three letters, not before them
        // or at the end of the text.
        host.Type(field, "!");
        Assert.Equal("Ali!سامي", field.Text);
    }

    [Fact]
    public void A_paste_is_cut_to_the_limit_and_never_pushes_out_what_was_there()
    {
        // Four letters are typed against a limit of 6, which leaves room for two: only "ab" goes
        // in, and the caret stops at 2. The long tail makes the paste far larger than any room
        // left.
        var field = Field(mirrored: true, limit: 6);
        host.Type(field, "سامي");
        clipboard.Text = "abcdef" + new string('z', 100_000);

        host.Press(Key.Home, Key.Paste);

        Assert.Equal("abسامي", field.Text);
        Assert.Equal(2, field.CaretPosition);
    }

    [Fact]
    public void A_field_without_a_limit_takes_a_long_paste_whole_at_the_caret()
    {
        // A limit of 0 means no limit.
        var field = Field(mirrored: false, limit: 0);
        host.Type(field, "<>");
        // 150,000 characters, of which the 50,000 line breaks are dropped, so 100,000 go in. With
        // the two brackets that makes 102 more than 99,900, or 100,002 in all, and the caret,
        // starting at 1, ends at 100,001.
        clipboard.Text = string.Concat(Enumerable.Repeat("ab\n", 50_000));

        host.Press(Key.Home, Key.Right, Key.Paste);

        Assert.Equal(100_002, field.Text.Length);
        Assert.Equal(('<', '>'), (field.Text[0], field.Text[^1]));
        Assert.Equal(100_001, field.CaretPosition);
    }

    [Fact]
    public void Nothing_on_the_clipboard_or_no_clipboard_at_all_pastes_nothing()
    {
        var field = Field(mirrored: true);
        host.Type(field, "x");
        clipboard.Text = null;
        host.Press(Key.Paste);

        // This host has no clipboard service, unlike the shared one, so its field is built
        // directly instead of through the factory, which uses the shared host.
        var bare = new HeadlessHost();
        var other = bare.Root("name", new Rect(0, 0, 200, 40)).AddComponent<InputField>();
        bare.Type(other, "y");
        bare.Press(Key.Paste);

        Assert.Equal(("x", "y"), (field.Text, other.Text));
    }

    [Fact]
    public void The_count_shows_from_twelve_of_twenty_characters()
    {
        var field = Field(mirrored: true);
        var count = field.Node.Child("count").AddComponent<Label>();
        field.CountLabel = count;

        // Eleven letters, one short of the threshold. Each state is captured as it occurs, since
        // the label changes with the next key; Backspace returns to eleven and must hide it again.
        host.Type(field, "أبجدهوزحطيك");
        var at11 = count.Enabled;
        host.Type(field, "ل");
        var at12 = (count.Enabled, count.Text);
        host.Press(Key.Backspace);

        Assert.False(at11);
        Assert.Equal((true, "12/20"), at12);
        Assert.False(count.Enabled);
    }

    [Fact]
    public void Text_set_from_code_puts_the_caret_at_its_end()
    {
        var field = Field(mirrored: true);
        field.Text = "سامي";
        // The tap comes after the assignment, so the letter typed next lands at the end only if
        // the caret is at 4 after both.
        host.Tap(field.Node);

        host.Type(field, "ب");

        Assert.Equal("ساميب", field.Text);
    }

    /// <summary>
    /// Builds the field under test on the shared host. Only a mirrored field gets a display form,
    /// which changes what is drawn and how the arrows move, while the text keeps its typed order.
    /// </summary>
    private InputField Field(bool mirrored, int limit = 20)
    {
        var node = host.Root("name", new Rect(0, 0, 300, 40));
        return node.AddComponent<InputField>(f =>
        {
            f.CharacterLimit = limit;
            if (mirrored)
            {
                f.DisplayForm = t => ArabicShaper.Fix(t);
            }
        });
    }

    /// <summary>
    /// Stands in for the system clipboard. Tests change the text after the field exists, so the
    /// field has to ask for it at the time of the paste; null means there is nothing to paste.
    /// </summary>
    private sealed class Clipboard : IClipboard
    {
        public string? Text { get; set; }

        public string? GetText() => Text;
    }
}
