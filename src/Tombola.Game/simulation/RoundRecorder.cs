using Tombola.Engine.Testing;
using Tombola.Game.Round;

namespace Tombola.Game.Simulation;

/// <summary>
/// Writes down what a round's events tell, stamped with the game time and the frame counted from the load of the
/// game scene. It listens from its creation until it is disposed, so a host that plays several rounds keeps no
/// listener of an old round.
/// </summary>
internal sealed class RoundRecorder : IDisposable
{
    private readonly HeadlessHost host;
    private readonly RoundEvents events;
    private readonly int setNumber;
    private readonly int price;
    private readonly double startTime;
    private readonly long startFrame;
    private readonly List<RoundLine> lines = [];

    public RoundRecorder(HeadlessHost host, RoundEvents events, int setNumber, int price)
    {
        this.host = host;
        this.events = events;
        this.setNumber = setNumber;
        this.price = price;
        startTime = host.Time;
        startFrame = host.Frame;
        events.RoundStarted += OnStarted;
        events.NumberCalled += OnCalled;
        events.GiftClaimed += OnClaimed;
        events.RoundEnded += OnEnded;
    }

    public IReadOnlyList<RoundLine> Lines => lines;

    public RoundEnd? End { get; private set; }

    public void Dispose()
    {
        events.RoundStarted -= OnStarted;
        events.NumberCalled -= OnCalled;
        events.GiftClaimed -= OnClaimed;
        events.RoundEnded -= OnEnded;
    }

    private double Time => host.Time - startTime;

    private long Frame => host.Frame - startFrame;

    private void OnStarted(int seed) => lines.Add(new RoundBegun(seed, setNumber, price));

    private void OnCalled(int position, int number) => lines.Add(new NumberCall(position, number, Time, Frame));

    private void OnClaimed(string gift, string winner) => lines.Add(new GiftClaim(gift, winner, Time, Frame));

    private void OnEnded(int coins, int score, IReadOnlyList<string> gifts)
    {
        End = new RoundEnd(coins, score, [.. gifts], Time, Frame);
        lines.Add(End);
    }
}
