using System.Globalization;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Round;

namespace Tombola.Game.History;

/// <summary>
/// Watching a recorded round again: the record screen asks for it, the next game scene plays it. A replay plays
/// the record's seed on its set at its price, charges nothing, pays nothing and records nothing.
/// </summary>
public static class Replay
{
    /// <summary>
    /// Makes the next game scene a replay of <paramref name="round"/>: its set goes where the lobby puts the
    /// chosen set and its price where the price choice puts it (the price choice writes it again before any
    /// round that is played for coins). Loads the game scene when <paramref name="load"/> is true. A record that
    /// is not one the game could have written (a set, a price or numbers it does not have) is refused with a
    /// log line, and false returned: nothing is stored or loaded.
    /// </summary>
    public static bool Request(World world, RoundRecord round, bool load = true)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(round);
        if (RoundCheck.Playable(round) is { } fault)
        {
            world.Log.Write(string.Create(CultureInfo.InvariantCulture, $"Replay: round {round.Number} cannot be played again ({fault})"));
            return false;
        }

        if (world.Service<PendingReplay>() is not { } pending)
        {
            pending = new PendingReplay();
            world.AddService(pending);
        }

        pending.Round = round;
        if (world.Registered<GameManager>() is { IsDestroyed: false } holder)
        {
            holder.mySetNumber = round.Set;
        }
        else
        {
            new Node(world, "GameManager").AddComponent<GameManager>(m => m.mySetNumber = round.Set);
        }

        world.Preferences.SetInt(IConstants.SetPrice, round.Price);
        if (load)
        {
            world.Scenes.LoadScene(SceneNames.Game);
        }

        return true;
    }

    /// <summary>True while a replay is asked for and its game scene has not taken it yet.</summary>
    internal static bool IsPending(World world) => world.Service<PendingReplay>() is { Round: not null };

    /// <summary>The replay asked for, taken so that the game scene after it is a round played for coins again.</summary>
    internal static RoundRecord? Take(World world)
    {
        if (world.Service<PendingReplay>() is not { Round: { } round } pending)
        {
            return null;
        }

        pending.Round = null;
        return round;
    }

    private sealed class PendingReplay
    {
        public RoundRecord? Round { get; set; }
    }
}
