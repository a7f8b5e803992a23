/*
 * Follows a round's salt from the random source to the code on the screen, into the record and its
 * JSON, and back out in replays and on the record screen. The first tests call RoundCommitment's
 * functions directly with fixed values; the later ones run whole rounds on a headless host and
 * recompute the code from the seed, set and salt. Two counting random sources make the drawn salts
 * predictable: one restarts at 0 on each fill, the other carries on, which tells one draw from the
 * next.
 */
using System.Security.Cryptography;
using System.Text;
using Tombola.Engine.Testing;
using Tombola.Engine.Timing;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Simulation;

namespace Tombola.Game.Tests.History;

/// <summary>
/// Each round's fingerprint: made from its seed, set and a secret salt drawn from the host's source before the
/// first call, shown on the get-ready screen, the salt kept in the record and shown once the round is over.
/// </summary>
public sealed class RoundFingerprintTests
{
    /// <summary>
    /// Sixteen bytes counting up from 0, in the lower-case hex that records use; both counting
    /// sources below give it as their first salt.
    /// </summary>
    private const string CountingSalt = "000102030405060708090a0b0c0d0e0f";

    // The codes were made apart from the game: the first 60 bits of the SHA-256 of "SEED:SET:SALT" in Crockford's
    // base 32 (sha256sum and a few lines of Python).
    [Theory]
    [InlineData(8, 1, CountingSalt, "XMM3-3ZCD-GH0B")]
    [InlineData(2147483647, 100, "ffffffffffffffffffffffffffffffff", "NRFC-7RTS-V85X")]
    [InlineData(0, 1, "00000000000000000000000000000000", "JE3E-E7XX-P7QH")]
    public void The_code_is_the_start_of_the_hash_of_seed_set_and_salt(int seed, int set, string salt, string code)
    {
        // The hash starts with ed283, in bits 11101 10100 10100 00011, which is 29, 20, 20 and 3,
        // written XMM3. Twelve such letters of five bits make up the 60 bits.
        Assert.Equal(code, RoundCommitment.Code(seed, set, salt));
        // These 16 hex digits are 64 bits, enough to cover all that the code is made from, so a
        // failure here points at the hash and not at the lettering.
        Assert.StartsWith("ed2831fd8d8440be", RoundCommitment.Hash(8, 1, CountingSalt), StringComparison.Ordinal);
    }

    /// <summary>
    /// Case, spaces and missing dashes are forgiven, and the result comes back in capitals with its
    /// dashes. One letter short, or a letter outside the alphabet, gives null instead of a partial
    /// code.
    /// </summary>
    [Theory]
    [InlineData("xmm3 3zcd gh0b", "XMM3-3ZCD-GH0B")]
    [InlineData("XMM33ZCDGHOB", "XMM3-3ZCD-GH0B")] // O read as 0
    [InlineData("XMM3-3ZCD-GH0", null)]
    [InlineData("XMM3-3ZCD-GH0U", null)] // U is no letter of the code
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_code_copied_by_hand_reads_as_the_screen_wrote_it(string? typed, string? read) =>
        Assert.Equal(read, RoundCommitment.ReadCode(typed));

    /// <summary>
    /// The result is lower case without dashes, the form that is hashed and stored. Thirty digits
    /// are too few, and a final g is no hex digit.
    /// </summary>
    [Theory]
    [InlineData("00010203-04050607-08090A0B-0C0D0E0F", CountingSalt)]
    [InlineData("000102030405060708090a0b0c0d0e", null)]
    [InlineData("000102030405060708090a0b0c0d0e0g", null)]
    [InlineData(null, null)]
    public void A_salt_reads_in_either_case_with_its_dashes_and_only_whole(string? typed, string? read) =>
        Assert.Equal(read, RoundCommitment.ReadSalt(typed));

