/*
 * Checks where AdUnits.Resolve takes its two ad unit ids from: the options first, then the
 * settings file, then empty ids with a log line. The tests point AssetsFolder at a temporary or
 * missing folder, so the result does not depend on the game's real assets.
 */
using Tombola.Engine.Logging;
using Tombola.Game.Ads;

namespace Tombola.Game.Tests.Ads;

public class AdUnitsTests
{
    /// <summary>
    /// The rows name neither id, then only the test id, then only the production id, which shows
    /// that each one falls back to the file separately.
    /// </summary>
    [Theory]
    [InlineData(null, null, "test-from-file", "production-from-file")]
    [InlineData("test-option", null, "test-option", "production-from-file")]
    [InlineData(null, "production-option", "test-from-file", "production-option")]
    public void The_units_come_from_the_settings_file_unless_the_options_name_them(
        string? testOption, string? productionOption, string test, string production)
    {
        var assets = Directory.CreateTempSubdirectory("tombola-assets-");
        try
        {
            Directory.CreateDirectory(Path.Combine(assets.FullName, "settings"));
            File.WriteAllText(Path.Combine(assets.FullName, AdUnits.SettingsFile),
                """{ "testAdUnitId": "test-from-file", "productionAdUnitId": "production-from-file" }""");
            var options = new GameOptions { AssetsFolder = assets.FullName, TestAdUnitId = testOption, ProductionAdUnitId = productionOption };

            Assert.Equal(new AdUnits(test, production), AdUnits.Resolve(options, new DebugLog()));
        }
        finally
        {
            assets.Delete(recursive: true);
        }
    }

    [Fact]
    public void Without_a_settings_file_the_units_are_empty_and_the_log_says_so()
    {
        var log = new DebugLog();
        // The new Guid makes a path that does not exist, and the folder is deliberately never
        // created.
        var options = new GameOptions { AssetsFolder = Path.Combine(Path.GetTempPath(), "tombola-no-assets-" + Guid.NewGuid()) };

        Assert.Equal(new AdUnits("", ""), AdUnits.Resolve(options, log));
        Assert.Contains(log.Lines, l => l.Contains(AdUnits.SettingsFile, StringComparison.Ordinal));
    }
}
