/*
 * Guards two rules that the window's line and the simulate command must share or keep alike. Seeds
 * go through CommandLine.Parse on both routes and must be taken or refused together. Help goes
 * through CommandRun, so that the printed usage and the exit code are checked.
 */
using Tombola.Desktop.Cli;

namespace Tombola.Desktop.Tests.Cli;

/// <summary>The window and the simulate command take the same seeds, and simulate's help wins wherever it stands.</summary>
public class SeedAndHelpTests
{
    [Theory]
    [InlineData("0", true)]
    [InlineData("7", true)]
    [InlineData("2147483647", true)]
    [InlineData("-1", false)]
    [InlineData("-2147483648", false)]
    [InlineData("2147483648", false)]
    public void A_seed_the_window_takes_simulate_takes_too(string seed, bool good)
    {
        var window = CommandLine.Parse(["--seed", seed]);
        // The set and the price are good values, so the seed alone decides whether simulate takes
        // the line.
        var simulate = CommandLine.Parse(["simulate", "--seed", seed, "--set", "1", "--price", "10"]);

        Assert.Equal(good, window is Request.Run);
        Assert.Equal(good, simulate is Request.Command);
    }

    /// <summary>
    /// Seed -5 and an unknown option are mistakes on their own, yet help still exits with 0 and an
    /// empty error stream.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--seed 3 --set 1 --price 10 --help")]
    [InlineData("--seed -5 -h")]
    [InlineData("--bogus --help")]
    public void Simulate_help_prints_the_usage_and_exits_0_wherever_it_stands(string line)
    {
        var (code, output, error) = CommandRun.Run("", ["simulate", .. line.Split(' ')]);

        Assert.Equal(0, code);
        Assert.Contains("Usage:\n  tombola simulate [options]", output, StringComparison.Ordinal);
        Assert.Contains("--player <absent|auto[:R]>", output, StringComparison.Ordinal);
        Assert.Equal("", error);
    }
}
