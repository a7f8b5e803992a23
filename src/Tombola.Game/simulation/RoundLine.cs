namespace Tombola.Game.Simulation;

/// <summary>
/// One thing that happened in a simulated round. <c>Time</c> is game time in seconds and <c>Frame</c> the frame
/// number, both counted from the load of the game scene.
/// </summary>
public abstract record RoundLine;

/// <summary>The round began: its seed, the player's set number (1 to 100) and the price.</summary>
public sealed record RoundBegun(int Seed, int Set, int Price) : RoundLine;

/// <summary>A call: its place in the round from 1 and the number.</summary>
public sealed record NumberCall(int Position, int Number, double Time, long Frame) : RoundLine;

/// <summary>A claim: the gift key and the winner, "player" or the poot's name.</summary>
public sealed record GiftClaim(string Gift, string Winner, double Time, long Frame) : RoundLine;

/// <summary>The round end summed the player's gifts: coins, score and his gift keys in the order won.</summary>
public sealed record RoundEnd(int Coins, int Score, IReadOnlyList<string> Gifts, double Time, long Frame) : RoundLine;
