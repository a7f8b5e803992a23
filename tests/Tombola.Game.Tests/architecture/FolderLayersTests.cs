namespace Tombola.Game.Tests.Architecture;

/// <summary>
/// The game's folders (one namespace each) use each other in one direction: text at the bottom; the profile and
/// the screens before the round; the round's rules, whose classes call each other by their fixed names (the set
/// asks the round controller, the round controller makes the poots, a poot claims through the set), so they are
/// one layer; the rewarded ads; the history, which watches the round and books it; the screens, which build the
/// nodes and bind the rules' components to them; the game's entry, which installs it all; and the headless runs,
/// which play the installed game.
/// A folder may use its own layer and the layers below it. What a compiled type uses is read from the assembly
/// itself, so a base type, a field, a signature and a call in a method body all count; the sources' usings are
/// read as well, for the constants that the compiler copies into the code that reads them.
/// </summary>
public class FolderLayersTests
{
    /// <summary>The layers, lowest first, each with its namespaces under Tombola.Game ("" is the root).</summary>
    private static readonly (string Layer, string[] Namespaces)[] Layers =
    [
        ("text", ["Text"]),
        ("profile and front end", ["Frontend"]),
        ("round rules", ["Round", "Set", "Poots"]),
        ("rewarded ads", ["Ads"]),
        ("history", ["History"]),
        ("screens", ["Scenes", "Scenes.Looks", "Scenes.Game", "Scenes.Record"]),
        ("entry", [""]),
        ("simulation", ["Simulation"]),
    ];

    /// <summary>The uses that go up on purpose, each with its reason ("*" is any type).</summary>
    private static readonly (string From, string To, string Why)[] Exceptions =
    [
        ("Frontend.splashScreen", "Round.soundManager", "the splash starts the sound player, which outlives every scene"),
        ("*", "GameOptions", "the host's options: each folder reads its own (the seed, the secret source, the ad units)"),
        ("*", "GameVersion", "the build's version, which the round screen shows"),
    ];

    private const string Game = "Tombola.Game";

    [Fact]
    public void NoFolderUsesALayerAboveIt()
    {
        var uses = TypeUses.Read(typeof(TombolaGame).Assembly.Location);
        var wrong = new List<string>();
        foreach (var (from, used) in uses)
        {
            if (LayerOf(from) is not { } fromLayer)
            {
                continue;
            }

            foreach (var to in used)
            {
                if (LayerOf(to) is { } toLayer && toLayer > fromLayer && !Excepted(from, to))
                {
                    wrong.Add($"{from} -> {to} ({Layers[fromLayer].Layer} may not use {Layers[toLayer].Layer})");
                }
            }
        }

        Assert.True(wrong.Count == 0, "Uses against the folders' layers:\n" + string.Join("\n", wrong));
    }

    /// <summary>
    /// A constant is copied into the code that reads it, so the compiled assembly does not show whose it is; the
    /// usings of the sources still do.
    /// </summary>
    [Fact]
    public void NoSourceFileNamesANamespaceAboveItsOwn()
    {
        var wrong = new List<string>();
        var sources = GameSources();
        var built = new[] { Path.Combine(sources, "bin") + Path.DirectorySeparatorChar, Path.Combine(sources, "obj") + Path.DirectorySeparatorChar };
        foreach (var file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories))
        {
            if (built.Any(folder => file.StartsWith(folder, StringComparison.Ordinal)))
            {
                continue;
            }

            var lines = File.ReadAllLines(file);
            if (lines.FirstOrDefault(l => l.StartsWith("namespace " + Game, StringComparison.Ordinal)) is not { } declared)
            {
                continue;
            }

            var space = Inner(declared["namespace ".Length..].TrimEnd(';'));
            var type = (space.Length == 0 ? "" : space + ".") + Path.GetFileName(file).Split('.')[0];
            foreach (var line in lines.Where(l => l.StartsWith("using " + Game, StringComparison.Ordinal) && l.EndsWith(';')))
            {
                var used = Inner(line["using ".Length..].TrimEnd(';'));
                if (LayerOfSpace(space) is { } fromLayer && LayerOfSpace(used) is { } toLayer && toLayer > fromLayer
                    && !Exceptions.Any(e => (e.From == "*" || e.From == type) && SpaceOf(e.To) == used))
                {
                    wrong.Add($"{Path.GetRelativePath(sources, file)}: {line} ({Layers[fromLayer].Layer} may not use {Layers[toLayer].Layer})");
                }
            }
        }

        Assert.True(wrong.Count == 0, "Usings against the folders' layers:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void EveryFolderHasItsLayer()
    {
        var unplaced = TypeUses.Read(typeof(TombolaGame).Assembly.Location).Keys
            .Where(type => type.StartsWith(Game + ".", StringComparison.Ordinal) && LayerOf(type) is null)
            .ToList();
        Assert.True(unplaced.Count == 0, "Types of a folder with no layer: " + string.Join(", ", unplaced));
    }

    /// <summary>The index of the layer of a type of the game, or null for a type outside the game's namespaces.</summary>
    private static int? LayerOf(string type) =>
        type.StartsWith(Game + ".", StringComparison.Ordinal) ? LayerOfSpace(SpaceOf(type[(Game.Length + 1)..])) : null;

    /// <summary>The namespace, under Tombola.Game, of a type named under Tombola.Game.</summary>
    private static string SpaceOf(string type) => type.Contains('.', StringComparison.Ordinal) ? type[..type.LastIndexOf('.')] : "";

    /// <summary>A namespace of the game without its leading "Tombola.Game" ("" for the root).</summary>
    private static string Inner(string space) => space == Game ? "" : space.StartsWith(Game + ".", StringComparison.Ordinal) ? space[(Game.Length + 1)..] : space;

    private static int? LayerOfSpace(string space)
    {
        for (var i = 0; i < Layers.Length; i++)
        {
            if (Layers[i].Namespaces.Contains(space))
            {
                return i;
            }
        }

        return null;
    }

    private static string GameSources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var sources = Path.Combine(dir.FullName, "src", Game);
            if (Directory.Exists(sources))
            {
                return sources;
            }
        }

        throw new InvalidOperationException("src/Tombola.Game was not found above the test's folder.");
    }

    private static bool Excepted(string from, string to) =>
        Exceptions.Any(e => (e.From == "*" || Game + "." + e.From == from) && Game + "." + e.To == to);
}
