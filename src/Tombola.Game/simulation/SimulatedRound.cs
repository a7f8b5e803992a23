namespace Tombola.Game.Simulation;

/// <summary>A round played to its end: everything it told, in the order it happened.</summary>
public sealed class SimulatedRound(IReadOnlyList<RoundLine> lines, PlayerMode player)
{
    public IReadOnlyList<RoundLine> Lines { get; } = lines;

    public PlayerMode Player { get; } = player;

    public RoundBegun Begun => Lines.OfType<RoundBegun>().Single();

    public IEnumerable<NumberCall> Calls => Lines.OfType<NumberCall>();

    public IEnumerable<GiftClaim> Claims => Lines.OfType<GiftClaim>();

    public RoundEnd End => Lines.OfType<RoundEnd>().Single();
}
