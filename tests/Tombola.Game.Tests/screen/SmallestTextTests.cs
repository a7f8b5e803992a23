/*
 * Opens the game's screens and looks for text that would be too small in an 800x450 window. Each
 * test brings a screen or panel up and hands the world to AllReadable, which walks all active
 * nodes. Hidden nodes are skipped, so a panel is checked only if it is open at the time of the
 * call.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Screen;

/// <summary>Every text of the game's screens stays readable on the smallest window, 800x450.</summary>
public class SmallestTextTests
{
    // The smallest window shows the 1280x720 canvas at this scale; 11 pixels is about as small as Arabic reads.
    private const float SmallestScale = 450f / 720f;
    /// <summary>
    /// At a scale of 0.625 this asks for a font size of 17.6 on the canvas: 17 gives 10.6 pixels
    /// and fails, 18 gives 11.25 and passes.
    /// </summary>
    private const float SmallestPixels = 11f;

    [Fact]
    public void Every_text_shown_mid_round_with_gifts_taken_is_at_least_eleven_pixels_high_at_800x450()
    {
        var f = new RoundFixture(seed: 7);
        // The test strikes nothing itself, so it waits for claims made by others until three gifts
        // read as taken.
        f.Host.StepUntil(() => f.Claims.Count >= 3, 100_000);
        f.Host.StepSeconds(0.5);

        AllReadable(f.Host.World);
    }

    [Theory]
    [InlineData(SceneNames.Splash)]
    [InlineData(SceneNames.Login)]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.Loppy)]
    [InlineData(SceneNames.Record)]
    public void Every_text_of_a_screen_before_the_round_is_at_least_eleven_pixels_high_at_800x450(string scene)
    {
        var app = new FrontEnd().Open(scene);
        app.Host.StepSeconds(0.5);

        AllReadable(app.World);
    }

    [Fact]
    public void Every_text_of_the_settings_panel_and_the_question_to_quit_is_at_least_eleven_pixels_high_at_800x450()
    {
        var app = new FrontEnd().Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");
        // The panel has to be checked before DoneButton closes it; the question to quit then needs
        // a pass of its own.
        AllReadable(app.World);

        app.Host.Tap("DoneButton");
        app.Host.Tap("QuitButton");
        AllReadable(app.World);
    }

    /// <summary>
    /// Collects all offending labels before asserting, so one failure lists each with its path and
    /// font size. Prepend adds the root itself, which Descendants does not supply here.
    /// </summary>
    private static void AllReadable(World world)
    {
        var small = world.Scenes.AllRoots
            .SelectMany(r => r.Descendants().Prepend(r))
            .Where(n => n.ActiveInHierarchy)
            .SelectMany(n => n.Components.OfType<Label>())
            .Where(l => l.Enabled && l.Text.Length > 0 && l.FontSize * SmallestScale < SmallestPixels)
            .Where(l => l.Color.A * Opacity(l.Node) >= 0.5f) // not the faint balls behind a screen, which only decorate it
            .Select(l => $"{l.Node.Path} ({l.FontSize})")
            .ToList();

        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    /// <summary>
    /// Multiplies the alpha of the node and all its ancestors: 0.8 under a parent of 0.6 gives
    /// 0.48, which is below the 0.5 limit even for an opaque label colour.
    /// </summary>
    private static float Opacity(Node node) => node.VisualAlpha * (node.Parent is { } parent ? Opacity(parent) : 1f);
}
