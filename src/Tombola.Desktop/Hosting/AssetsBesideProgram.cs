namespace Tombola.Desktop.Hosting;

/// <summary>
/// The assets folder (fonts, sounds, images) that the build copies beside the program. The game itself finds its
/// own few files through the folder it is given, or by looking upwards from the program when it is given none.
/// </summary>
public static class AssetsBesideProgram
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets");
}
