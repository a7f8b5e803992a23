/*
 * Types "Sami" into an input field, takes its focus away in one of several ways, and checks that
 * EditEnded came exactly once with the text and that nothing stays focused. The constructor runs
 * anew for each case, so each starts with its own host and an edit still open.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;

namespace Tombola.Engine.Tests.Input;

/// <summary>An edit that was not ended by the player still ends, with its text, however its field loses the focus.</summary>
public sealed class FocusLossTests
{
    private readonly HeadlessHost host;
    private readonly List<string> ended = [];
    /// <summary>
    /// Stays null until the "form" scene's builder has run, so LoadScene must come before its first
    /// use.
    /// </summary>
    private InputField? field;

    public FocusLossTests()
    {
        host = new HeadlessHost(world =>
        {
            world.Scenes.Register("form", _ =>
            {
                // The field is a child of the panel, so the panel cases reach it only through its
                // parent.
                var panel = new Node(world, "panel") { Rect = new Rect(0, 0, 300, 200) };
                field = new Node("name", panel) { Rect = new Rect(0, 0, 200, 40) }.AddComponent<InputField>();
                field.EditEnded += ended.Add;
            });
            world.Scenes.Register("other", w => { _ = new Node(w, "other"); });
        });
        host.LoadScene("form");
        host.Step();
        host.Type(field!, "Sami");
    }

    /// <summary>
    /// Each name must match a case of the switch below; one without a case would take no focus
    /// away.
    /// </summary>
    public static TheoryData<string> Losses => ["field hidden", "panel hidden", "field destroyed", "panel destroyed", "scene load", "game closed"];

    [Theory]
    [MemberData(nameof(Losses))]
    public void The_edit_ends_once_with_the_text(string loss)
    {
        var panel = host.Find("panel");
        switch (loss)
        {
            case "field hidden":
                field!.Node.SetActive(false);
                break;
            case "panel hidden":
                panel.SetActive(false);
                break;
            case "field destroyed":
                field!.Node.Destroy();
                break;
            case "panel destroyed":
                panel.Destroy();
                break;
            case "scene load":
                host.World.Scenes.LoadScene("other");
                break;
            case "game closed":
                host.Close();
                break;
        }

        // The second frame would show an ending raised twice.
        host.Step(2);

        Assert.Equal(["Sami"], ended);
        Assert.Null(host.World.Input.Focused);
    }
}
