using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;

namespace Tombola.Game.Tests.Frontend;

/// <summary>
/// The window kept in the profile comes back at the next start as it was left, within the screens found then; a
/// place off every screen, and any value the window could not have had, reads as absent.
/// </summary>
public sealed class WindowPlacementTests : IDisposable
{
    private static readonly ScreenArea Main = new(0, 0, 1920, 1080);

    // A second screen to the left of the main one, as a desktop lays it out: its places are below zero.
    private static readonly ScreenArea Left = new(-1280, 0, 1280, 1024);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "tombola-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static WindowPlacement Read(IPreferenceStore store) => WindowPlacement.Read(store, 1280, 720, 800, 450);

    [Fact]
    public void A_window_left_on_either_screen_or_full_screen_opens_so_again_from_the_profile_on_the_disk()
    {
        WindowPlacement[] left = [new(1000, 600, 300, 200, false), new(1100, 700, -1200, 100, true)];
        foreach (var placement in left)
        {
            placement.Write(new FilePreferenceStore(folder));

            var read = Read(new FilePreferenceStore(folder));

            Assert.Equal(placement, read);
            Assert.Equal(placement, read.Within([Main, Left], 800, 450));
        }
    }

    public static TheoryData<WindowPlacement, WindowPlacement> Fits => new()
    {
        // Left on a screen that is gone: the place is dropped and the system places the window.
        { new(1000, 600, -1000, 100, false), new(1000, 600, null, null, false) },
        { new(1000, 600, 5000, 5000, true), new(1000, 600, null, null, true) },
        // Half off the screen's right edge, its middle still on it: moved onto it whole.
        { new(1000, 600, 1300, 700, false), new(1000, 600, 920, 480, false) },
        // Bigger than the screen it was on: shrunk to it, never below the smallest window.
        { new(2560, 1440, 0, 0, false), new(1920, 1080, 0, 0, false) },
        { new(3000, 900, null, null, false), new(1920, 900, null, null, false) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_window_kept_is_put_within_the_one_screen_found_now(WindowPlacement kept, WindowPlacement opened) =>
        Assert.Equal(opened, kept.Within([Main], 800, 450));

    public static TheoryData<string, PreferenceValue, WindowPlacement> Damaged => new()
    {
        { ProfileKeys.WindowWidth, new PreferenceValue.Int(799), new(1280, 720, 10, 20, true) },
        { ProfileKeys.WindowHeight, new PreferenceValue.Int(int.MaxValue), new(1280, 720, 10, 20, true) },
        { ProfileKeys.WindowWidth, new PreferenceValue.Text("wide"), new(1280, 720, 10, 20, true) },
        { ProfileKeys.WindowX, new PreferenceValue.Int(int.MinValue), new(1000, 600, null, null, true) },
        { ProfileKeys.WindowY, new PreferenceValue.Float(20f), new(1000, 600, null, null, true) },
        { ProfileKeys.WindowFullScreen, new PreferenceValue.Int(2), new(1000, 600, 10, 20, false) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_value_the_window_could_not_have_had_reads_as_absent(string key, PreferenceValue stored, WindowPlacement read)
    {
        var store = new MemoryPreferenceStore();
        new WindowPlacement(1000, 600, 10, 20, true).Write(store);
        var values = store.Values.ToDictionary();
        values[key] = stored;

        Assert.Equal(read, Read(new MemoryPreferenceStore(values)));
    }

    [Fact]
    public void A_profile_that_never_kept_a_window_opens_it_at_the_default_size_where_the_system_puts_it() =>
        Assert.Equal(new WindowPlacement(1280, 720, null, null, false), Read(new MemoryPreferenceStore()));
}
