using System.Diagnostics;
using System.Runtime.InteropServices;
using Tombola.Desktop.Hosting;

namespace Tombola.Desktop.Tests.Window;

/// <summary>Runs the built program to its end, directly or from a shell line that gives it other streams or bytes.</summary>
internal static class ProgramRun
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(90);

    /// <summary>The program with <paramref name="args"/>; its exit code and what it wrote.</summary>
    public static (int Code, string Output, string Error) Run(params string[] args) =>
        Finish(Info(Host, [Program, .. args]));

    /// <summary>
    /// <paramref name="script"/> run by /bin/sh, in which <c>"$PROGRAM_HOST" "$PROGRAM"</c> starts the program and
    /// <c>"$@"</c> is <paramref name="args"/>; each of <paramref name="variables"/> is in its environment.
    /// </summary>
    public static (int Code, string Output, string Error) Shell(string script, IReadOnlyDictionary<string, string> variables, params string[] args)
    {
        var start = Info("/bin/sh", ["-c", script, "sh", .. args]);
        start.Environment["PROGRAM_HOST"] = Host;
        start.Environment["PROGRAM"] = Program;
        foreach (var (name, value) in variables)
        {
            start.Environment[name] = value;
        }

        return Finish(start);
    }

    /// <summary>The reason a window cannot open here, or null when one can.</summary>
    public static string? NoWindow()
    {
        using var probe = DisplayProbe.Open();
        return probe.Problem;
    }

    /// <summary>Waits, for at most <paramref name="seconds"/>, until the log of the running program holds <paramref name="line"/>.</summary>
    public static void WaitForLog(Process program, string logFile, string line, int seconds = 90) =>
        WaitForLog(program, logFile, $"'{line}'", log => log.Contains(line, StringComparison.Ordinal), seconds);

    /// <summary>Waits, for at most <paramref name="seconds"/>, until <paramref name="done"/> holds for the log so far.</summary>
    public static void WaitForLog(Process program, string logFile, string what, Func<string, bool> done, int seconds = 90)
    {
        const int step = 50;
        for (var waited = 0; !done(ProgramProcess.ReadSoFar(logFile)); waited += step)
        {
            Assert.True(waited < seconds * 1000, $"The log did not say {what} within {seconds} s:\n{ProgramProcess.ReadSoFar(logFile)}");
            if (program.WaitForExit(step))
            {
                Assert.Fail($"The program exited with {program.ExitCode} before its log said {what}.");
            }
        }
    }

    /// <summary>Sends <paramref name="signal"/> (a POSIX signal number) to the process.</summary>
    public static void Signal(Process program, int signal) =>
        Assert.True(Kill(program.Id, signal) == 0, $"Signal {signal} could not be sent to {program.Id}.");

    private static string Host => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    private static string Program => Path.Combine(AppContext.BaseDirectory, "tombola.dll");

    private static ProcessStartInfo Info(string file, string[] args)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    private static (int Code, string Output, string Error) Finish(ProcessStartInfo start)
    {
        using var process = System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Bound))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not quit within {Bound.TotalSeconds} s:\n{stdout.Result}\n{stderr.Result}");
        }

        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
