using System.Diagnostics;

namespace Tombola.Desktop.Tests.Window;

/// <summary>Starts the built program in a folder of the test's, its output read and thrown away so it never blocks.</summary>
internal static class ProgramProcess
{
    public static Process Start(string folder, params string[] args) => Start(folder, defaultSignals: false, args);

    /// <summary>
    /// Starts the program as <see cref="Start(string, string[])"/> does, but with the hang-up, interrupt and terminate
    /// signals at their default handling, whatever the test run was started with: a run started in the background
    /// by a script, or under nohup, passes on SIGINT or SIGHUP ignored, and the program keeps them so (as it should).
    /// </summary>
    public static Process StartWithDefaultSignals(string folder, params string[] args) => Start(folder, defaultSignals: OperatingSystem.IsLinux(), args);

    private static Process Start(string folder, bool defaultSignals, string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(defaultSignals ? "env" : dotnet)
        {
            WorkingDirectory = folder,
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (defaultSignals)
        {
            // GNU env puts the signals back to their default and then runs the program in its own place (same process).
            start.ArgumentList.Add("--default-signal=HUP,INT,TERM");
            start.ArgumentList.Add(dotnet);
        }

        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "tombola.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>What the running program has written to a file of its so far (its log), or nothing while there is none.</summary>
    public static string ReadSoFar(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }
}
