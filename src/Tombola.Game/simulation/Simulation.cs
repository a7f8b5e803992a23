namespace Tombola.Game.Simulation;

/// <summary>Plays what a simulate request asks, round after round, and writes each round as it ends.</summary>
public static class Simulation
{
    /// <summary>Rounds of seeds Seed, Seed + 1, … in fresh hosts, so a round reads the same alone or in a series.</summary>
    public static IEnumerable<SimulatedRound> Rounds(SimulationRequest request)
    {
        for (var k = 0; k < request.Rounds; k++)
        {
            yield return RoundSimulator.Play(request.Seed + k, request.SetNumber, request.Price, request.Player);
        }
    }

    public static void Run(SimulationRequest request, TextWriter output)
    {
        foreach (var round in Rounds(request))
        {
            Write(request, round, output);
        }
    }

    /// <summary>Writes one round as the request asks: a few readable lines, or JSON lines.</summary>
    public static void Write(SimulationRequest request, SimulatedRound round, TextWriter output)
    {
        var lines = request.Json ? RoundJson.Lines(round) : RoundSummary.Lines(round);
        foreach (var line in lines)
        {
            output.WriteLine(line);
        }

        output.Flush();
    }
}
