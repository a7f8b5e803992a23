/*
 * Exercises LogFile on real files in a temporary folder: ordinary sessions, an oversized log, and
 * places that cannot be written, such as a blocked path, a full disk or a named pipe. The rule
 * throughout is that writing never throws into the game and that a failure is reported once,
 * through the callback. xUnit builds a new instance for each case, so no two share a folder.
 */
using System.Runtime.InteropServices;
using Tombola.Engine.Logging;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    private const string LogName = "game.log";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_are_appended_across_sessions_and_readable_while_the_game_runs()
    {
        // The first session is closed before the second opens, so finding "one" later proves that
        // opening appends and does not truncate.
        using (var first = new LogFile(folder.Path, LogName))
        {
            first.Write("one");
        }

        using var second = new LogFile(folder.Path, LogName);
        var log = new DebugLog();
        log.AddSink(second.Sink);
        log.Write("two");
        log.Write("ثلاثة");

        Assert.Equal(["one", "two", "ثلاثة"], ReadShared(second.Path));
    }

    [Fact]
    public void A_log_that_cannot_be_written_never_throws_and_reports_once()
    {
        File.WriteAllText(folder.File("blocker"), "");
        var failures = new List<string>();
        // The log's folder would have to lie inside a regular file, so it cannot be made. Neither
        // the constructor nor the two writes may throw.
        using var file = new LogFile(Path.Combine(folder.File("blocker"), "game"), LogName, failures.Add);

        file.Write("one");
        file.Write("two");

        Assert.Single(failures);
    }

    [SkippableFact]
    public void On_a_full_disk_every_line_is_dropped_without_a_throw_and_reported_once()
    {
        Skip.IfNot(File.Exists("/dev/full"), "No /dev/full here to stand for a full disk.");

        // Every write to /dev/full fails with "No space left on device", as on a full disk.
        File.CreateSymbolicLink(folder.File(LogName), "/dev/full");
        var failures = new List<string>();
        using var file = new LogFile(folder.Path, LogName, failures.Add);
        var log = new DebugLog();
        log.AddSink(file.Sink);

        for (var i = 0; i < 3; i++)
        {
            log.Write(new string('x', 10_000));
            log.Write("short line " + i);
        }

        // Disposing before the asserts counts a failure met while closing as well. The using
        // disposes again at the end, so a second Dispose must do no harm.
        file.Dispose();
        Assert.Contains("space", Assert.Single(failures), StringComparison.OrdinalIgnoreCase);
        // Three rounds of two lines: DebugLog keeps all six although the disk took none.
        Assert.Equal(6, log.Lines.Count);
    }

    [SkippableTheory]
    [InlineData("named pipe")]
    [InlineData("link to a named pipe")]
    public void A_named_pipe_in_the_logs_place_is_never_opened_and_is_told_once(string special)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "Named pipes in a folder are Unix's.");
        // In the link case the pipe lies under another name and the log's name points to it, so
        // the check has to see through the link.
        var pipe = folder.File(special == "named pipe" ? LogName : "elsewhere");
        // C# has no octal literals, hence the conversion: octal 600 is 384, read and write for the
        // owner. mkfifo returns 0 on success.
        Assert.Equal(0, MakeFifo(pipe, Convert.ToUInt32("600", 8)));
        if (pipe != folder.File(LogName))
        {
            File.CreateSymbolicLink(folder.File(LogName), pipe);
        }

        var failures = new List<string>();
        // Opening a pipe to write blocks until a reader comes, so this runs on a task with a
        // bounded wait; otherwise a failure would hang the whole run.
        var writing = Task.Run(() =>
        {
            using var file = new LogFile(folder.Path, LogName, failures.Add);
            file.Write("one");
            file.Write("two");
        });
        var returned = writing.Wait(TimeSpan.FromSeconds(30));
        if (!returned)
        {
            // The open waits for a reader: be one, so that the test's run can end.
            using var reader = new FileStream(pipe, FileMode.Open, FileAccess.Read);
        }

        Assert.True(returned, "Writing the log waited 30 s on the named pipe for a reader.");
        Assert.Contains("is a named pipe or a device that cannot seek", Assert.Single(failures), StringComparison.Ordinal);

        // An empty regular file, which reports no length either, is still the log.
        File.Delete(folder.File(LogName));
        File.WriteAllText(folder.File(LogName), "");
        using (var file = new LogFile(folder.Path, LogName, failures.Add))
        {
            file.Write("three");
        }

        Assert.Equal(["three"], ReadShared(folder.File(LogName)));
        // The list still holds just the pipe's report, so writing to the regular file added none.
        Assert.Single(failures);
    }

    [Fact]
    public void A_log_left_too_large_is_moved_to_the_old_log_when_a_session_opens()
    {
        File.WriteAllText(folder.File(LogName), new string('x', 100));

        // The 100 bytes left behind exceed the limit of 50, so opening moves them to game.log.1
        // and "fresh" starts a new file.
        using var file = new LogFile(folder.Path, LogName, maxBytes: 50);
        file.Write("fresh");

        Assert.Equal(["fresh"], ReadShared(file.Path));
        Assert.Equal(100, new FileInfo(file.Path + ".1").Length);
    }

    [Fact]
    public void Writes_after_dispose_are_dropped()
    {
        var file = new LogFile(folder.Path, LogName);
        file.Write("kept");
        file.Dispose();

        file.Write("dropped");

        Assert.Equal(["kept"], ReadShared(file.Path));
    }

    [Fact]
    public void The_standard_error_sink_writes_lines_and_survives_a_closed_writer()
    {
        var writer = new StringWriter();
        var sink = LogFile.StandardErrorSink(writer);

        sink("hello");
        writer.Dispose();
        // A disposed StringWriter throws when written to, so the sink must swallow that. Its text
        // can still be read afterwards.
        sink("after close");

        Assert.Equal("hello" + Environment.NewLine, writer.ToString());
    }

    /// <summary>
    /// Called only after the test has skipped systems other than Linux and macOS, as it needs their
    /// libc.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    private static string[] ReadShared(string path)
    {
        // The log may still be open for writing, so the reader must share write access or the open
        // can be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        // Splitting on the line feed alone would leave a carriage return on a line and fail the
        // comparisons, so the log must end its lines with a bare line feed. The empty piece after
        // the last one is dropped.
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