    /// <summary>
    /// The 32 digits are parted by spaces for reading only; the hash takes the ungrouped salt.
    /// </summary>
    [Theory]
    [InlineData(CountingSalt, "00010203 04050607 08090a0b 0c0d0e0f")]
    [InlineData("0001020304", "0001020304")] // not a salt of the round's length: shown as it is
    public void A_salt_is_shown_in_four_groups_of_eight(string salt, string shown) =>
        Assert.Equal(shown, RoundCommitment.Grouped(salt));

    [Fact]
    public void Salts_come_from_the_hosts_source_else_from_the_runs_seed_the_same_each_time()
    {
        // Each call builds a host of its own, so the salt compared is the first one drawn there
        // and no earlier draw can shift it.
        static string FirstSalt(GameOptions options)
        {
            var host = new HeadlessHost(w => TombolaGame.Install(w, options));
            return RoundSecrets.Draw(host.World);
        }

        Assert.Equal(FirstSalt(new GameOptions { Seed = 5 }), FirstSalt(new GameOptions { Seed = 5 }));
        Assert.NotEqual(FirstSalt(new GameOptions { Seed = 5 }), FirstSalt(new GameOptions { Seed = 6 }));
        Assert.NotEqual(FirstSalt(new GameOptions { Seed = 5 }), FirstSalt(new GameOptions()));
        // A source the host hands in is used as it is: here one whose bytes count up from 0.
        Assert.Equal(CountingSalt, FirstSalt(new GameOptions { Seed = 5, Secrets = new CountingBytes() }));
    }

    /// <summary>
    /// Starts again from 0 on every fill, which is enough where one salt is drawn.
    /// </summary>
    private sealed class CountingBytes : RandomNumberGenerator
    {
        /// <summary>
        /// Passes to the span overload, so a caller gets the same bytes whichever of the two it
        /// uses.
        /// </summary>
        public override void GetBytes(byte[] data) => GetBytes(data.AsSpan());

        public override void GetBytes(Span<byte> data)
        {
            for (var i = 0; i < data.Length; i++)
            {
                data[i] = (byte)i;
            }
        }
    }

    [Fact]
    public void The_code_stands_on_the_get_ready_screen_before_the_first_call_and_the_record_keeps_the_salt_that_made_it()
    {
        var game = new RecordedGame(seed: 8);
        // Set 3 is not the default, so the check on the record shows that the chosen set was kept.
        game.StartRound(set: 3);
        game.Host.Step();

        var round = game.Round!;
        var shown = game.Host.Text("FingerprintCode");
        Assert.True(game.Host.Find("Fingerprint").ActiveInHierarchy);
        Assert.True(game.Host.Find("Loading").ActiveInHierarchy);
        Assert.Equal(0, round.CallCount);
        // The pattern allows digits and capitals except I, L, O and U, the alphabet of Crockford's
        // base 32.
        Assert.Matches("^[0-9A-HJKMNP-TV-Z]{4}-[0-9A-HJKMNP-TV-Z]{4}-[0-9A-HJKMNP-TV-Z]{4}$", shown);
        Assert.True(game.Host.Get<Tombola.Engine.Controls.Label>("FingerprintCode").KeepsDigits);
        // Read before the first call, so finding the same salt in the record later shows that it
        // did not change while the round was played.
        var salt = round.RoundSalt!;

        // Paused while it shows, the pause card keeps the code for as long as the player needs to copy it.
        game.Host.Press(Tombola.Engine.Input.Key.P);
        game.Host.Step();
        Assert.True(game.Host.Find("PauseFingerprint").ActiveInHierarchy);
        Assert.Equal(shown, game.Host.Text("PauseFingerprintCode"));
        // The second press resumes the round, which has to run on to its result panel.
        game.Host.Press(Tombola.Engine.Input.Key.P);
        game.Host.Step();

        game.Play(PlayerMode.Auto(), () => round.IsFinesh && round.fenishPanel.ActiveInHierarchy);

        var record = game.History.Rounds[^1];
        Assert.Equal((salt, 3), (record.Salt, record.Set));
        // Recomputed from the record alone, as a player would do to check the code copied before
        // the round.
        Assert.Equal(shown, RoundCommitment.Code(record.Seed, record.Set, record.Salt!));
        Assert.Equal(RoundCommitment.Grouped(salt), game.Host.Text("SecretValue"));
        Assert.True(game.Host.Find("RoundSecret").ActiveInHierarchy);
    }

