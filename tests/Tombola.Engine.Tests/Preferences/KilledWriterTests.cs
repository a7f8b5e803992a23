using System.Diagnostics;
using System.Globalization;
using Tombola.Engine.Preferences;
using Tombola.Engine.Tests.Fixtures;
using Tombola.PrefsWriter;

namespace Tombola.Engine.Tests.Preferences;

/// <summary>
/// A real child process saves a growing balance in a loop and says each balance it has saved; it is killed again
/// and again, each time after a number of saves drawn from a fixed seed. Every time, the store must read back the
/// last balance the child said it saved (or the one it was saving when it died), and never a broken file.
/// </summary>
/// <remarks>
/// Most of the time goes into starting the child, so the kills run in lanes side by side, each lane in a folder
/// of its own and each kill of a lane starting from what the kill before it left: the same thirty kills, each on
/// a folder that earlier kills have left as they left it, in a fraction of the time.
/// </remarks>
public sealed class KilledWriterTests : IDisposable
{
    private const int Lanes = 5;
    private const int KillsPerLane = 6;
    private const int Seed = 20261224;

    // A kill loses no data that reached the system's cache, so the files may live in memory where there is such a
    // folder: flushing them to a real disk would make each save a hundred times slower and tell nothing more here.
    private readonly TempFolder folder = new(Directory.Exists("/dev/shm") ? "/dev/shm" : null);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_many_times_never_loses_a_balance_it_said_it_saved()
    {
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane => KillOneLane(Seed + lane, Path.Combine(folder.Path, $"lane{lane}")));
    }

    private static void KillOneLane(int seed, string lane)
    {
        Directory.CreateDirectory(lane);
        var random = new Random(seed);
        var previous = 0;
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            // The child goes on saving while it is being killed, so the kill falls at no chosen point of a save.
            var reported = RunAndKill(lane, afterSaves: random.Next(1, 300));

            var log = new List<string>();
            var store = new FilePreferenceStore(lane, log.Add);
            var balance = store.GetInt(PrefsWriterKeys.Balance);
            var files = string.Join(" ", Directory.GetFiles(lane).Select(Path.GetFileName));
            var because = $"(kill {kill + 1} of {KillsPerLane}, seed {seed}, last said saved {reported}, read {balance}, files {files})";

            Assert.True(log.Count == 0, $"{string.Join("; ", log)} {because}");
            Assert.True(reported > previous, $"the child said nothing new {because}");
            Assert.True(balance == reported || balance == reported + 1, $"a saved balance was lost {because}");

            // The three values of a round are saved one after the other, so the last two may lag by one round.
            var ratio = store.GetFloat(PrefsWriterKeys.Ratio);
            var label = store.GetString(PrefsWriterKeys.Label);
            Assert.True(ratio == PrefsWriterKeys.RatioOf(balance) || ratio == PrefsWriterKeys.RatioOf(balance - 1), $"ratio {ratio} {because}");
            Assert.True(label == PrefsWriterKeys.LabelOf(balance) || label == PrefsWriterKeys.LabelOf(balance - 1), $"label '{label}' {because}");
            Assert.DoesNotContain("corrupt", files, StringComparison.Ordinal);
            previous = balance;
        }
    }

    /// <summary>Runs the writer until it has said it saved <paramref name="afterSaves"/> balances, kills it, and returns the last it said.</summary>
    private static int RunAndKill(string lane, int afterSaves)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Tombola.PrefsWriter.dll");
        // The tests run under the dotnet host; the writer runs under the same one.
        var dotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(lane);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The writer did not start.");
        var last = 0;
        var saves = 0;
        try
        {
            while (saves < afterSaves && child.StandardOutput.ReadLine() is { } line)
            {
                if (Committed(line) is { } n)
                {
                    last = n;
                    saves++;
                }
            }

            if (saves < afterSaves)
            {
                Assert.Fail($"The writer stopped by itself: {child.StandardError.ReadToEnd()}");
            }
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        // What it said between the last line read and its death counts too; a line cut short by the kill does not.
        foreach (var line in child.StandardOutput.ReadToEnd().Split('\n').SkipLast(1))
        {
            last = Committed(line) ?? last;
        }

        return last;
    }

    private static int? Committed(string line) =>
        line.StartsWith(PrefsWriterKeys.Committed, StringComparison.Ordinal)
        && int.TryParse(line.AsSpan(PrefsWriterKeys.Committed.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : null;
}
