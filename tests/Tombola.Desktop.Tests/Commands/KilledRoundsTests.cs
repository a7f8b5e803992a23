using System.Diagnostics;
using Tombola.Engine.Hosting;
using Tombola.Engine.Logging;
using Tombola.Engine.Testing;
using Tombola.Game;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Xunit.Abstractions;

namespace Tombola.Desktop.Tests.Commands;

/// <summary>
/// The real program plays rounds on a profile (simulate --data-dir) and is killed again and again at moments drawn
/// from a fixed seed; after each kill the next start must find every charge with its round and every round paid
/// once: the balance is the first run's 100 plus what the history says was won, less what it says was spent.
/// </summary>
[Collection(ChildrenAlone.Name)]
public sealed class KilledRoundsTests(ITestOutputHelper output) : IDisposable
{
    private const int Lanes = 4;
    private const int KillsPerLane = 8;
    private const int Seed = 20270103;

    private static readonly HostSystem Machine = new(TextWriter.Null, new StandingTime());

    // A kill loses nothing that reached the system's cache, so the files may live in memory where there is such a folder.
    private readonly string folder = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "tombola-killed-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_program_killed_while_it_plays_rounds_leaves_every_charge_with_its_round_paid_once()
    {
        output.WriteLine($"seeds {Seed} to {Seed + Lanes - 1}, one a lane, {KillsPerLane} kills each");
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane => KillOneLane(Seed + lane, Path.Combine(folder, $"lane{lane}")));
    }

    private static void KillOneLane(int seed, string lane)
    {
        Directory.CreateDirectory(lane);
        var random = new Random(seed);
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            // The rounds' lines come when each round ends, while the next is already being played: the kill falls
            // somewhere in that one.
            var ended = RunAndKill(lane, seed * 10 + kill, afterLines: random.Next(1, 200));

            var log = new DebugLog();
            using var data = HostData.Open(lane, TombolaGame.Product, log, Machine, echoToStandardError: false);
            var history = HistoryFile.Open(lane, log.Write, Machine.Clock);
            var host = new HeadlessHost(w => TombolaGame.Install(w, new GameOptions { History = history }), new HeadlessOptions { Preferences = data.Preferences });
            var balance = host.Preferences.GetInt(IConstants.playerCoins);
            var expected = 100 + history.Totals.CoinsWon - history.Totals.CoinsSpent;
            var because = $"(kill {kill + 1} of {KillsPerLane}, seed {seed}, {history.Totals.Rounds} rounds, the child {(ended ? "had ended by itself" : "killed")}; log: {string.Join(" | ", log.Lines)})";

            Assert.True(expected == balance, $"the balance is {balance}, not {expected} {because}");
            Assert.DoesNotContain(history.Rounds, r => r.InPlay);
            Assert.Equal(history.Totals.Rounds - history.Totals.Folded, history.Rounds.Count);
            Assert.DoesNotContain(Directory.GetFiles(lane), f => f.Contains("corrupt", StringComparison.Ordinal));
            if (balance < 10)
            {
                return;
            }
        }
    }

    /// <summary>Runs simulate on the lane's profile until it has written <paramref name="afterLines"/> lines, then kills it; true when it ended first.</summary>
    private static bool RunAndKill(string lane, int seed, int afterLines)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[]
        {
            Path.Combine(AppContext.BaseDirectory, "tombola.dll"), "simulate", "--data-dir", lane, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--set", "14", "--price", "10", "--rounds", "200", "--player", "auto", "--json",
        })
        {
            start.ArgumentList.Add(arg);
        }

        using var child = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        var lines = 0;
        try
        {
            while (lines < afterLines && child.StandardOutput.ReadLine() is not null)
            {
                lines++;
            }
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        return lines < afterLines;
    }

    private sealed class StandingTime : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2027, 1, 3, 20, 0, 0, TimeSpan.Zero);
    }
}
