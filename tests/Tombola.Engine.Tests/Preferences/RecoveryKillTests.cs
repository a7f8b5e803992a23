/*
 * Finds crash points by recording instead of guessing. A run with a ScriptedFiles that kills
 * nothing gives a journal of the file steps, then the same run is repeated on a new folder for
 * each step and kill point, ending in a KilledException. A normal start on what is left must then
 * read the expected values. This works only while repeated runs take the same steps, which is why
 * the damage and the clock are fixed.
 */
using System.Text;
using Tombola.Engine.Preferences;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Preferences;

/// <summary>
/// The start that mends a damaged profile is killed before, after (and for a write, halfway through) each of its
/// file steps in turn, and then the next start is killed the same way at each of its steps: the start after that
/// must always come back to the last good values.
/// </summary>
public sealed class RecoveryKillTests
{
    private const string Coins = "playerCoins";
    private const string Name = "playerName";

    /// <summary>
    /// In the second case 250 comes from the copy and Sami from the newer store file, so the values
    /// are mended entry by entry. In the last case the store file is whole and must win over the
    /// older copy.
    /// </summary>
    public static TheoryData<string, int, string> Damages => new()
    {
        // What was done to the folder, and the values the player had last.
        { "broken store file", 250, "Hala" },
        { "bad entry in the store file", 250, "Sami" },
        { "store file missing", 250, "Hala" },
        { "copy one save behind", 300, "Sami" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_kill_at_any_step_of_a_start_or_of_the_start_after_it_loses_nothing(string damage, int coins, string name)
    {
        var steps = CountSteps(damage);
        // With too few steps the loops below would try next to nothing and still pass, so a short
        // journal is a failure.
        Assert.True(steps.Count >= 3, string.Join(", ", steps));
        for (var k = 0; k < steps.Count; k++)
        {
            foreach (var point in PointsOf(steps[k]))
            {
                using var folder = Damaged(damage);
                var first = new ScriptedFiles(k, point);
                Assert.Throws<KilledException>(() => Open(folder, first));
                var where = $"{damage}: killed {point} step {k} ({steps[k]}) of {string.Join(", ", steps)}";

                var second = new ScriptedFiles();
                // This start runs to its end and does two jobs: it proves recovery after one kill,
                // and its journal lists the steps at which the next start can be killed.
                Expect(Open(folder, second), coins, name, where);
                for (var j = 0; j < second.Journal.Count; j++)
                {
                    foreach (var again in PointsOf(second.Journal[j]))
                    {
                        // The folder above is already mended, so the first kill is replayed on a
                        // new one to reach the same state before the second kill.
                        using var twice = Damaged(damage);
                        Assert.Throws<KilledException>(() => Open(twice, new ScriptedFiles(k, point)));
                        Assert.Throws<KilledException>(() => Open(twice, new ScriptedFiles(j, again)));
                        Expect(Open(twice, new ScriptedFiles()), coins, name, $"{where}, then {again} step {j} ({second.Journal[j]}) of the next start");
                    }
                }
            }
        }
    }

    [Fact]
    public void A_kill_at_any_step_of_a_save_leaves_the_old_value_or_once_the_store_file_is_renamed_the_new_one()
    {
        // A kill step of -1 matches no step, so this save runs through and only its journal is
        // used.
        var steps = SaveSteps(-1, KillPoint.Before).Journal;
        // Renaming the temporary file is what makes a save count. The same text decides the
        // expected value below, so it must first be shown to be a real step.
        Assert.Contains("Move prefs.json.tmp prefs.json", steps);
        for (var k = 0; k < steps.Count; k++)
        {
            foreach (var point in PointsOf(steps[k]))
            {
                using var folder = new TempFolder();
                var store = new FilePreferenceStore(folder.Path);
                store.SetInt(Coins, 250);
                store.SetString(Name, "Hala");
                // The kill stays unarmed while the store opens, so k counts the steps of the save
                // alone and matches the journal from SaveSteps.
                var files = new ScriptedFiles(k, point, armed: false);
                var killed = new FilePreferenceStore(folder.Path, null, null, files);
                files.Arm();
                Assert.Throws<KilledException>(() => killed.SetInt(Coins, 300));

                // Killed before the rename, the store must read 250; killed after it, or at a
                // later step, 300. Nothing in between is allowed.
                var committed = files.Done.Contains("Move prefs.json.tmp prefs.json");
                Expect(Open(folder, new ScriptedFiles()), committed ? 300 : 250, "Hala", $"killed {point} step {k} ({steps[k]})");
            }
        }
    }

    private static ScriptedFiles SaveSteps(int killAt, KillPoint point)
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt(Coins, 250);
        var files = new ScriptedFiles(killAt, point, armed: false);
        var opened = new FilePreferenceStore(folder.Path, null, null, files);
        files.Arm();
        opened.SetInt(Coins, 300);
        return files;
    }

    private static List<string> CountSteps(string damage)
    {
        using var folder = Damaged(damage);
        var files = new ScriptedFiles();
        Open(folder, files);
        return files.Journal;
    }

    /// <summary>
    /// Only a write can be left half done, so it gets three kill points, while a step such as a
    /// move gets two.
    /// </summary>
    private static IEnumerable<KillPoint> PointsOf(string step) => step.StartsWith("Write", StringComparison.Ordinal)
        ? [KillPoint.Before, KillPoint.Midway, KillPoint.After]
        : [KillPoint.Before, KillPoint.After];

    /// <summary>
    /// The fixed time gives a file kept aside the same name in each run, so step k means the same
    /// thing in the journal and in the replay.
    /// </summary>
    private static FilePreferenceStore Open(TempFolder folder, ScriptedFiles files) =>
        new(folder.Path, null, new FixedTime(new DateTimeOffset(2026, 12, 24, 4, 0, 0, TimeSpan.Zero)), files);

    private static void Expect(FilePreferenceStore store, int coins, string name, string where)
    {
        // Checked first, because a store that had fallen back to memory would not show that the
        // folder was recovered.
        Assert.True(store.IsPersistent, where);
        Assert.True(
            (coins, name) == (store.GetInt(Coins), store.GetString(Name)),
            $"{where}: read {store.GetInt(Coins)} '{store.GetString(Name)}', not {coins} '{name}'");
    }

    /// <summary>A folder whose profile had 250 coins and the name Hala saved, then the damage done.</summary>
    private static TempFolder Damaged(string damage)
    {
        // The folder is handed over open; the caller must dispose it.
        var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt(Coins, 250);
        store.SetString(Name, "Hala");
        var main = folder.File(FilePreferenceStore.FileName);
        switch (damage)
        {
            case "broken store file":
                File.WriteAllText(main, "{\"version\":1,\"entr");
                break;
            // "many" is no int, so that entry is lost. The name differs from the copy's Hala,
            // which shows which file each value was taken from.
            case "bad entry in the store file":
                File.WriteAllBytes(main, Encoding.UTF8.GetBytes(
                    """{"version":1,"entries":{"playerCoins":{"type":"int","value":"many"},"playerName":{"type":"string","value":"Sami"}}}"""));
                break;
            case "store file missing":
                File.Delete(main);
                break;
            case "copy one save behind":
                // As a kill between the two renames of a save leaves it.
                var backup = File.ReadAllBytes(folder.File(FilePreferenceStore.BackupFileName));
                // The copy's bytes were read before these saves and are put back after them, so it
                // holds 250 and Hala while the store file holds 300 and Sami.
                store.SetInt(Coins, 300);
                store.SetString(Name, "Sami");
                File.WriteAllBytes(folder.File(FilePreferenceStore.BackupFileName), backup);
                break;
            // A misspelt case must fail here, or the test would run on an undamaged folder.
            default:
                throw new ArgumentException(damage, nameof(damage));
        }

        return folder;
    }
}
