using System.Text;
using System.Text.Json;
using Tombola.Desktop.Tests.Cli;
using Tombola.Engine.Timing;
using Tombola.Game.History;
using Tombola.Game.Round;

namespace Tombola.Desktop.Tests.Commands;

/// <summary>
/// verify makes a round's fingerprint again, plays the round again and compares it with its record: it passes the
/// round as it was, and fails a wrong code, a wrong set and a record altered on the disk.
/// </summary>
public sealed class VerifyCommandTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tombola-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int Code, string Output, string Error) Run(params string[] args) => CommandRun.Run("", ["verify", .. args]);

    /// <summary>Round 1 of a profile, played by simulate with the automatic player: its record as stats gives it.</summary>
    private JsonElement PlayedRound()
    {
        var sim = CommandRun.Run("", "simulate", "--data-dir", folder, "--seed", "8", "--set", "1", "--price", "25", "--player", "auto");
        Assert.True(sim.Code == 0, sim.Error);
        var stats = CommandRun.Run("", "stats", "--data-dir", folder, "--json");
        return JsonDocument.Parse(stats.Output).RootElement.GetProperty("rounds")[0].Clone();
    }

    private static string[] Line(JsonElement round, int? set = null, string? code = null, string? salt = null)
    {
        var seed = round.GetProperty("seed").GetInt32();
        var setNumber = round.GetProperty("set").GetInt32();
        var s = salt ?? round.GetProperty("salt").GetString()!;
        return ["--seed", $"{seed}", "--salt", s, "--set", $"{set ?? setNumber}", "--code", code ?? RoundCommitment.Code(seed, set ?? setNumber, s)];
    }

    [Fact]
    public void The_round_as_played_matches_its_fingerprint_and_its_record_and_its_calls_are_the_records()
    {
        var round = PlayedRound();

        var alone = Run(Line(round));
        var withRecord = Run([.. Line(round), "--data-dir", folder, "--round", "1"]);

        Assert.True(alone.Code == 0, alone.Output + alone.Error);
        Assert.True(withRecord.Code == 0, withRecord.Output + withRecord.Error);
        var numbers = string.Join(" ", round.GetProperty("numbers").EnumerateArray().Select(n => n.GetInt32()));
        Assert.Contains($"  {round.GetProperty("calls").GetInt32()} calls: {numbers}\n", withRecord.Output, StringComparison.Ordinal);
        Assert.Contains("Record: round 1 called the same 58 numbers and gave the same 7 gifts to the same winners at the same calls: it matches", withRecord.Output, StringComparison.Ordinal);
        // Alone, the player's gift went to a computer player; the calls are the same as far as the round went.
        Assert.Contains("  lLine    player", withRecord.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("player   ", alone.Output.Replace("computer", "", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Contains($"calls: {numbers}", alone.Output, StringComparison.Ordinal);
        // The readable stats give the salt under its round, for whoever checks it by hand.
        Assert.Contains($" seed 8 set 1 price 25: 58 calls, finished, 100 coins, score 150; ", CommandRun.Run("", "stats", "--data-dir", folder).Output, StringComparison.Ordinal);
        Assert.Contains($"\n      salt {round.GetProperty("salt").GetString()}\n", CommandRun.Run("", "stats", "--data-dir", folder).Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_wrong_code_or_a_wrong_set_does_not_match()
    {
        var round = PlayedRound();
        var wrongCode = RoundCommitment.Code(9, 1, round.GetProperty("salt").GetString()!);

        var code = Run([.. Line(round, code: wrongCode), "--data-dir", folder, "--round", "1"]);
        var set = Run([.. Line(round, set: 2), "--data-dir", folder, "--round", "1"]);
        var setAlone = Run(Line(round, set: 2, code: Line(round)[^1]));

        Assert.Equal(1, code.Code);
        Assert.Contains($"not the code given, {wrongCode}: it does not match", code.Output, StringComparison.Ordinal);
        Assert.Equal(1, set.Code);
        Assert.Contains("Record: round 1 was played on set 1, not 2: it does not match", set.Output, StringComparison.Ordinal);
        Assert.Equal(1, setAlone.Code);
        Assert.Contains("not the code given", setAlone.Output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("numbers")] // two calls swapped and the record sealed again, as a rewrite of the file would
    [InlineData("salt")] // another salt, sealed again: the record no longer holds the one the code was made with
    [InlineData("bytes")] // a byte changed on the disk: the round fails its check and is not read
    public void A_damaged_record_does_not_match(string damage)
    {
        var round = PlayedRound();
        var path = Path.Combine(folder, HistoryFile.FileName);
        File.Delete(Path.Combine(folder, HistoryFile.BackupFileName));
        var history = HistoryJson.Parse(File.ReadAllBytes(path));
        var record = history.Rounds[0];
        var altered = damage switch
        {
            "numbers" => record with { Numbers = [record.Numbers[1], record.Numbers[0], .. record.Numbers.Skip(2)] },
            "salt" => record with { Salt = new string('a', 32) },
            _ => record,
        };
        var bytes = HistoryJson.Serialize(new RoundHistory(history.Totals!, [altered], UnknownTime.Instance));
        File.WriteAllBytes(path, damage == "bytes" ? Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace("\"score\":", "\"score\":1", StringComparison.Ordinal)) : bytes);

        var result = Run([.. Line(round), "--data-dir", folder, "--round", "1"]);

        Assert.Equal(1, result.Code);
        Assert.Contains(": it does not match\n", result.Output, StringComparison.Ordinal);
        Assert.Contains("Its code is", result.Output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--salt", "00ff", "--salt takes the round's secret value")]
    [InlineData("--code", "ABC", "--code takes the round's fingerprint")]
    [InlineData("--round", "1", "--data-dir and --round are given together.")]
    public void A_mistake_on_the_line_is_a_usage_error(string option, string value, string told)
    {
        string[] line = ["--seed", "8", "--salt", new string('0', 32), "--set", "1", "--code", "XMM3-3ZCD-GH0B"];
        var i = Array.IndexOf(line, option);
        string[] args = i >= 0 ? [.. line[..(i + 1)], value, .. line[(i + 2)..]] : [.. line, option, value];

        var result = Run(args);

        Assert.Equal(2, result.Code);
        Assert.Contains(told, result.Error, StringComparison.Ordinal);
        Assert.Equal("", result.Output);
    }
}
