using Tombola.Engine.Geometry;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// Tells the player once, on the first home or name screen of the run, in plain words, that the game had to set a
/// damaged file aside or take values from a last good copy: the log alone is not where a player looks.
/// </summary>
public static class RecoveryNotice
{
    /// <summary>How long a notice stays before it fades; a tap on it closes it sooner.</summary>
    public const double ShowSeconds = 8;

    /// <summary>Notes what opening the profile and the history had to do, for the first screen to tell.</summary>
    public static void Note(World world, RoundHistory history)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(history);
        var captions = new List<string>();
        if (world.Preferences is FilePreferenceStore store && Profile(store.Recovery) is { } profile)
        {
            captions.Add(profile);
        }

        if (History(history.Recovery) is { } rounds)
        {
            captions.Add(rounds);
        }

        if (captions.Count > 0)
        {
            world.AddService(new Pending(captions));
        }
    }

    /// <summary>The captions still to be told; empty once a screen has shown them.</summary>
    public static IReadOnlyList<string> Waiting(World world) => world.Service<Pending>()?.Captions ?? [];

    /// <summary>Shows the notices still to be told on the screen being built, over what is built before it, once.</summary>
    public static void Show(World world)
    {
        if (world.Service<Pending>() is not { Captions.Count: > 0 } pending)
        {
            return;
        }

        for (var i = 0; i < pending.Captions.Count; i++)
        {
            var rect = new Rect(140, 516 - i * 80, 1000, 68);
            var notice = Toasts.Build(world, $"RecoveryNotice{i}", rect, ArabicText.Caption(pending.Captions[i]), Palette.Orange, ShowSeconds);

            // Read before anything opens by itself: the home screen's video waits for it as for a question.
            notice.AddComponent<Overlay>();
            notice.SetActive(true);
        }

        pending.Captions.Clear();
    }

    private static string? Profile(PreferenceRecovery recovery) => recovery switch
    {
        PreferenceRecovery.Restored => Captions.ProfileRestored,
        PreferenceRecovery.Mended => Captions.ProfileMended,
        PreferenceRecovery.Fresh => Captions.ProfileFresh,
        PreferenceRecovery.MemoryOnly => Captions.ProfileInMemory,
        _ => null,
    };

    private static string? History(HistoryRecovery recovery) => recovery switch
    {
        HistoryRecovery.Restored => Captions.HistoryRestored,
        HistoryRecovery.Damaged => Captions.HistoryDamaged,
        _ => null,
    };

    private sealed class Pending(List<string> captions)
    {
        public List<string> Captions { get; } = captions;
    }
}