    [Fact]
    public void Play_again_shows_the_next_rounds_own_code_before_its_first_call()
    {
        var game = new RecordedGame(seed: 8);
        var first = game.PlayRound(PlayerMode.Absent, set: 4, price: 10);

        // Kept to tell the new round from the old one, which can still be the registered one for
        // some frames after the tap.
        var played = game.Round;
        game.Host.Tap("PlayAgainButton");
        // A new round object is not enough: its RoundBook must have begun before the salt and the
        // code on the screen are compared.
        game.Host.StepUntil(() => game.Round is { } r && r != played && r.GetComponent<RoundBook>() is { Begun: true }, 120);

        var next = game.Round!;
        Assert.Equal(0, next.CallCount);
        Assert.True(game.Host.Find("Fingerprint").ActiveInHierarchy);
        Assert.NotEqual(first.Salt, next.RoundSalt);
        Assert.Equal(RoundCommitment.Code(next.RoundSeed, 4, next.RoundSalt!), game.Host.Text("FingerprintCode"));
        Assert.NotEqual(RoundCommitment.Code(first.Seed, 4, first.Salt!), game.Host.Text("FingerprintCode"));
    }

    [Fact]
    public void Salts_come_from_the_hosts_source_and_a_new_round_draws_a_new_one()
    {
        var history = RoundHistory.InMemory(new StandingClock(RecordedGame.Now));
        var host = new HeadlessHost(
            w => TombolaGame.Install(w, new GameOptions { Seed = 5, History = history, Secrets = new CountingSecrets() }),
            new HeadlessOptions { Seed = 5 });
        // Covers the price of both rounds, 10 each.
        host.Preferences.SetInt(IConstants.playerCoins, 100);

        RoundSimulator.PlayIn(host, 1, 10, PlayerMode.Absent);
        RoundSimulator.PlayIn(host, 1, 10, PlayerMode.Absent);

        // The second salt runs from 10 to 1f in hex, so each round took exactly sixteen bytes and
        // nothing else drew from the source in between.
        Assert.Equal([CountingSalt, "101112131415161718191a1b1c1d1e1f"], history.Rounds.Select(r => r.Salt));
    }

    [Fact]
    public void The_salt_is_kept_in_the_file_a_round_without_one_still_reads_and_a_damaged_one_is_left_out()
    {
        var with = HistoryTotalsTests.Round(1) with { Salt = CountingSalt };
        var without = HistoryTotalsTests.Round(2);
        var bytes = HistoryJson.Serialize(new RoundHistory(new HistoryTotals(), [with, without], UnknownTime.Instance));
        var json = Encoding.UTF8.GetString(bytes);
        Assert.Contains("\"seed\":3,\"salt\":\"" + CountingSalt + "\",\"set\":1", json, StringComparison.Ordinal);
        // A missing salt is left out of the JSON altogether, not written as null.
        Assert.DoesNotContain("\"seed\":6,\"salt\"", json, StringComparison.Ordinal);

        var read = HistoryJson.Parse(bytes);
        Assert.Null(read.Problem);
        Assert.Equal([CountingSalt, null], read.Rounds.Select(r => r.Salt));

        // A salt cut short or in capitals, even sealed by its round's check, is no salt the game writes.
        foreach (var bad in new[] { CountingSalt[..30], CountingSalt.ToUpperInvariant() })
        {
            // Serialize seals the bad salt along with its round, so the check agrees and only the
            // rule for salts can reject it. Round 2 must still be read.
            var sealedBad = HistoryJson.Serialize(new RoundHistory(new HistoryTotals(), [with with { Salt = bad }, without], UnknownTime.Instance));
            Assert.Equal([2], HistoryJson.Parse(sealedBad).Rounds.Select(r => r.Number));
        }
    }

