using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Tombola.WindowBench;

/// <summary>
/// The floor the game is measured against: a Raylib window of the game's size, cleared and shown each frame with
/// vsync off, for as many frames as the game draws in its stretch, as fast as it can or paced by Raylib at
/// <c>fps</c> frames a second. It prints the lines the game prints with --measure.
/// </summary>
public static class EmptyWindow
{
    public static int Run(int width, int height, int frames, int fps = 0)
    {
        var loading = Stopwatch.StartNew();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "empty");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened.");
            return 1;
        }

        Raylib.SetTargetFPS(fps);
        var times = new List<double>(frames);
        var watch = new Stopwatch();
        for (var i = 0; i <= frames && !Raylib.WindowShouldClose(); i++)
        {
            watch.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(30, 36, 60, 255));
            Raylib.EndDrawing();
            if (i == 0)
            {
                Console.WriteLine("measure: presented");
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"measure: first-frame-ms {loading.Elapsed.TotalMilliseconds:0.###}"));
                Console.Out.Flush();
            }
            else
            {
                times.Add(watch.Elapsed.TotalMilliseconds);
            }
        }

        Console.WriteLine($"measure: frame-ms {string.Join(' ', times.Select(t => t.ToString("0.###", CultureInfo.InvariantCulture)))}");
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"measure: peak-rss-bytes {self.PeakWorkingSet64}"));
        Raylib.CloseWindow();
        return 0;
    }
}
