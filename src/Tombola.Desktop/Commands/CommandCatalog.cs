using System.Reflection;

namespace Tombola.Desktop.Commands;

/// <summary>A subcommand's entry: arguments after its name, standard input, output and error; returns the exit code.</summary>
public delegate int CommandEntry(string[] args, TextReader input, TextWriter output, TextWriter error);

/// <summary>
/// The subcommands, found by convention so that a new one is a single file: a static class in this namespace named
/// <c>NameCommand</c> with <c>static int Run(string[], TextReader, TextWriter, TextWriter)</c> is the command
/// <c>name</c>.
/// </summary>
public static class CommandCatalog
{
    private const string Suffix = "Command";

    private static readonly Lazy<IReadOnlyDictionary<string, CommandEntry>> Commands = new(Discover);

    public static IEnumerable<string> Names => Commands.Value.Keys.Order(StringComparer.Ordinal);

    public static CommandEntry? Find(string name) => Commands.Value.GetValueOrDefault(name);

    /// <summary>"SetsCommand" is "sets"; "SetListCommand" is "set-list".</summary>
    public static string CommandName(string typeName)
    {
        var stem = typeName.EndsWith(Suffix, StringComparison.Ordinal) ? typeName[..^Suffix.Length] : typeName;
        var chars = new List<char>(stem.Length + 4);
        for (var i = 0; i < stem.Length; i++)
        {
            if (char.IsUpper(stem[i]) && i > 0)
            {
                chars.Add('-');
            }

            chars.Add(char.ToLowerInvariant(stem[i]));
        }

        return new string([.. chars]);
    }

    private static Dictionary<string, CommandEntry> Discover()
    {
        var found = new Dictionary<string, CommandEntry>(StringComparer.Ordinal);
        var parameters = new[] { typeof(string[]), typeof(TextReader), typeof(TextWriter), typeof(TextWriter) };
        foreach (var type in typeof(CommandCatalog).Assembly.GetTypes())
        {
            if (type.Namespace != typeof(CommandCatalog).Namespace || !type.Name.EndsWith(Suffix, StringComparison.Ordinal)
                || type.Name == Suffix || !(type.IsAbstract && type.IsSealed))
            {
                continue;
            }

            var run = type.GetMethod("Run", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, parameters);
            if (run is not null && run.ReturnType == typeof(int))
            {
                found[CommandName(type.Name)] = run.CreateDelegate<CommandEntry>();
            }
        }

        return found;
    }
}
