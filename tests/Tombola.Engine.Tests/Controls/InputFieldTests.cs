/*
 * Covers what an input field accepts, how it counts characters, and when it tells its listeners.
 * Field builds one with a label and a chosen limit, and adds each ValueChanged text to the shared
 * heard list, so tests can compare the notices in order. Text arrives either through the host's
 * typing or by assignment to Text, and both ways must clean it alike.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Controls;

public sealed class InputFieldTests
{
    /// <summary>
    /// One character to the player, but two code points and four UTF-16 units, so counting or
    /// cutting by char would go wrong.
    /// </summary>
    private const string ThumbsUpDark = "\U0001F44D\U0001F3FF";
    /// <summary>
    /// Three emoji tied by zero-width joiners: eight UTF-16 units that must count, stay and go as
    /// one character.
    /// </summary>
    private const string Family = "\U0001F468\u200D\U0001F469\u200D\U0001F467";

    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    [Fact]
    public void Text_set_from_code_notifies_only_when_it_changes()
    {
        var field = Field(limit: 0);

        field.Text = "Sami";
        field.Text = "Sami";
        field.Text = "";
        // Null is taken as empty text; the field is already empty here, so no third notice comes.
        field.Text = null!;

        Assert.Equal(["Sami", ""], heard);
    }

    /// <summary>
    /// The limit counts characters as the player sees them. With a limit of 3, "ab" and an emoji
    /// fit exactly, while after "abc" the emoji is dropped whole. Control characters are removed
    /// and use up no room.
    /// </summary>
    [Theory]
    [InlineData(0, "a\tb\nc\u0007d\r\n", "abcd")]
    [InlineData(4, "abcdef", "abcd")]
    [InlineData(3, "ab" + ThumbsUpDark, "ab" + ThumbsUpDark)]
    [InlineData(3, "abc" + ThumbsUpDark, "abc")]
    [InlineData(3, "ab" + Family + "z", "ab" + Family)]
    [InlineData(2, "a" + Family, "a" + Family)]
    [InlineData(5, "سامي علي", "سامي ")]
    public void Typing_drops_control_characters_keeps_within_the_limit_and_keeps_emoji_whole(int limit, string typed, string expected)
    {
        var field = Field(limit);

        host.Type(field, typed);

        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, field.TextLabel!.Text);
    }

    [Theory]
    [InlineData(3, "abc" + ThumbsUpDark, "abc")]
    [InlineData(2, "\u0001x" + Family + "y", "x" + Family)]
    public void Text_set_from_code_is_cleaned_the_same_way(int limit, string text, string expected)
    {
        var field = Field(limit);

        field.Text = text;

        // A single notice carries the cleaned text; the raw text is never announced.
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void Backspace_removes_the_last_character_as_the_player_sees_it()
    {
        var field = Field(limit: 0);
        host.Type(field, "a" + Family + ThumbsUpDark);

        host.Press(Key.Backspace);
        Assert.Equal("a" + Family, field.Text);
        host.Press(Key.Backspace);
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void Enter_ends_the_edit_once_with_the_text()
    {
        var field = Field(limit: 0);
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        host.Type(field, "Hala");

        host.Press(Key.Enter);
        // The first Enter ends the edit and takes the focus away, so the second finds nothing to
        // end.
        host.Press(Key.Enter);

        Assert.Equal(["Hala"], ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_fault_in_a_listener_of_typed_text_is_logged_and_the_game_goes_on()
    {
        // This test needs its own host, whose policy logs errors and continues; the fault is then
        // looked up in the world's error list.
        var lenient = new HeadlessHost(options: new HeadlessOptions { ErrorPolicy = Tombola.Engine.Scenes.ErrorPolicy.LogAndContinue });
        var field = lenient.Root("name", new Rect(0, 0, 100, 30)).AddComponent<InputField>();
        field.ValueChanged += _ => throw new InvalidOperationException("listener fault");

        lenient.Type(field, "x");
        lenient.Step();

        Assert.Contains(lenient.World.Errors, e => e.Contains("listener fault", StringComparison.Ordinal));
    }

    private InputField Field(int limit)
    {
        var node = host.Root("name", new Rect(0, 0, 200, 40));
        var label = node.Child("text").AddComponent<Label>();
        var field = node.AddComponent<InputField>(f =>
        {
            f.CharacterLimit = limit;
            f.TextLabel = label;
        });
        field.ValueChanged += heard.Add;
        return field;
    }
}
