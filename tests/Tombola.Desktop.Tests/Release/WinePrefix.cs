using System.Diagnostics;

namespace Tombola.Desktop.Tests.Release;

/// <summary>
/// Wine, ready to run the Windows release build: a throw-away Wine folder of its own, made once for the tests that
/// share it and ended with every Wine process of it. The tests run only when <c>TOMBOLA_WINDOWS_RELEASE_DIR</c>
/// names the build (tools/publish.sh win-x64 makes it; .ci/run does both and installs Wine).
/// </summary>
public sealed class WinePrefix : IDisposable
{
    public const string ReleaseVariable = "TOMBOLA_WINDOWS_RELEASE_DIR";

    private readonly string folder = Directory.CreateTempSubdirectory("tombola-wine-").FullName;
    private bool made;

    /// <summary>The release build's folder; the test is skipped when none is named, and fails when Wine is missing.</summary>
    public string Release()
    {
        var release = Environment.GetEnvironmentVariable(ReleaseVariable);
        Skip.If(string.IsNullOrEmpty(release), $"{ReleaseVariable} is not set: run tools/publish.sh win-x64 and set it to the build's folder, as .ci/run does.");
        Skip.IfNot(OperatingSystem.IsLinux(), "The Windows build is run under Wine on Linux.");
        Assert.True(File.Exists(Path.Combine(release, "tombola.exe")), $"{ReleaseVariable}={release} holds no tombola.exe.");
        Assert.True(File.Exists("/usr/bin/wine"), "Wine is not installed (apt-get install wine wine64), so the Windows build cannot be run.");
        if (!made)
        {
            // Made with the .NET Framework and browser add-ons turned off: Wine would offer to download them.
            var (code, output) = RunWith(TimeSpan.FromSeconds(180), "mscoree,mshtml=", "wineboot", "--init");
            Assert.True(code == 0, $"wineboot could not make a Wine folder (exit {code}):\n{output}");
            made = true;
        }

        return release;
    }

    /// <summary>A Windows path for a path of this machine (Wine's drive Z: is the root).</summary>
    public static string WindowsPath(string path) => "Z:" + path.Replace('/', '\\');

    /// <summary>Starts a program under Wine, with these variables set; its output is kept, to be read once it has ended.</summary>
    public Process Start(Dictionary<string, string>? environment, params string[] args) => StartWine("mshtml=", environment, args);

    /// <summary>Runs a program under Wine to its end, within <paramref name="limit"/>.</summary>
    public (int Code, string Output) Run(TimeSpan limit, params string[] args) => RunWith(limit, "mshtml=", args);

    /// <summary>Waits for a program started under Wine, within <paramref name="limit"/>, and gives its output.</summary>
    public static (int Code, string Output) Finish(Process process, TimeSpan limit, string what)
    {
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(10));
            Assert.Fail($"{what} did not end within {limit.TotalSeconds:0} s under Wine.");
        }

        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public void Dispose()
    {
        if (made)
        {
            // Every program of this Wine folder, and its server, end here.
            using var kill = StartWine("", null, "wineserver", "-k");
            _ = Finish(kill, TimeSpan.FromSeconds(30), "wineserver -k");
        }

        Directory.Delete(folder, recursive: true);
    }

    private (int Code, string Output) RunWith(TimeSpan limit, string overrides, params string[] args)
    {
        using var process = StartWine(overrides, null, args);
        return Finish(process, limit, string.Join(' ', args));
    }

    private Process StartWine(string overrides, Dictionary<string, string>? environment, params string[] args)
    {
        var start = new ProcessStartInfo(args[0] == "wineserver" ? "/usr/bin/wineserver" : "/usr/bin/wine")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        foreach (var arg in args[0] == "wineserver" ? args[1..] : args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["WINEPREFIX"] = Path.Combine(folder, "prefix");
        start.Environment["WINEDEBUG"] = "-all";
        // No debugger is started for a program that fails: it would wait for someone to look.
        start.Environment["WINEDLLOVERRIDES"] = overrides.Length == 0 ? "winedbg.exe=d" : overrides + ";winedbg.exe=d";
        start.Environment.Remove("TOMBOLA_DATA_DIR");
        foreach (var (name, value) in environment ?? [])
        {
            start.Environment[name] = value;
        }

        return Process.Start(start) ?? throw new InvalidOperationException("Wine did not start.");
    }
}
