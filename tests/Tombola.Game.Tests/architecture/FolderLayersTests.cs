namespace Tombola.Game.Tests.Architecture;

/// <summary>
/// The game's folders (one namespace each) use each other in one direction: text at the bottom; the profile and
/// the screens before the round; the round's rules, whose classes call each other by their fixed names (the set
/// asks the round controller, the round controller makes the poots, a poot claims through the set), so they are
/// one layer; the rewarded ads; the history, which watches the round and books it; the screens, which build the
/// nodes and bind the rules' components to them; the game's entry, which installs it all; and the headless runs,
/// which play the installed game.
/// A folder may use its own layer and the layers below it. What a compiled type uses is read from the assembly
/// itself, so a base type, a field, a signature and a call in a method body all count, not only the usings.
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

    [Fact]
    public void EveryFolderHasItsLayer()
    {
        var unplaced = TypeUses.Read(typeof(TombolaGame).Assembly.Location).Keys
            .Where(type => type.StartsWith(Game + ".", StringComparison.Ordinal) && LayerOf(type) is null)
            .ToList();
        Assert.True(unplaced.Count == 0, "Types of a folder with no layer: " + string.Join(", ", unplaced));
    }

    /// <summary>The index of the layer of a type of the game, or null for a type outside the game's namespaces.</summary>
    private static int? LayerOf(string type)
    {
        if (!type.StartsWith(Game + ".", StringComparison.Ordinal))
        {
            return null;
        }

        var name = type[(Game.Length + 1)..];
        var space = name.Contains('.', StringComparison.Ordinal) ? name[..name.LastIndexOf('.')] : "";
        for (var i = 0; i < Layers.Length; i++)
        {
            if (Layers[i].Namespaces.Contains(space))
            {
                return i;
            }
        }

        return null;
    }

    private static bool Excepted(string from, string to) =>
        Exceptions.Any(e => (e.From == "*" || Game + "." + e.From == from) && Game + "." + e.To == to);
}
