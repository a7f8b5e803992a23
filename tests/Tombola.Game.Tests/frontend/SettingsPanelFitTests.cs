using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

/// <summary>
/// The settings panel gains rows as the game grows; these keep every row on the screen and apart from the others.
/// The window keeps the canvas's shape at every size (800x450 included), so fitting the canvas is fitting them all.
/// </summary>
public class SettingsPanelFitTests
{
    private static (Node Window, List<(string Name, Rect Rect)> Parts) Open()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        var app = new FrontEnd(store).Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");
        app.Host.Step();
        var window = app.Find($"{SettingsPanelBuilder.NodeName}/Window");
        var parts = window.Descendants()
            .Where(n => n.ActiveInHierarchy)
            .Where(n => n.GetComponent<Button>() is not null || n.GetComponent<Slider>() is not null || n.GetComponent<InputField>() is not null
                || n.GetComponent<Label>() is not null && IsCaption(n, window))
            .Select(n => (n.Name, n.WorldRect))
            .ToList();
        Assert.True(window.ActiveInHierarchy);
        Assert.Contains(parts, p => p.Name == "DoneButton");
        return (window, parts);
    }

    [Fact]
    public void The_window_and_every_row_lie_on_the_screen()
    {
        var (window, parts) = Open();
        var screen = new Rect(0, 0, Canvas.Width, Canvas.Height);

        Assert.True(Inside(window.WorldRect, screen), $"{window.WorldRect} leaves the screen");
        Assert.All(parts, p => Assert.True(Inside(p.Rect, window.WorldRect), $"{p.Name} {p.Rect} leaves the window {window.WorldRect}"));
    }

    [Fact]
    public void No_two_controls_or_captions_overlap()
    {
        var (_, parts) = Open();

        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
            {
                Assert.False(parts[i].Rect.Overlaps(parts[j].Rect), $"{parts[i].Name} {parts[i].Rect} overlaps {parts[j].Name} {parts[j].Rect}");
            }
        }
    }

    /// <summary>A label of its own on the panel, not the text of a control or of the header.</summary>
    private static bool IsCaption(Node node, Node window)
    {
        for (var n = node.Parent; n is not null && n != window; n = n.Parent)
        {
            if (n.Name == "Header" || n.GetComponent<Button>() is not null || n.GetComponent<Slider>() is not null
                || n.GetComponent<InputField>() is not null)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Inside(Rect r, Rect outer) =>
        r.X >= outer.X && r.Y >= outer.Y && r.Right <= outer.Right && r.Bottom <= outer.Bottom;
}
