namespace Tombola.Engine.Tests.Fixtures;

/// <summary>A clock that always reads the same moment, so names made from the time are known in advance.</summary>
public sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
