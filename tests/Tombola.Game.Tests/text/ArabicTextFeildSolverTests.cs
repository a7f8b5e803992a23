/*
 * Runs an input field and its mirror label in a headless host and checks that the mirror shows the
 * typed Arabic joined and in display order while the field keeps the plain text. Each test builds
 * its own scene through NameField.Start, then types, presses keys or sets the text, and reads both
 * sides. Expected mirror strings are written as code points from left to right, so a word's last
 * letter comes first.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Text;

public class ArabicTextFeildSolverTests
{
    [Fact]
    public void At_start_the_fields_own_label_is_switched_off_and_an_empty_field_gives_an_empty_mirror()
    {
        var scene = NameField.Start();

        var solver = scene.Host.Get<ArabicTextFeildSolver>("mirror");
        Assert.Same(scene.Field, solver.parentFeild);
        Assert.Same(scene.FieldLabel, solver.oldText);
        Assert.False(scene.FieldLabel.Enabled);
        Assert.Equal("", scene.Mirror.Text);
    }

    [Theory]
    [InlineData("123", "\u0661\u0662\u0663")] // Arabic-Indic digits in the mirror
    [InlineData("عَلِي", "\uFEF2\uFEE0\uFECB")] // vowel marks are not drawn
    [InlineData("أحمد", "\uFEAA\uFEE4\uFEA3\uFE83")]
    public void Typed_text_is_mirrored_shaped_while_the_field_keeps_it_as_typed(string typed, string mirrored)
    {
        var scene = NameField.Start();

        scene.Host.Type(scene.Field, typed);

        Assert.Equal(mirrored, scene.Mirror.Text);
        Assert.Equal(typed, scene.Field.Text);
    }

    [Fact]
    public void Text_set_by_code_after_start_is_mirrored_shaped()
    {
        var scene = NameField.Start();

        scene.Field.Text = "علي 7";

        Assert.Equal("\u0667 \uFEF2\uFEE0\uFECB", scene.Mirror.Text);
    }

    [Fact]
    public void Text_present_before_start_shows_unshaped_until_the_next_change()
    {
        // This text is set while the scene is being built, before the solver starts, so no change
        // reaches the solver until a key is typed.
        var scene = NameField.Start(before: "علي");
        Assert.Equal("علي", scene.Mirror.Text);

        scene.Host.Type(scene.Field, "ب");

        // The whole text is shaped again, not just the new letter: yeh was last and now joins on
        // both sides (FEF4), with beh final after it.
        Assert.Equal("\uFE90\uFEF4\uFEE0\uFECB", scene.Mirror.Text);
    }

    [Fact]
    public void Edits_inside_the_text_are_mirrored_as_well_as_letters_added_at_the_end()
    {
        var scene = NameField.Start();
        scene.Host.Type(scene.Field, "أحمد");

        // Home and End go by the order of typing: Home stands before the alef, which Delete
        // removes, and End stands after the dal, which Backspace removes.
        scene.Host.Press(Key.Home, Key.Delete);
        var afterDelete = scene.Mirror.Text;
        scene.Host.Press(Key.End, Key.Backspace);
        var afterBackspace = scene.Mirror.Text;
        // Right moves towards the start of the text, from after the meem to between hah and meem.
        scene.Host.Press(Key.Right);
        scene.Host.Type(scene.Field, "ل");

        Assert.Equal("\uFEAA\uFEE4\uFEA3", afterDelete); // حمد
        Assert.Equal("\uFEE2\uFEA3", afterBackspace); // حم
        Assert.Equal("\uFEE2\uFEE0\uFEA3", scene.Mirror.Text); // حلم: the caret stood between the two letters
    }

    [Fact]
    public void The_mirrored_field_moves_its_caret_through_the_text_as_the_mirror_draws_it()
    {
        var scene = NameField.Start();
        scene.Host.Type(scene.Field, "علي");

        scene.Host.Press(Key.Left);
        var atLeftEnd = scene.Field.CaretPosition;
        scene.Host.Press(Key.Right);

        // Three letters leave the caret at 3, the left end as drawn, so Left cannot move it
        // further; Right then steps back to 2.
        Assert.Equal(3, atLeftEnd);
        Assert.Equal(2, scene.Field.CaretPosition);
    }

    /// <summary>An input field with a mirror on a child node laid over it.</summary>
    private sealed record NameField(HeadlessHost Host, InputField Field, Label FieldLabel, Label Mirror)
    {
        public static NameField Start(string before = "")
        {
            var host = new HeadlessHost();
            host.World.Scenes.Register("t", _ =>
            {
                var fieldNode = new Node(host.World, "field") { Rect = new Rect(0, 0, 300, 60) };
                var fieldLabel = new Node("fieldText", fieldNode).AddComponent<Label>();
                // The text is set before the mirror node exists, which is what lets a test have
                // text present before the solver starts.
                fieldNode.AddComponent<InputField>(f => f.TextLabel = fieldLabel).Text = before;
                var mirrorNode = new Node("mirror", fieldNode);
                mirrorNode.AddComponent<Label>();
                mirrorNode.AddComponent<ArabicTextFeildSolver>();
            });
            host.LoadScene("t");
            // One frame is stepped so that the components have started before a test looks at
            // them.
            host.Step();
            return new NameField(host, host.Get<InputField>("field"), host.Get<Label>("fieldText"), host.Get<Label>("mirror"));
        }
    }
}
