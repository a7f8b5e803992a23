using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Tombola.Game.Round;

namespace Tombola.Game.History;

/// <summary>
/// The history as JSON: <c>{"version":1,"totals":{...},"rounds":[{...}, ...]}</c>, the rounds oldest first. The same
/// object is the file in the data folder and the output of <c>stats --json</c> (which adds the balance); docs/FILES.md
/// lists its fields. The totals and each round end with a <c>check</c>: the first 16 hex digits of the SHA-256 of
/// the same object written without it, so a value changed on the disk is found and that round alone is left out.
/// Reading keeps whatever it can: a round with a missing or wrong field, a check that does not match, or a number
/// that does not follow the one before is left out; a file damaged in the middle keeps every round after the
/// damage that still reads whole; objects written before the check existed are read as they are; unknown fields
/// are passed over.
/// </summary>
public static class HistoryJson
{
    /// <summary>
    /// Parse accepts this number alone, so raising it makes HistoryFile set aside files written
    /// before, although their readable totals and rounds are still carried over.
    /// </summary>
    public const int Version = 1;

    /// <summary>Times are kept to four decimals of a second, here and in the simulation's JSON lines.</summary>
    public const int TimeDecimals = 4;

    /// <summary>The end of a round whose record was written as it began and that has not ended yet.</summary>
    private const string InPlay = "playing";

    /// <summary>Game time rounded to <see cref="TimeDecimals"/> decimals.</summary>
    public static double Seconds(double seconds) => Math.Round(seconds, TimeDecimals, MidpointRounding.AwayFromZero);