    [Fact]
    public void A_replay_shows_the_code_its_round_showed_and_one_recorded_without_a_salt_shows_none()
    {
        var game = new RecordedGame(seed: 9);
        var record = game.PlayRound(PlayerMode.Absent);

        Replay.Request(game.Host.World, record);
        game.Host.Step(2);
        Assert.Equal(RoundCommitment.Code(record.Seed, record.Set, record.Salt!), game.Host.Text("FingerprintCode"));

        // Asked for while the first replay is still running, so it also has to take that one's
        // place.
        Replay.Request(game.Host.World, record with { Salt = null });
        game.Host.Step(2);
        Assert.False(game.Host.Find("Fingerprint").ActiveInHierarchy);
        game.Play(PlayerMode.Absent, () => game.Director is { Verdict: not null });
        // The salt plays no part in the verdict: calls and gifts still match without it.
        Assert.True(game.Director!.Verdict!.Matched);
    }

    [Fact]
    public void The_record_screen_gives_the_salt_of_the_newest_round_or_of_the_row_pointed_at_or_focused()
    {
        var game = new RecordedGame();
        // The letters a and b are hex digits, so both strings have the form of a real salt and are
        // shown in groups.
        string[] salts = [new string('a', 32), new string('b', 32)];
        game.History.Append(HistoryTotalsTests.Round(1)); // recorded before rounds had a salt
        game.History.Append(HistoryTotalsTests.Round(2) with { Salt = salts[0] });
        game.History.Append(HistoryTotalsTests.Round(3) with { Salt = salts[1] });
        game.Host.LoadScene(Tombola.Game.Frontend.SceneNames.Record);
        game.Host.Step(2);

        Assert.Equal("bbbbbbbb bbbbbbbb bbbbbbbb bbbbbbbb", game.Host.Text("RecordSecretValue"));
        // Rows run from the newest round down: Row0 is round 3, Row1 round 2 and Row2 round 1.
        // Row1 is neither pointed at nor focused yet, so its colour serves as the plain one.
        var unmarked = game.Host.Get<Tombola.Engine.Controls.Picture>("Row1").Color;
        Assert.NotEqual(unmarked, game.Host.Get<Tombola.Engine.Controls.Picture>("Row0").Color);

        // The move is only queued; the next step acts on it, shifting both the mark and the salt
        // to Row1.
        game.Host.World.Input.QueuePointerMove(game.Host.Find("Row1").WorldRect.Center);
        game.Host.Step();
        Assert.Equal("aaaaaaaa aaaaaaaa aaaaaaaa aaaaaaaa", game.Host.Text("RecordSecretValue"));
        Assert.Equal(unmarked, game.Host.Get<Tombola.Engine.Controls.Picture>("Row0").Color);
        Assert.NotEqual(unmarked, game.Host.Get<Tombola.Engine.Controls.Picture>("Row1").Color);

        // The pointer leaves Row1 first, so that the focus on Row2's button decides which round is
        // shown.
        game.Host.World.Input.QueuePointerMove(new Tombola.Engine.Geometry.Vec2(1200, 700));
        game.Host.World.Input.Focus(game.Host.Get<Tombola.Engine.Controls.Button>("Row2/ReplayButton"));
        game.Host.Step();
        // Round 1 has no salt, so the value is blank while the caption still has something to say.
        Assert.Equal("", game.Host.Text("RecordSecretValue"));
        Assert.NotEqual("", game.Host.Text("RecordSecretCaption"));
    }

    /// <summary>A source whose bytes count up from 0, so each salt drawn is known.</summary>
    private sealed class CountingSecrets : RandomNumberGenerator
    {
        /// <summary>
        /// Lives as long as the source, so the second salt goes on at 16 where the first stopped at
        /// 15.
        /// </summary>
        private byte next;

        public override void GetBytes(byte[] data) => GetBytes(data.AsSpan());

        public override void GetBytes(Span<byte> data)
        {
            for (var i = 0; i < data.Length; i++)
            {
                data[i] = next++;
            }
        }
    }
}
