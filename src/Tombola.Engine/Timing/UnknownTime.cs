namespace Tombola.Engine.Timing;

/// <summary>
/// The wall clock of a host that gave none: it always reads the start of 1970. Engine and game code never read
/// the machine's clock themselves; a file that is dated (a round of the history, a broken file kept aside) takes
/// the clock its host hands in, and this one when there is none.
/// </summary>
public sealed class UnknownTime : TimeProvider
{
    /// <summary>The one clock of this kind.</summary>
    public static UnknownTime Instance { get; } = new();

    /// <summary>The start of 1970, always.</summary>
    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch;
}
