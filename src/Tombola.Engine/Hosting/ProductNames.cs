using Tombola.Engine.Preferences;

namespace Tombola.Engine.Hosting;

/// <summary>
/// The names a host's files go by on the machine, all made from the product's name, which the game gives: the
/// data folder (a folder of that name), the environment variable that moves it elsewhere (the name in capitals and
/// <c>_DATA_DIR</c>) and the log file in it (the name and <c>.log</c>). The engine itself names no product.
/// </summary>
/// <param name="Name">The product's name in lower case, as a folder and a file are named after it.</param>
public sealed record ProductNames(string Name)
{
    /// <summary>The folder, under the user's data folder, that holds the preferences, the history and the log.</summary>
    public string DataFolderName => Name;

    /// <summary>The environment variable that, when set, is the data folder.</summary>
    public string DataFolderVariable => Name.ToUpperInvariant() + "_DATA_DIR";

    /// <summary>The log file's name in the data folder.</summary>
    public string LogFileName => Name + ".log";

    /// <summary>The file in the data folder that a running program holds locked (<see cref="FolderLock"/>).</summary>
    public string LockFileName => Name + ".lock";

    /// <summary>What the product allows in the preference keys it knows; a stored value that breaks them is damage.</summary>
    public PreferenceRules Preferences { get; init; } = PreferenceRules.None;
}
