namespace Tombola.Desktop.Hosting;

/// <summary>Where the fonts, sounds and images are: the assets folder the build copies beside the program.</summary>
public static class AssetFolder
{
    public static string Resolve() => Path.Combine(AppContext.BaseDirectory, "assets");
}
