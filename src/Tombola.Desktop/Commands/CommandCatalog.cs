using System.CommandLine;
using System.Reflection;
using Tombola.Desktop.Cli;

namespace Tombola.Desktop.Commands;

/// <summary>Makes a command's definition: its options, its help and what it does, reading and writing on the terminal.</summary>
public delegate Command CommandFactory(Terminal terminal);

/// <summary>
/// The commands, found by convention so that a new one is a single file: a static class in this namespace named
/// <c>NameCommand</c> with <c>static Command Create(Terminal)</c>, making a command named <c>name</c>, is the
/// command <c>name</c>.
/// </summary>
public static class CommandCatalog
{
    private const string Suffix = "Command";

    private static readonly Lazy<IReadOnlyDictionary<string, CommandFactory>> Commands = new(Discover);

    public static IEnumerable<string> Names => Commands.Value.Keys.Order(StringComparer.Ordinal);

    /// <summary>
    /// The command named <paramref name="name"/>, looked up by its class's name: looking through every type of the
    /// program, as <see cref="Names"/> does, costs milliseconds at the start of a command.
    /// </summary>
    public static CommandFactory? Find(string name)
    {
        var typeName = string.Concat(name.Split('-').Select(part => part.Length == 0 ? "-" : char.ToUpperInvariant(part[0]) + part[1..])) + Suffix;
        var type = typeof(CommandCatalog).Assembly.GetType($"{typeof(CommandCatalog).Namespace}.{typeName}");
        return type is not null && CommandName(type.Name) == name ? Factory(type) : null;
    }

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

    private static Dictionary<string, CommandFactory> Discover()
    {
        var found = new Dictionary<string, CommandFactory>(StringComparer.Ordinal);
        foreach (var type in typeof(CommandCatalog).Assembly.GetTypes())
        {
            if (type.Namespace == typeof(CommandCatalog).Namespace && Factory(type) is { } factory)
            {
                found[CommandName(type.Name)] = factory;
            }
        }

        return found;
    }

    private static CommandFactory? Factory(Type type)
    {
        if (!type.Name.EndsWith(Suffix, StringComparison.Ordinal) || type.Name == Suffix || !(type.IsAbstract && type.IsSealed))
        {
            return null;
        }

        var create = type.GetMethod("Create", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, [typeof(Terminal)]);
        return create is not null && create.ReturnType == typeof(Command) ? create.CreateDelegate<CommandFactory>() : null;
    }
}
