using System.Diagnostics;
using Tombola.Engine.Preferences;
using Tombola.Engine.Tests.Fixtures;
using Tombola.PrefsWriter;

namespace Tombola.Engine.Tests.Preferences;

/// <summary>
/// A real child process saves a growing balance in a loop and is killed at random moments; every time, the store
/// must read back a whole state that the child saved, and never a broken file.
/// </summary>
public sealed class KilledWriterTests : IDisposable
{
    private const int Kills = 5;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_a_value_it_wrote()
    {
#pragma warning disable RS0030 // The kill test: each run kills the writer at other moments of real time.
        var seed = Environment.TickCount;
#pragma warning restore RS0030
        var random = new Random(seed);
        var previous = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            // Only lets the child run a little: what is checked does not depend on how long it ran.
            RunAndKill(TimeSpan.FromMilliseconds(random.Next(5, 60)));

            var log = new List<string>();
            var store = new FilePreferenceStore(folder.Path, log.Add);
            var balance = store.GetInt(PrefsWriterKeys.Balance);
            var because = $"(kill {kill + 1}, seed {seed}, balance {balance}, files {string.Join(" ", folder.FileNames())})";

            Assert.True(log.Count == 0, $"{string.Join("; ", log)} {because}");
            Assert.True(balance > previous, $"the balance went from {previous} to {balance} {because}");

            // The three values of a round are saved one after the other, so the last two may lag by one round.
            var ratio = store.GetFloat(PrefsWriterKeys.Ratio);
            var label = store.GetString(PrefsWriterKeys.Label);
            Assert.True(ratio == PrefsWriterKeys.RatioOf(balance) || ratio == PrefsWriterKeys.RatioOf(balance - 1), $"ratio {ratio} {because}");
            Assert.True(label == PrefsWriterKeys.LabelOf(balance) || label == PrefsWriterKeys.LabelOf(balance - 1), $"label '{label}' {because}");
            Assert.DoesNotContain(folder.FileNames(), n => n.Contains("corrupt", StringComparison.Ordinal));
            previous = balance;
        }
    }

    private void RunAndKill(TimeSpan runFor)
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
        start.ArgumentList.Add(folder.Path);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The writer did not start.");
        try
        {
            // "ready" comes once a first whole round is saved, so each run moves the balance on.
            var ready = child.StandardOutput.ReadLineAsync();
            if (!ready.Wait(TimeSpan.FromSeconds(60)) || ready.Result != "ready")
            {
                Assert.Fail($"The writer did not get ready: {child.StandardError.ReadToEnd()}");
            }

#pragma warning disable RS0030 // The kill test: the child writes in real time, and is killed after runFor of it.
            Thread.Sleep(runFor);
#pragma warning restore RS0030
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
    }
}
