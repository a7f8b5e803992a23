/*
 * Puts simulate command lines through CommandLine.Parse and then SimulateCommand.Read, and checks
 * the request or the refusal that comes out, without playing a round. The Parse helper folds both
 * outcomes into one pair, so a test looks at the request for a good line and at the error for a
 * bad one. The last test goes through CommandRun instead, because the exit code and the stream
 * that carries the sentence can only be seen there.
 */
using Tombola.Desktop.Cli;
using Tombola.Desktop.Commands;
using Tombola.Desktop.Tests.Cli;
using Tombola.Game.Simulation;

namespace Tombola.Desktop.Tests.Commands;

/// <summary>What simulate reads from its command line, and the sentence it refuses a bad line with.</summary>
public sealed class SimulateCommandLineTests
{
    /// <summary>
    /// A line can be refused by the general parser or by Read. Both sentences land in the Error
    /// half, so a test does not depend on which stage refused. A third kind of request throws, so
    /// it cannot pass for a refusal.
    /// </summary>
    private static (SimulationRequest? Request, string? Error) Parse(params string[] args) =>
        CommandLine.Parse(["simulate", .. args]) switch
        {
            Request.Command command => SimulateCommand.Read(command.Line),
            Request.Error error => (null, error.Message),
            var other => throw new InvalidOperationException($"simulate read as {other}"),
        };

    [Fact]
    public void Reads_every_option_in_any_order()
    {
        var (request, error) = Parse(["--json", "--rounds", "3", "--player", "auto:0.5", "--price", "50", "--set", "100", "--seed", "0"]);

        Assert.Null(error);
        // Seed 0 and set 100 are the outermost values accepted: -1 and 101 are refused below.
        Assert.Equal(new SimulationRequest(0, 100, 50, PlayerMode.Auto(0.5), 3, true), request);
    }

    /// <summary>
    /// A null reaction stands for the absent player, which keeps it apart from "auto:0", a player
    /// who reacts in 0 seconds.
    /// </summary>
    [Theory]
    [InlineData("absent", null)]
    [InlineData("auto", 2.0)]
    [InlineData("auto:0", 0.0)]
    [InlineData("auto:12.25", 12.25)]
    public void The_player_is_absent_by_default_and_auto_reacts_in_two_seconds_unless_told(string text, double? reaction)
    {
        var (request, _) = Parse(["--seed", "1", "--set", "1", "--price", "10", "--player", text]);
        var (plain, _) = Parse(["--seed", "1", "--set", "1", "--price", "10"]);

        Assert.Equal(reaction, request!.Player.ReactionSeconds);
        Assert.Equal(PlayerMode.Absent, plain!.Player);
        Assert.Equal((1, false), (plain.Rounds, plain.Json));
    }

    /// <summary>
    /// The second value is a piece of the expected sentence: a bare option name pins only which
    /// option is blamed, a longer piece pins the wording too. In "--set --price 10" the next option
    /// must not be swallowed as the value of --set. Seed 2147483647 with 2 rounds is refused
    /// because round two would need 2147483648, which no int holds.
    /// </summary>
    [Theory]
    [InlineData("--set 1 --price 10", "--seed")]
    [InlineData("--seed 1 --price 10", "--set")]
    [InlineData("--seed 1 --set 1", "--price")]
    [InlineData("--seed 1 --set 0 --price 10", "--set")]
    [InlineData("--seed 1 --set 101 --price 10", "--set")]
    [InlineData("--seed 1 --set 1 --price 20", "--price")]
    [InlineData("--seed -1 --set 1 --price 10", "--seed")]
    [InlineData("--seed x --set 1 --price 10", "--seed")]
    [InlineData("--seed 1 --set 1 --price 10 --seed 2", "twice")]
    [InlineData("--seed 1 --set 1 --price 10 --set 2", "--set is given twice")]
    [InlineData("--seed 1 --set 1 --price 10 --price 25", "--price is given twice")]
    [InlineData("--seed 1 --set 1 --price 10 --player auto --player absent", "--player is given twice")]
    [InlineData("--seed 1 --set 1 --price 10 --rounds 2 --rounds 3", "--rounds is given twice")]
    [InlineData("--seed 1 --set 1 --price 10 --data-dir a --data-dir b", "--data-dir is given twice")]
    [InlineData("--seed 1 --set 101 --price 10", "--set takes a whole number from 1 to 100, not '101'")]
    [InlineData("--seed 1 --set 1 --price 30", "--price is one of 10, 25, 50, 100, not '30'")]
    [InlineData("--seed 1 --set 1 --price 10 --player auto:-1", "--player")]
    [InlineData("--seed 1 --set 1 --price 10 --player auto:NaN", "--player")]
    [InlineData("--seed 1 --set 1 --price 10 --player robot", "--player")]
    [InlineData("--seed 1 --set 1 --price 10 --rounds 0", "--rounds")]
    [InlineData("--seed 2147483647 --set 1 --price 10 --rounds 2", "largest seed")]
    [InlineData("--seed 1 --set 1 --price 10 --speed 3", "--speed")]
    [InlineData("--seed 1 --set --price 10", "--set needs a value")]
    [InlineData("--seed 1 --set 1 --price", "--price needs a value")]
    [InlineData("--seed 1 --set 1 --price 10 --data-dir", "--data-dir needs a value")]
    [InlineData("--seed 1 --set 1 --price 10 --json=yes", "--json takes no value")]
    [InlineData("--seed 1 --set 1 --price 10 rounds", "'rounds' is not an option of simulate")]
    public void A_bad_command_line_is_refused_with_a_sentence_that_names_the_problem(string line, string named)
    {
        var (request, error) = Parse(line.Split(' '));

        Assert.Null(request);
        Assert.Contains(named, error);
    }

    [Theory]
    [InlineData("2147483647", "1")]
    [InlineData("2147483646", "2")]
    public void The_last_round_may_play_the_largest_seed(string seed, string rounds)
    {
        var (request, error) = Parse(["--seed", seed, "--set", "1", "--price", "10", "--rounds", rounds]);

        Assert.Null(error);
        // Rounds play consecutive seeds, so the last is seed + rounds - 1: 2147483646 + 2 - 1 =
        // 2147483647. The sum is made in long because 2147483646 + 2 overflows an int before the 1
        // is taken off.
        Assert.Equal(int.MaxValue, (long)request!.Seed + request.Rounds - 1);
    }

    [Fact]
    public void A_line_without_the_options_it_must_have_names_them_all_on_standard_error_with_exit_code_2()
    {
        var (code, output, error) = CommandRun.Run("", "simulate", "--set", "1");

        Assert.Equal(2, code);
        Assert.Equal("", output);
        // Both missing options must appear in one sentence, while --set, which was given, must
        // not.
        Assert.Equal("tombola simulate: --seed, --price must be given. See 'tombola simulate --help'.\n", error.ReplaceLineEndings("\n"));
    }
}
