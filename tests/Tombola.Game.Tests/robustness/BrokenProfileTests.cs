/*
 * Runs the game twice on one temporary folder: the first run goes from name entry to the home
 * screen and stores a balance of 140, the second starts after prefs.json has been overwritten with
 * a broken text. The second start must land on the home screen with 140, keep the broken text in a
 * file of its own and log that file's name.
 */
using Tombola.Engine.Hosting;
using Tombola.Engine.Logging;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Tests.History;

namespace Tombola.Game.Tests.Robustness;

public class BrokenProfileTests
{
    private static readonly HostSystem Machine =
        new(TextWriter.Null, new StandingClock(new DateTimeOffset(2026, 12, 24, 4, 0, 0, TimeSpan.Zero)));

    public static TheoryData<string> BrokenFiles => new()
    {
        "{\"version\":1,\"entries\":{\"playerCoins\":{\"type\":\"int\",\"val",
        "",
        "not json at all",
        "{\"version\":1,\"entries\":{\"playerCoins\":{\"type\":\"int\",\"value\":\"many\"}}",
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_profile_at_start_is_kept_aside_and_the_last_good_balance_is_played_on(string broken)
    {
        var folder = Directory.CreateTempSubdirectory("tombola-broken-");
        try
        {
            using (var first = HostData.Open(folder.FullName, TombolaGame.Product, new DebugLog(), Machine, echoToStandardError: false))
            {
                var run = new FrontEnd(first.Preferences).Launch();
                run.TypeName("Sam");
                run.Host.Tap("StartButton");
                run.StepInto(SceneNames.Home);
                // A first run is granted 100, so a second start that made a new profile would not
                // show 140.
                first.Preferences.SetInt("playerCoins", 140);
            }

            File.WriteAllText(Path.Combine(folder.FullName, "prefs.json"), broken);
            var log = new DebugLog();
            using var second = HostData.Open(folder.FullName, TombolaGame.Product, log, Machine, echoToStandardError: false);
            var again = new FrontEnd(second.Preferences).Launch();

            Assert.Equal(SceneNames.Home, again.Host.ActiveScene);
            Assert.Equal("140", again.Host.Text("Coins"));
            // Assert.Single also returns the match, so one kept file, no more, must hold the
            // broken text unchanged.
            var aside = Assert.Single(Directory.GetFiles(folder.FullName, "prefs.corrupt-*.json"));
            Assert.Equal(broken, File.ReadAllText(aside));
            Assert.Contains(log.Lines, l => l.Contains("prefs.corrupt-", StringComparison.Ordinal));
        }
        finally
        {
            // The second store, declared inside the try block, is already closed when this runs.
            folder.Delete(recursive: true);
        }
    }
}
