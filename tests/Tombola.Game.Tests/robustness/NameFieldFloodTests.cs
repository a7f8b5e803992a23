using Tombola.Engine.Controls;
using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;

namespace Tombola.Game.Tests.Robustness;

/// <summary>
/// The name field holds twenty characters. Marks and joiners typed on their own attach to the last character
/// instead of counting as new ones, so a flood of them must not grow that one character without end.
/// </summary>
public sealed class NameFieldFloodTests
{
    [Theory]
    [InlineData("\u0651")] // shadda, a mark that attaches to the letter before it
    [InlineData("\u064E\u0650")] // two vowel marks
    [InlineData("\u200D\U0001F468")] // a joiner and a man, which the faces do not draw: each pair is refused
    [InlineData("\uFE0F")] // the emoji variation selector
    public void A_flood_that_attaches_to_the_last_character_leaves_the_name_a_bounded_size(string piece)
    {
        var host = new HeadlessHost(w => TombolaGame.Install(w));
        host.LoadScene(SceneNames.Login);
        host.Step();
        var field = host.Get<InputField>("PlayerName_Field");
        host.Type(field, "محمد😀");

        for (var i = 0; i < 1_000; i++)
        {
            // Typed one piece at a time, as a key repeat would, each one a text element of its own.
            host.World.Input.QueueText(piece);
        }

        host.Step();

        Assert.StartsWith("محمد😀", field.Text);
        Assert.InRange(field.Text.Length, "محمد😀".Length, NameField.CharacterLimit * InputField.MaxCharacterLength);
    }
}
