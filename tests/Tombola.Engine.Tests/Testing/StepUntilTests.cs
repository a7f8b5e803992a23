using Tombola.Engine.Testing;

namespace Tombola.Engine.Tests.Testing;

/// <summary>A wait in a test is bounded: it gives up after its frames and says what it waited for.</summary>
public sealed class StepUntilTests
{
    [Fact]
    public void A_condition_that_never_holds_fails_after_its_frames_naming_the_condition()
    {
        var host = new HeadlessHost();
        var ready = false;

        var fault = Assert.Throws<TimeoutException>(() => host.StepUntil(() => ready, maxFrames: 30));

        Assert.Equal(30, host.Frame);
        Assert.Contains("30 frames", fault.Message, StringComparison.Ordinal);
        Assert.Contains("() => ready", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_condition_that_comes_to_hold_returns_the_frames_it_took()
    {
        var host = new HeadlessHost();

        var took = host.StepUntil(() => host.Frame >= 12, maxFrames: 30);

        Assert.Equal(12, took);
        Assert.Equal(12, host.Frame);
    }
}
