namespace Tombola.Game.Frontend;

/// <summary>Finds a file of the game's assets folder.</summary>
internal static class AssetFile
{
    /// <summary>
    /// The file under <paramref name="folder"/> when given; otherwise under the first "assets" folder found beside
    /// the program or in a folder above it (a build run from the source tree). Null when there is none.
    /// </summary>
    public static string? Find(string? folder, string relative)
    {
        if (folder is not null)
        {
            var given = Path.Combine(folder, relative);
            return File.Exists(given) ? given : null;
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", relative);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
