/*
 * Turns a RoundHistory into UTF-8 JSON bytes and such bytes back into totals and rounds, holding
 * no state between calls. HistoryFile saves what Serialize returns and hands the bytes it has read
 * to Parse. Parse walks the outer object token by token and gives the totals and one round at a
 * time to helpers that return null for a value they cannot use. Its ReadHistory carries both the
 * data found and the first problem met; with a problem set, HistoryFile moves the file aside and
 * starts again from that data. A field name must stay the same in its writer and its reader.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Tombola.Game.Simulation;

namespace Tombola.Game.History;

/// <summary>
/// The history as JSON: <c>{"version":1,"totals":{...},"rounds":[{...}, ...]}</c>, the rounds oldest first. The same
/// object is the file in the data folder and the output of <c>stats --json</c> (which adds the balance); README
/// lists its fields. Reading keeps whatever it can: a file cut short keeps the rounds before the cut, a round
/// with a missing or wrong field is left out, unknown fields are passed over.
/// </summary>
public static class HistoryJson
{
    /// <summary>
    /// Parse accepts this number alone, so raising it makes HistoryFile set aside files written
    /// before, although their readable totals and rounds are still carried over.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// A null balance leaves the field out, as when HistoryFile saves; Parse skips the field if it
    /// meets it.
    /// </summary>
    public static byte[] Serialize(RoundHistory history, int? balance = null)
    {
        var buffer = new ArrayBufferWriter<byte>(16 * 1024);
        // Leaving this block disposes the writer, which flushes its last bytes into the buffer;
        // reading the buffer inside the block could miss the end of the JSON.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            if (balance is { } b)
            {
                json.WriteNumber("balance", b);
            }

            json.WritePropertyName("totals");
            WriteTotals(json, history.Totals);
            json.WriteStartArray("rounds");
            foreach (var round in history.Rounds)
            {
                WriteRound(json, round);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads what it can of <paramref name="bytes"/>; <see cref="ReadHistory.Problem"/> says what was wrong, if anything.</summary>
    public static ReadHistory Parse(ReadOnlySpan<byte> bytes)
    {
        // These are declared outside the try so that whatever was read before an exception is
        // still returned.
        var rounds = new List<RoundRecord>();
        HistoryTotals? totals = null;
        int? version = null;
        var skipped = 0;
        string? problem = null;
        try
        {
            // The history as written nests five deep (root, rounds, a round, its gifts, one gift),
            // well under 16; deeper nesting throws a JsonException and ends the read.
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 16 });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonException("it is not a JSON object");
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                reader.Read();
                switch (name)
                {
                    // The kind is tested first because TryGetInt32 throws on a token that is not a
                    // number. A version such as "1" in quotes or 1.5 falls to the default case and
                    // ends up reported as no version.
                    case "version" when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v):
                        version = v;
                        break;
                    case "totals" when reader.TokenType == JsonTokenType.StartObject:
                        // ParseValue takes the whole object and leaves the reader on its closing
                        // brace, where the outer loop can go on to the next property.
                        using (var doc = JsonDocument.ParseValue(ref reader))
                        {
                            totals = ReadTotals(doc.RootElement);
                        }

                        break;
                    case "rounds" when reader.TokenType == JsonTokenType.StartArray:
                        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                        {
                            // A cut in the middle of a round throws here, so that round is neither
                            // added nor counted as skipped, while the ones before it stay in the
                            // list.
                            using var doc = JsonDocument.ParseValue(ref reader);
                            if (ReadRound(doc.RootElement) is { } round)
                            {
                                rounds.Add(round);
                            }
                            else
                            {
                                skipped++;
                            }
                        }

                        break;
                    default:
                        // Skip jumps over a whole object or array and does nothing on a simple
                        // value, so either way the next Read reaches the next property name.
                        reader.Skip();
                        break;
                }
            }

            // Anything after the object is a fault of the file (the reader throws on it).
            while (reader.Read())
            {
            }
        }
        catch (JsonException ex)
        {
            problem = "it is cut short or is not JSON: " + ex.Message;
        }

        // The first fault in this order is the one reported: a version 2 file with three bad
        // rounds names only the version. A null problem therefore guarantees totals, which
        // HistoryFile relies on when it opens the file.
        if (problem is null && version is null)
        {
            problem = "it has no version";
        }
        else if (problem is null && version != Version)
        {
            problem = string.Create(CultureInfo.InvariantCulture, $"it is of version {version}, this game reads version {Version}");
        }
        else if (problem is null && totals is null)
        {
            problem = "it has no totals";
        }
        else if (problem is null && skipped > 0)
        {
            // One bad round in ten is enough to set the problem; the other nine are still
            // returned, and totals that did read are kept as they stood.
            problem = string.Create(CultureInfo.InvariantCulture, $"{skipped} of its rounds could not be read");
        }

        return new ReadHistory(totals, rounds, problem);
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

    /// <summary>
    /// ReadRound does not read back "calls" and "balanceAfter"; the other fields are all required
    /// there, so dropping one here would make it refuse the round.
    /// </summary>
    private static void WriteRound(Utf8JsonWriter json, RoundRecord r)
    {
        json.WriteStartObject();
        json.WriteNumber("number", r.Number);
        json.WriteString("playedAt", Stamp(r.PlayedAt));
        json.WriteNumber("seed", r.Seed);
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
            json.WriteNumber("t", RoundJson.Round(g.At));
            json.WriteNumber("sinceCall", RoundJson.Round(g.SinceCall));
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
        json.WriteString("end", r.Finished ? "finished" : "left");
        json.WriteNumber("t", RoundJson.Round(r.EndedAt));
        json.WriteNumber("sinceCall", RoundJson.Round(r.EndedSinceCall));
        json.WriteNumber("balanceBefore", r.BalanceBefore);
        json.WriteNumber("balanceAfter", r.BalanceAfter);
        json.WriteEndObject();
    }

    /// <summary>
    /// All or nothing: one missing or wrong field gives null, and HistoryFile then makes the totals
    /// again from the rounds that were read.
    /// </summary>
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

            // A null here means no best round and leaves Best unset, but an object with a bad
            // field fails the totals as a whole.
            if (e.GetProperty("best") is { ValueKind: JsonValueKind.Object } best)
            {
                t.Best = new BestRound(Int(best, "number"), Int(best, "seed"), Int(best, "coins"), Time(best, "playedAt"));
            }

            return t;
        }
        catch (Exception ex) when (ex is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static RoundRecord? ReadRound(JsonElement e)
    {
        try
        {
            // ToList runs the conversions at once, inside the try and before Parse disposes the
            // document; a lazy sequence would throw later, beyond this catch.
            var numbers = e.GetProperty("numbers").EnumerateArray().Select(n => n.GetInt32()).ToList();
            var gifts = e.GetProperty("gifts").EnumerateArray()
                .Select(g => new RecordedGift(Text(g, "gift"), Text(g, "winner"), Int(g, "call"), g.GetProperty("t").GetDouble(), g.GetProperty("sinceCall").GetDouble()))
                .ToList();
            var playerGifts = e.GetProperty("playerGifts").EnumerateArray().Select(g => g.GetString() ?? throw new FormatException()).ToList();
            var end = Text(e, "end");
            if (end is not ("finished" or "left"))
            {
                return null;
            }

            // The arguments go by position and many are ints, so the compiler would not notice two
            // swapped; "sinceCall" comes last, unlike its place in the JSON.
            return new RoundRecord(
                Int(e, "number"), Time(e, "playedAt"), Int(e, "seed"), Int(e, "set"), Int(e, "price"),
                numbers, gifts, playerGifts, Int(e, "coins"), Int(e, "score"), end == "finished",
                e.GetProperty("t").GetDouble(), Int(e, "balanceBefore"), e.GetProperty("sinceCall").GetDouble());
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