    public static byte[] Serialize(RoundHistory history, int? balance = null)
    {
        var buffer = new ArrayBufferWriter<byte>(16 * 1024);
        using var scratch = new Scratch();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            if (balance is { } b)
            {
                json.WriteNumber("balance", b);
            }

            json.WritePropertyName("totals");
            json.WriteRawValue(scratch.Sealed(w => WriteTotals(w, history.Totals)), skipInputValidation: true);
            json.WriteStartArray("rounds");
            foreach (var round in history.Rounds)
            {
                json.WriteRawValue(scratch.Sealed(w => WriteRound(w, round)), skipInputValidation: true);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads what it can of <paramref name="bytes"/>; <see cref="ReadHistory.Problem"/> says what was wrong, if anything.</summary>
    public static ReadHistory Parse(ReadOnlySpan<byte> bytes)
    {
        using var scratch = new Scratch();
        var found = new Found(scratch);
        string? problem = null;
        try
        {
            ReadWhole(bytes, found);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // Damage in the middle of the file: every round that still reads whole after it is kept.
            problem = "it is cut short or is not JSON: " + ex.Message;
            found = Salvage(bytes, scratch);
        }

        if (problem is null && !found.RoundsRead)
        {
            // A list of rounds under a name damaged on the disk is still a list of rounds.
            problem = "it has no list of rounds";
            var salvaged = Salvage(bytes, scratch);
            found.Rounds.AddRange(salvaged.Rounds);
            found.Skipped += salvaged.Skipped;
        }

        var rounds = InOrder(found.Rounds, out var outOfOrder);
        var skipped = found.Skipped + outOfOrder;
        if (found.Totals is { } t && Impossible(t))
        {
            found.Totals = null;
            problem ??= "its totals hold counters no history reaches";
        }

        if (problem is null && found.Version is null)
        {
            problem = "it has no version";
        }
        else if (problem is null && found.Version != Version)
        {
            problem = string.Create(CultureInfo.InvariantCulture, $"it is of version {found.Version}, this game reads version {Version}");
        }
        else if (problem is null && found.Totals is null)
        {
            problem = found.TotalsDamaged ? "its totals do not match their check" : "it has no totals";
        }
        else if (problem is null && skipped > 0)
        {
            problem = string.Create(CultureInfo.InvariantCulture, $"{skipped} of its rounds could not be read whole");
        }

        return new ReadHistory(found.Totals, rounds, problem);
    }

    private static void ReadWhole(ReadOnlySpan<byte> bytes, Found found)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 16 });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("it is not a JSON object");
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // Names are compared as bytes: a name that is not UTF-8 is one this game does not know.
            var isVersion = reader.ValueTextEquals("version"u8);
            var isTotals = reader.ValueTextEquals("totals"u8);
            var isRounds = reader.ValueTextEquals("rounds"u8);
            reader.Read();
            if (isVersion && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v))
            {
                found.Version = v;
            }
            else if (isTotals && reader.TokenType == JsonTokenType.StartObject)
            {
                using var doc = JsonDocument.ParseValue(ref reader);
                found.ReadTotals(doc.RootElement);
            }
            else if (isRounds && reader.TokenType == JsonTokenType.StartArray)
            {
                found.RoundsRead = true;
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    using var doc = JsonDocument.ParseValue(ref reader);
                    found.ReadRound(doc.RootElement);
                }
            }
            else
            {
                reader.Skip();
            }
        }

        // Anything after the object is a fault of the file (the reader throws on it).
        while (reader.Read())
        {
        }
    }

    /// <summary>
    /// Reads a file whose JSON is broken somewhere: the version at its head, the totals and each round wherever
    /// one starts, each read on its own, so one damaged byte costs at most the object it lies in.
    /// </summary>
    private static Found Salvage(ReadOnlySpan<byte> bytes, Scratch scratch)
    {
        var found = new Found(scratch);
        var head = "{\"version\":"u8;
        if (bytes.StartsWith(head) && System.Buffers.Text.Utf8Parser.TryParse(bytes[head.Length..], out int version, out _))
        {
            found.Version = version;
        }

        var totalsAt = bytes.IndexOf("\"totals\":"u8);
        if (totalsAt >= 0 && TryReadObject(bytes[(totalsAt + "\"totals\":".Length)..], out var totals))
        {
            using (totals)
            {
                found.ReadTotals(totals.RootElement);
            }
        }

        var start = "{\"number\":"u8;
        for (var at = bytes.IndexOf(start); at >= 0;)
        {
            if (TryReadObject(bytes[at..], out var round))
            {
                using (round)
                {
                    found.ReadRound(round.RootElement);
                }
            }
            else
            {
                found.Skipped++;
            }

            var next = bytes[(at + 1)..].IndexOf(start);
            at = next < 0 ? -1 : at + 1 + next;
        }

        return found;
    }

    private static bool TryReadObject(ReadOnlySpan<byte> bytes, out JsonDocument document)
    {
        document = null!;
        try
        {
            var reader = new Utf8JsonReader(bytes, isFinalBlock: true, new JsonReaderState(new JsonReaderOptions { MaxDepth = 16 }));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }

            document = JsonDocument.ParseValue(ref reader);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The rounds whose numbers rise, each past the one before; a round listed twice, or out of its place, is left out.</summary>
    private static List<RoundRecord> InOrder(List<RoundRecord> rounds, out int left)
    {
        var kept = new List<RoundRecord>(rounds.Count);
        foreach (var round in rounds)
        {
            if (kept.Count == 0 || round.Number > kept[^1].Number)
            {
                kept.Add(round);
            }
        }

        left = rounds.Count - kept.Count;
        return kept;
    }

    /// <summary>Counters that cannot be: below zero, or so high that one more round would take them past a whole number.</summary>
    private static bool Impossible(HistoryTotals t)
    {
        const int room = 8;
        int[] counters = [t.Rounds, t.RoundsFinished, t.PlayerGifts, t.ComputerGifts, t.LongestRunWithoutGift, t.CurrentRunWithoutGift, t.Folded, t.LastNumber, .. t.GiftsWon.Values];
        return counters.Any(c => c is < 0 or > int.MaxValue - room)
            || t.CoinsSpent is < 0 or > long.MaxValue / 2
            || t.CoinsWon is < 0 or > long.MaxValue / 2
            || t.RoundsFinished > t.Rounds;
    }

    /// <summary>What a reading found so far.</summary>
    private sealed class Found(Scratch scratch)
    {
        public int? Version { get; set; }

        public HistoryTotals? Totals { get; set; }

        public bool TotalsDamaged { get; private set; }

        public List<RoundRecord> Rounds { get; } = [];

        public int Skipped { get; set; }

        public bool RoundsRead { get; set; }

        public void ReadTotals(JsonElement e)
        {
            var totals = HistoryJson.ReadTotals(e);
            var check = totals is null ? false : Checked(e, scratch, w => WriteTotals(w, totals));
            if (check == false)
            {
                TotalsDamaged = true;
                return;
            }

            Totals = totals;
        }

        public void ReadRound(JsonElement e)
        {
            var round = HistoryJson.ReadRound(e);
            var check = round is null ? false : Checked(e, scratch, w => WriteRound(w, round));
            if (check != false)
            {
                Rounds.Add(round!);
            }
            else
            {
                Skipped++;
            }
        }
    }

    /// <summary>
    /// Whether <paramref name="e"/>'s check matches the object as this game writes what was read of it
    /// (<paramref name="write"/>): true or false, or null when it has none (written before there was one).
    /// </summary>
    private static bool? Checked(JsonElement e, Scratch scratch, Action<Utf8JsonWriter> write)
    {
        if (!e.TryGetProperty("check"u8, out var stored))
        {
            return null;
        }

        Span<byte> check = stackalloc byte[Scratch.CheckLength];
        Scratch.Check(scratch.Plain(write), check);
        try
        {
            return stored.ValueKind == JsonValueKind.String && stored.ValueEquals(check);
        }
        catch (InvalidOperationException)
        {
            // A check whose bytes are not UTF-8 matches nothing.
            return false;
        }
    }

    /// <summary>Buffers reused for one object at a time, so that a history of 200 rounds is not a thousand arrays.</summary>
    private sealed class Scratch : IDisposable
    {
        public const int CheckLength = 16;

        private readonly ArrayBufferWriter<byte> plain = new(2048);
        private readonly ArrayBufferWriter<byte> sealedObject = new(2048);
        private readonly Utf8JsonWriter json;

        public Scratch() => json = new Utf8JsonWriter(plain);

        /// <summary>The first 16 hex digits, in lower case, of the SHA-256 of <paramref name="bytes"/>.</summary>
        public static void Check(ReadOnlySpan<byte> bytes, Span<byte> hex)
        {
            Span<byte> hash = stackalloc byte[32];
            SHA256.HashData(bytes, hash);
            for (var i = 0; i < CheckLength / 2; i++)
            {
                hex[2 * i] = Digit(hash[i] >> 4);
                hex[(2 * i) + 1] = Digit(hash[i] & 0xF);
            }
        }

        /// <summary>The object as <paramref name="write"/> writes it.</summary>
        public ReadOnlySpan<byte> Plain(Action<Utf8JsonWriter> write)
        {
            plain.ResetWrittenCount();
            json.Reset(plain);
            write(json);
            json.Flush();
            return plain.WrittenSpan;
        }

        /// <summary>The object as <paramref name="write"/> writes it, with its check added as its last field.</summary>
        public ReadOnlySpan<byte> Sealed(Action<Utf8JsonWriter> write)
        {
            var bytes = Plain(write);
            Span<byte> check = stackalloc byte[CheckLength];
            Check(bytes, check);
            sealedObject.ResetWrittenCount();
            sealedObject.Write(bytes[..^1]);
            sealedObject.Write(",\"check\":\""u8);
            sealedObject.Write(check);
            sealedObject.Write("\"}"u8);
            return sealedObject.WrittenSpan;
        }

        public void Dispose() => json.Dispose();

        private static byte Digit(int value) => (byte)(value < 10 ? '0' + value : 'a' + value - 10);
    }

    private static void WriteTotals(Utf8JsonWriter json, HistoryTotals t)
    {
        json.WriteStartObject();
        json.WriteNumber("rounds", t.Rounds);
        json.WriteNumber("roundsFinished", t.RoundsFinished);
        json.WriteNumber("coinsSpent", t.CoinsSpent);
        json.WriteNumber("coinsWon", t.CoinsWon);
        json.WriteStartObject("giftsWon");
        foreach (var (gift, count) in t.GiftsWon)
        {
            json.WriteNumber(gift, count);
        }

        json.WriteEndObject();
        json.WriteNumber("playerGifts", t.PlayerGifts);
        json.WriteNumber("computerGifts", t.ComputerGifts);
        // Written for whoever reads the output, since ReadTotals does not take it back; a share of
        // 2/3 is written as 0.6667.
        json.WriteNumber("playerShare", Math.Round(t.PlayerShare, 4, MidpointRounding.AwayFromZero));
        if (t.Best is { } best)
        {
            json.WriteStartObject("best");
            json.WriteNumber("number", best.Number);
            json.WriteNumber("seed", best.Seed);
            json.WriteNumber("coins", best.Coins);
            json.WriteString("playedAt", Stamp(best.PlayedAt));
            json.WriteEndObject();
        }
        else
        {
            // The null must be written: ReadTotals looks the property up, and a missing one would
            // cost it all the totals.
            json.WriteNull("best");
        }

        json.WriteNumber("longestRunWithoutGift", t.LongestRunWithoutGift);
        json.WriteNumber("currentRunWithoutGift", t.CurrentRunWithoutGift);
        json.WriteNumber("folded", t.Folded);
        json.WriteNumber("lastNumber", t.LastNumber);
        json.WriteEndObject();
    }

    private static void WriteRound(Utf8JsonWriter json, RoundRecord r)
    {
        json.WriteStartObject();
        json.WriteNumber("number", r.Number);
        json.WriteString("playedAt", Stamp(r.PlayedAt));
        json.WriteNumber("seed", r.Seed);
        if (r.Salt is { } salt)
        {
            json.WriteString("salt", salt);
        }

        json.WriteNumber("set", r.Set);
        json.WriteNumber("price", r.Price);
        json.WriteNumber("calls", r.Calls);
        json.WriteStartArray("numbers");
        foreach (var n in r.Numbers)
        {
            json.WriteNumberValue(n);
        }

        json.WriteEndArray();
        json.WriteStartArray("gifts");
        foreach (var g in r.Gifts)
        {
            json.WriteStartObject();
            json.WriteString("gift", g.Gift);
            json.WriteString("winner", g.Winner);
            json.WriteNumber("call", g.Call);
            json.WriteNumber("t", Seconds(g.At));
            json.WriteNumber("sinceCall", Seconds(g.SinceCall));
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteStartArray("playerGifts");
        foreach (var g in r.PlayerGifts)
        {
            json.WriteStringValue(g);
        }

        json.WriteEndArray();
        json.WriteNumber("coins", r.Coins);
        json.WriteNumber("score", r.Score);
        json.WriteString("end", r.InPlay ? InPlay : r.Finished ? "finished" : "left");
        json.WriteNumber("t", Seconds(r.EndedAt));
        json.WriteNumber("sinceCall", Seconds(r.EndedSinceCall));
        json.WriteNumber("balanceBefore", r.BalanceBefore);
        json.WriteNumber("balanceAfter", r.BalanceAfter);
        json.WriteEndObject();
    }

    private static HistoryTotals? ReadTotals(JsonElement e)
    {
        try
        {
            var t = new HistoryTotals
            {
                Rounds = Int(e, "rounds"),
                RoundsFinished = Int(e, "roundsFinished"),
                CoinsSpent = e.GetProperty("coinsSpent").GetInt64(),
                CoinsWon = e.GetProperty("coinsWon").GetInt64(),
                PlayerGifts = Int(e, "playerGifts"),
                ComputerGifts = Int(e, "computerGifts"),
                LongestRunWithoutGift = Int(e, "longestRunWithoutGift"),
                CurrentRunWithoutGift = Int(e, "currentRunWithoutGift"),
                Folded = Int(e, "folded"),
                LastNumber = Int(e, "lastNumber"),
            };
            foreach (var gift in e.GetProperty("giftsWon").EnumerateObject())
            {
                t.SetGiftsWon(gift.Name, gift.Value.GetInt32());
            }

            if (e.GetProperty("best") is { ValueKind: JsonValueKind.Object } best)
            {
                t.Best = new BestRound(Int(best, "number"), Int(best, "seed"), Int(best, "coins"), Time(best, "playedAt"));
            }

            return t;
        }
        catch (Exception ex) when (ex is KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    private static RoundRecord? ReadRound(JsonElement e)
    {
        try
        {
            var numbers = e.GetProperty("numbers").EnumerateArray().Select(n => n.GetInt32()).ToList();
            var gifts = e.GetProperty("gifts").EnumerateArray()
                .Select(g => new RecordedGift(Text(g, "gift"), Text(g, "winner"), Int(g, "call"), g.GetProperty("t").GetDouble(), g.GetProperty("sinceCall").GetDouble()))
                .ToList();
            var playerGifts = e.GetProperty("playerGifts").EnumerateArray().Select(g => g.GetString() ?? throw new FormatException()).ToList();
            var end = Text(e, "end");
            if (end is not ("finished" or "left" or InPlay))
            {
                return null;
            }

            var round = new RoundRecord(
                Int(e, "number"), Time(e, "playedAt"), Int(e, "seed"), Int(e, "set"), Int(e, "price"),
                numbers, gifts, playerGifts, Int(e, "coins"), Int(e, "score"), end == "finished",
                e.GetProperty("t").GetDouble(), Int(e, "balanceBefore"), e.GetProperty("sinceCall").GetDouble())
            { InPlay = end == InPlay, Salt = Salt(e) };

            // The balance after the winnings is written for whoever reads the file; it must be the one they make.
            return Int(e, "balanceAfter") == round.BalanceAfter && round.Number is > 0 and < int.MaxValue ? round : null;
        }
        catch (Exception ex) when (ex is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException for a missing field, InvalidOperationException for one that is
    /// not a number and FormatException for 1.5 or 3000000000, the three kinds that ReadTotals and
    /// ReadRound catch.
    /// </summary>
    private static int Int(JsonElement e, string name) => e.GetProperty(name).GetInt32();

    // A round recorded before rounds had a salt has none; one that has a salt has it whole.
    private static string? Salt(JsonElement e) =>
        !e.TryGetProperty("salt"u8, out var salt) ? null
        : salt.ValueKind == JsonValueKind.String && RoundCommitment.ReadSalt(salt.GetString()) is { } read && read == salt.GetString() ? read
        : throw new FormatException();

    /// <summary>
    /// GetString returns null for a JSON null, which is turned into an exception the callers catch.
    /// </summary>
    private static string Text(JsonElement e, string name) => e.GetProperty(name).GetString() ?? throw new FormatException();

    /// <summary>
    /// The quoted Z is matched as a plain letter and sets no offset, so AssumeUniversal is needed
    /// to keep the time from being taken as local.
    /// </summary>
    private static DateTimeOffset Time(JsonElement e, string name) =>
        DateTimeOffset.ParseExact(Text(e, name), "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    /// <summary>
    /// Converts to UTC and drops fractions of a second: 12:30:05.9 at +02:00 becomes 10:30:05Z.
    /// Time accepts this exact form only, so the two formats must change together.
    /// </summary>
    private static string Stamp(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
}

/// <summary>What reading a history found: the totals (null when they could not be read), the rounds read, and the problem, if any.</summary>
public sealed record ReadHistory(HistoryTotals? Totals, IReadOnlyList<RoundRecord> Rounds, string? Problem);
