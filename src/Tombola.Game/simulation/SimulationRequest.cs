namespace Tombola.Game.Simulation;

/// <summary>What the simulate command is asked to play, as its command line gives it.</summary>
public sealed record SimulationRequest(int Seed, int SetNumber, int Price, PlayerMode Player, int Rounds, bool Json, string? DataDir = null)
{
    public const int MaxRounds = 100_000;

    /// <summary>The prices a round can be played at.</summary>
    public static IReadOnlyList<int> Prices { get; } = [10, 25, 50, 100];
}
