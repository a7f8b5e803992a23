using System.Text.Json;
using Tombola.Engine.Logging;
using Tombola.Game.Frontend;

namespace Tombola.Game.Ads;

/// <summary>
/// The two ad unit identifiers the game ships with, read from assets/settings/ads.json; the game's options can
/// override either.
/// </summary>
public sealed record AdUnits(string TestUnit, string ProductionUnit)
{
    public const string SettingsFile = "settings/ads.json";

    /// <summary>Reads the identifiers from the settings text; a missing entry is empty.</summary>
    public static AdUnits Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        string Read(string name) =>
            doc.RootElement.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
        return new AdUnits(Read("testAdUnitId"), Read("productionAdUnitId"));
    }

    /// <summary>The settings file of the assets folder, then the options' overrides.</summary>
    public static AdUnits Resolve(GameOptions options, DebugLog log)
    {
        var units = new AdUnits("", "");
        var path = AssetFile.Find(options.AssetsFolder, SettingsFile);
        if (path is null)
        {
            log.Write($"No ad settings found ({SettingsFile})");
        }
        else
        {
            try
            {
                units = Parse(File.ReadAllText(path));
            }
            catch (Exception ex) when (ex is IOException or JsonException or UnauthorizedAccessException)
            {
                log.Write($"Ad settings not read ({path}): {ex.Message}");
            }
        }

        return new AdUnits(options.TestAdUnitId ?? units.TestUnit, options.ProductionAdUnitId ?? units.ProductionUnit);
    }
}
