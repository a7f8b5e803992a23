/*
 * Brings a headless game to a named screen, builds that screen's draw list at the scale of an
 * 800x450 window and fails if any visible text is under the limit. Show picks one of two routes by
 * name: a simulated round stepped to a chosen moment, or a host that loads a scene over prepared
 * preferences and history. The list is built only after Show has finished its taps and steps, so
 * it captures that one moment.
 */
using System.Text;
using Tombola.Desktop.Hosting;
using Tombola.Desktop.Rendering;
using Tombola.Desktop.Rendering.Text;
using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Engine.Testing;
using Tombola.Game;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Scenes;
using Tombola.Game.Simulation;

namespace Tombola.Desktop.Tests.Rendering;

/// <summary>
/// Every text a screen draws in the smallest window, 800x450, is at least 13 pixels high once it has been shrunk to
/// fit its place: the draw list is made with the game's own faces, as the window makes it.
/// </summary>
public class SmallestDrawnTextTests
{
    private const float SmallestPixels = 13f;

    /// <summary>
    /// The canvas is 1280x720, so this fit scales by 0.625, and 13 pixels here are 20.8 canvas
    /// units.
    /// </summary>
    private static readonly CanvasTransform Smallest = Letterbox.Fit(800, 450);

    /// <summary>
    /// Each name also steers Show. A round's name must be in its first case too, or it falls to the
    /// default branch and is loaded as a scene name.
    /// </summary>
    public static TheoryData<string> Screens => new()
    {
        "Splash", "Login", "Home", "Settings", "Quit", "Loppy", "Record", "Replay", "Round get ready", "Round start", "Round just after a call", "Round with gifts taken",
        "Round help", "Round leave question", "Round result", "Round muted",
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_text_is_drawn_under_thirteen_pixels_at_800x450(string screen)
    {
        var host = Show(screen);
        using var fonts = new FontLibrary(AssetsBesideProgram.Folder, _ => { });
        var list = new SceneDrawer(fonts, new NoSprites()).Build(host.World, Smallest);

        // Text less than half opaque is passed over, as while it fades. All offenders are gathered
        // first, so one failure lists every text to enlarge on that screen.
        var small = list.InDrawingOrder()
            .Where(c => c.Kind == CommandKind.Glyphs && c.Color.A >= 0.5f && c.PixelSize < SmallestPixels)
            .Select(c => $"{c.PixelSize:0.0} px at {c.Bounds}: {Text(list, c)}")
            .ToList();

        Assert.True(small.Count == 0, $"{screen}:\n" + string.Join("\n", small));
    }

    private static HeadlessHost Show(string screen)
    {
        switch (screen)
        {
            case "Round get ready" or "Round start" or "Round just after a call" or "Round with gifts taken" or "Round help" or "Round leave question" or "Round result" or "Round muted":
                var round = RoundSimulator.OpenRound(seed: 8, setNumber: 1, price: 25);
                // Preferences are set before the first step, so the whole stretch of play runs
                // with them. The name is in Arabic letters, which puts that script under the size
                // check wherever the name is drawn.
                round.Preferences.SetInt("AutoDaub", 1);
                round.Preferences.SetString("playerName", "سامي");
                // Seconds of play before the list is built; the 152.5 makes the whole switch a
                // double. Help and the leave question take the fallback of 20, so they open over a
                // round in progress.
                var at = screen switch { "Round get ready" => 1, "Round start" or "Round just after a call" or "Round muted" => 3, "Round with gifts taken" => 152.5, "Round result" => 400, _ => 20 };
                round.StepSeconds(at);
                if (screen == "Round just after a call")
                {
                    // The number a wheel showed before stands on its tag for a second after the next call.
                    round.StepUntil(() => round.World.Scenes.AllNodes().Any(n => n.Name == "Old" && n.ActiveInHierarchy && n.Get<Label>() is { Enabled: true, Text.Length: > 0 }), 1_000);
                }

                if (screen is "Round help" or "Round muted")
                {
                    // The step after the key lets the game act on it before the list is built.
                    round.Press(screen == "Round help" ? Key.H : Key.M);
                    round.Step();
                }
                else if (screen == "Round leave question")
                {
                    round.Tap("LeaveButton");
                    round.Step();
                }

                return round;
            default:
                var store = new MemoryPreferenceStore();
                var history = RoundHistory.InMemory();
                // Login and Splash keep an empty store, as for a new player. The other screens get
                // a logged-in player and simulated rounds, which must be played before the host is
                // made, since it shares this store and history.
                if (screen != "Login" && screen != "Splash")
                {
                    store.SetString("playerName", "سامي");
                    store.SetInt("imLoggedIn", 1);
                    ProfileSimulation.Run(new SimulationRequest(31, 1, 10, PlayerMode.Auto(), 7, false), store, history, TextWriter.Null);
                }

                var host = new HeadlessHost(w => TombolaGame.Install(w, new GameOptions { Seed = 1, History = history }), new HeadlessOptions { Preferences = store });
                // Settings and Quit are opened by a button on Home, and Replay by one on Record;
                // any other name is itself the scene's name.
                host.LoadScene(screen switch { "Settings" or "Quit" => SceneNames.Home, "Replay" => SceneNames.Record, _ => screen });
                host.StepSeconds(1);
                if (screen == "Settings")
                {
                    host.Tap("SettingsButton");
                }
                else if (screen == "Quit")
                {
                    host.Tap("QuitButton");
                }
                else if (screen == "Replay")
                {
                    // The first row exists only because the simulation above filled the history.
                    host.Tap("Row0/ReplayButton");
                    host.StepSeconds(20);
                }

                // Runs for every scene, giving whatever a tap opened half a second to appear.
                host.StepSeconds(0.5);
                return host;
        }
    }

    private static string Text(DrawList list, DrawCommand command)
    {
        // Rebuilds the text from the glyphs placed, so a failure shows what was drawn, left to
        // right: a missing glyph reads as the box. ConvertFromUtf32 is needed because a code point
        // above U+FFFF takes two chars.
        var text = new StringBuilder();
        for (var i = 0; i < command.GlyphCount; i++)
        {
            text.Append(char.ConvertFromUtf32(list.GlyphBuffer[command.GlyphStart + i].Codepoint));
        }

        return text.ToString();
    }
}
