using System.Reflection;

namespace Tombola.Game;

/// <summary>The release this build belongs to, as the build stamped it (Directory.Build.props).</summary>
public static class GameVersion
{
    /// <summary>Like "1.0.0". A round replays the same only on the same version, so it is shown beside the seed.</summary>
    public static string Text { get; } = Read();

    private static string Read()
    {
        var stamped = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(stamped))
        {
            return "0.0.0";
        }

        // A build that adds its commit writes "1.0.0+abc123"; the player sees the release only.
        var plus = stamped.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? stamped : stamped[..plus];
    }
}
