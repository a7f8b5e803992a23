/*
 * Plays four recorded rounds into a "good" folder once, holds that folder's files in memory, and
 * then rebuilds a "case" folder from them for every damage to be tried. One byte of one file is
 * changed, Start opens the folder as a new run of the game would, and its balance and rounds are
 * compared with those Play returned. The profile is swept once and the history twice, the second
 * time with its backup left out. Figures tallies the outcomes for the test output.
 */
using System.Globalization;
using System.Text;
using Tombola.Engine.Hosting;
using Tombola.Engine.Logging;
using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Scenes;
using Tombola.Game.Simulation;
using Tombola.Game.Tests.History;
using Xunit.Abstractions;

namespace Tombola.Game.Tests.Robustness;

/// <summary>
/// Single-byte damages of a real profile and of a real history, each followed by a start of the game: it starts
/// every time on the last good balance, never writes over the last good copy, and loses at most the damaged
/// round of the history. The suite runs a seeded share of the damages; TOMBOLA_DAMAGE_SWEEP=full runs them all.
/// </summary>
public sealed class DamageSweepTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Feeds both the recorded game and the choice of damages, so a new value changes the files as
    /// well as the positions tried. Failure messages carry it so that a case can be repeated.
    /// </summary>
    private const int Seed = 2024;
    /// <summary>
    /// Taken anew for each of the three passes, so a normal run makes 480 starts. Both history
    /// passes shuffle the same pairs with the same seed and so try the same damages.
    /// </summary>
    private const int SharePerFile = 160;

    // A zero, a Latin-1 letter, a byte no UTF-8 text holds, the characters that end a string, escape, or end an
    // object, a digit, a letter and a space, and the byte with its lowest bit turned over.
    private static readonly Func<byte, byte>[] Values =
    [
        _ => 0x00, _ => 0xE9, _ => 0xFF, _ => (byte)'"', _ => (byte)'\\', _ => (byte)'}', _ => (byte)'7', _ => (byte)'x', _ => (byte)' ', b => (byte)(b ^ 1),
    ];

    private static readonly HostSystem Machine =
        new(TextWriter.Null, new StandingClock(new DateTimeOffset(2026, 12, 24, 4, 0, 0, TimeSpan.Zero)));

    // The files may live in memory where there is such a folder: thousands of starts would wait on the disk.
    private readonly string root = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "tombola-sweep-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The root folder first appears when Play creates the good folder beneath it.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Every_single_byte_damage_of_the_profile_or_the_history_starts_on_the_last_good_balance()
    {
        // Any other value, or none, runs the share.
        var full = Environment.GetEnvironmentVariable("TOMBOLA_DAMAGE_SWEEP") == "full";
        output.WriteLine($"seed {Seed}, {(full ? "every damage" : $"{SharePerFile} damages of each file")}");
        var good = Path.Combine(root, "good");
        var (balance, rounds) = Play(good);
        // Play has closed its store by now, so these are the files as a finished run leaves them.
        var files = Directory.GetFiles(good).ToDictionary(f => Path.GetFileName(f)!, File.ReadAllBytes);

        // Without its copy, a damaged history has to be rescued from its own readable rounds.
        foreach (var (damaged, withCopy) in new[] { ("prefs.json", true), ("history.json", true), ("history.json", false) })
        {
            var bytes = files[damaged];
            // Guards against a sweep over a nearly empty file. With ten values per position, 500
            // bytes give 5,000 pairs, well above the share.
            Assert.True(bytes.Length >= 500, $"{damaged} holds {bytes.Length} bytes");
            var cases = Cases(bytes.Length, full);
            var figures = new Figures();
            foreach (var (at, value) in cases)
            {
                var case_ = Path.Combine(root, "case");
                // Rebuilt from memory each time, so that nothing a previous start mended or set
                // aside is found by this one.
                Reset(case_, files, withCopy ? null : HistoryFile.BackupFileName);
                var changed = (byte[])bytes.Clone();
                // The value is an index into Values: for a byte 0x41 the last entry gives 0x40. A
                // replacement can equal the byte already there, such as a space over a space; such
                // a case still runs and is counted apart.
                changed[at] = Values[value](bytes[at]);
                File.WriteAllBytes(Path.Combine(case_, damaged), changed);
                var where = $"seed {Seed}: {damaged}{(withCopy ? "" : " without its copy")}, byte {at} (0x{bytes[at]:X2}) made 0x{changed[at]:X2}";

                var started = Start(case_);

                Assert.True(balance == started.Balance, $"{where}: the balance is {started.Balance}, not {balance}");
                foreach (var copy in new[] { FilePreferenceStoreNames.Backup, HistoryFile.BackupFileName })
                {
                    // A copy the play never wrote is passed over, and so is the history backup in
                    // the pass where Reset left it out.
                    if (files.TryGetValue(copy, out var kept) && (withCopy || copy != HistoryFile.BackupFileName))
                    {
                        Assert.True(kept.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(case_, copy))), $"{where}: {copy} was written over");
                    }
                }

                // A negative number, meaning more rounds than were played, fails here too.
                var lost = rounds.Count - started.Rounds.Count;
                Assert.True(lost is 0 or 1, $"{where}: {lost} rounds lost");
                // Rounds are compared as JSON text, so a round read with one changed digit is not
                // in the list and fails: a damaged round must be dropped, not accepted with other
                // values.
                Assert.True(started.Rounds.All(rounds.Contains), $"{where}: a round was taken altered");
                figures.Count(lost, started.Recovered, changed.AsSpan().SequenceEqual(bytes));
            }

            output.WriteLine($"{damaged}{(withCopy ? "" : " without its copy")}, {bytes.Length} bytes: {figures.Describe(cases.Count)}");
        }
    }

    /// <summary>Every (position, value) pair, or a seeded share of them.</summary>
    private static List<(int At, int Value)> Cases(int length, bool full)
    {
        // Each pair occurs once before the shuffle, so the share never tries the same damage
        // twice.
        var all = Enumerable.Range(0, length).SelectMany(at => Enumerable.Range(0, Values.Length).Select(v => (at, v))).ToList();
        return full ? all : [.. all.Shuffle(new Random(Seed)).Take(SharePerFile)];
    }

    /// <summary>A profile and a history as a player leaves them after four rounds; returns the balance and the rounds as JSON.</summary>
    private static (int Balance, List<string> Rounds) Play(string folder)
    {
        Directory.CreateDirectory(folder);
        using var data = HostData.Open(folder, TombolaGame.Product, new DebugLog(), Machine, echoToStandardError: false);
        // History and preferences both live in the given folder, so one play yields all the files
        // the sweep damages.
        var game = new RecordedGame(seed: Seed, history: HistoryFile.Open(folder, null, Machine.Clock), preferences: data.Preferences);
        var prefs = game.Host.Preferences;
        prefs.SetString(IConstants.playerName, "سامي Sam");
        prefs.SetInt(IConstants.imLoggedIn, 1);
        prefs.SetFloat(ProfileKeys.MusicVolume, -12.5f);
        CallSpeed.Write(prefs, CallSpeed.Faster);
        AutoDaubSetting.Write(prefs, on: true);
        for (var set = 1; set <= 4; set++)
        {
            // Sets 7, 14, 21 and 28, with the second round at another price, keep the rounds
            // distinct, so a lost or altered one can be told from the rest.
            game.PlayRound(PlayerMode.Absent, set: set * 7, price: set == 2 ? 10 : 25);
        }

        // The home screen runs one frame before the balance is read, so that a change it makes on
        // arrival is part of the expected figure.
        game.Host.LoadScene(SceneNames.Home);
        game.Host.Step();
        return (game.Balance, [.. game.History.Rounds.Select(Json)]);
    }

    /// <summary>
    /// Opens the files and installs the game but steps no frame, so the balance is what loading
    /// alone gives. A waiting recovery notice is taken as the sign that damage was found.
    /// </summary>
    private static (int Balance, List<string> Rounds, bool Recovered) Start(string folder)
    {
        using var data = HostData.Open(folder, TombolaGame.Product, new DebugLog(), Machine, echoToStandardError: false);
        var history = HistoryFile.Open(folder, null, Machine.Clock);
        var host = new HeadlessHost(w => TombolaGame.Install(w, new GameOptions { History = history }), new HeadlessOptions { Preferences = data.Preferences });
        var told = RecoveryNotice.Waiting(host.World).Count > 0;
        return (host.Preferences.GetInt(IConstants.playerCoins), [.. history.Rounds.Select(Json)], told);
    }

    /// <summary>
    /// Leaves the folder holding just the .json files of the good play, less the one named; null
    /// leaves out none, as no key equals null.
    /// </summary>
    private static void Reset(string folder, Dictionary<string, byte[]> files, string? without)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in files.Where(f => f.Key != without && f.Key.EndsWith(".json", StringComparison.Ordinal)))
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }
    }

    /// <summary>
    /// Wraps the round in a history of its own with new totals and the fixed clock, so that equal
    /// rounds give equal text whatever stood around them.
    /// </summary>
    private static string Json(RoundRecord r) =>
        Encoding.UTF8.GetString(HistoryJson.Serialize(new RoundHistory(new HistoryTotals(), [r], Machine.Clock)));

    /// <summary>
    /// Each case adds to exactly one of same, told and quiet, so these three sum to the number of
    /// cases; a lost round is counted besides.
    /// </summary>
    private sealed class Figures
    {
        private int same;
        private int told;
        private int quiet;
        private int oneLost;

        public void Count(int lost, bool recovered, bool unchanged)
        {
            // Asked first, because a byte replaced by itself is no damage and would otherwise pass
            // as quietly read.
            if (unchanged)
            {
                same++;
            }
            else if (recovered)
            {
                told++;
            }
            else
            {
                quiet++;
            }

            if (lost == 1)
            {
                oneLost++;
            }
        }

        /// <summary>
        /// The closing claims are fixed text: a case that broke one would have failed its assertion
        /// before this is reached.
        /// </summary>
        public string Describe(int cases) => string.Create(CultureInfo.InvariantCulture,
            $"{cases} damages: {told} found and mended (the player told), {quiet} read as the same values (whitespace and the like), {same} left the byte as it was; {oneLost} lost one round, none lost more; every start on the last good balance, no last good copy written over");
    }
}

internal static class FilePreferenceStoreNames
{
    public const string Backup = Engine.Preferences.FilePreferenceStore.BackupFileName;
}

internal static class Shuffling
{
    /// <summary>
    /// Works on a copy and leaves the source as it is; the same order of items and the same seed
    /// give the same result.
    /// </summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> items, Random random)
    {
        var list = items.ToList();
        for (var i = list.Count - 1; i > 0; i--)
        {
            // The upper bound is exclusive, so i itself can be drawn and an item may stay in
            // place. For three items the draws are from 0 to 2, then from 0 to 1.
            var j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }
}
