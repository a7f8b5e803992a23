using Tombola.Desktop.Cli;
using Tombola.Desktop.Commands;
using Tombola.Game.Simulation;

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
        var (request, _) = SimulationRequest.Parse(["--seed", seed, "--set", "1", "--price", "10"]);

        Assert.Equal(good, window is ParseResult.Run);
        Assert.Equal(good, request is not null);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--seed 3 --set 1 --price 10 --help")]
    [InlineData("--seed -5 -h")]
    [InlineData("--bogus --help")]
    public void Simulate_help_prints_the_usage_and_exits_0_wherever_it_stands(string line)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = SimulateCommand.Run(line.Split(' '), TextReader.Null, output, error);

        Assert.Equal(0, code);
        Assert.StartsWith("Usage: tombola simulate", output.ToString(), StringComparison.Ordinal);
        Assert.Equal("", error.ToString());
    }
}
