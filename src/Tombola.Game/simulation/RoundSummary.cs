using System.Globalization;

namespace Tombola.Game.Simulation;

/// <summary>A few readable lines about a round: who won which gift, when, and what the player took home.</summary>
public static class RoundSummary
{
    public static IEnumerable<string> Lines(SimulatedRound round)
    {
        var begun = round.Begun;
        var end = round.End;
        var calls = round.Calls.Count();
        yield return Invariant($"Round seed {begun.Seed}, set {begun.Set}, price {begun.Price}, player {round.Player}");
        yield return Invariant($"  {calls} calls, ended at {end.Time:0.00} s (frame {end.Frame})");
        foreach (var claim in round.Claims)
        {
            var atCall = round.Calls.TakeWhile(c => c.Frame <= claim.Frame).Count();
            yield return Invariant($"  {claim.Gift,-8} {Winner(claim.Winner),-20} after call {atCall,2}, at {claim.Time:0.00} s");
        }

        var gifts = end.Gifts.Count == 0 ? "none" : string.Join(", ", end.Gifts);
        yield return Invariant($"  Player's gifts: {gifts}; {end.Coins} coins, score {end.Score}");
    }

    // A computer player is named as one wherever the game shows it.
    private static string Winner(string winner) => winner == "player" ? winner : "computer " + winner;

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
