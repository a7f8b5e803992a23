using System.Buffers;
using System.Text;
using System.Text.Json;
using Tombola.Game.History;

namespace Tombola.Game.Simulation;

/// <summary>
/// The JSON lines of a round, one object per line, each with a <c>type</c>: "round" (seed, set, price, player),
/// "call" (n, number, t, frame), "claim" (gift, winner, t, frame) and "end" (coins, score, gifts, t, frame).
/// Times are seconds of game time since the game scene was loaded, rounded to four decimals, so a round played
/// again from the same seed, set and player writes the same bytes.
/// </summary>
public static class RoundJson
{
    public const int TimeDecimals = HistoryJson.TimeDecimals;

    private static readonly JsonWriterOptions Options = new() { Indented = false };

    public static IEnumerable<string> Lines(SimulatedRound round) => round.Lines.Select(l => Line(l, round.Player));

    public static string Line(RoundLine line, PlayerMode player)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            switch (line)
            {
                case RoundBegun r:
                    json.WriteString("type", "round");
                    json.WriteNumber("seed", r.Seed);
                    json.WriteNumber("set", r.Set);
                    json.WriteNumber("price", r.Price);
                    json.WriteString("player", player.ToString());
                    break;
                case NumberCall c:
                    json.WriteString("type", "call");
                    json.WriteNumber("n", c.Position);
                    json.WriteNumber("number", c.Number);
                    WriteWhen(json, c.Time, c.Frame);
                    break;
                case GiftClaim g:
                    json.WriteString("type", "claim");
                    json.WriteString("gift", g.Gift);
                    json.WriteString("winner", g.Winner);
                    WriteWhen(json, g.Time, g.Frame);
                    break;
                case RoundEnd e:
                    json.WriteString("type", "end");
                    json.WriteNumber("coins", e.Coins);
                    json.WriteNumber("score", e.Score);
                    json.WriteStartArray("gifts");
                    foreach (var gift in e.Gifts)
                    {
                        json.WriteStringValue(gift);
                    }

                    json.WriteEndArray();
                    WriteWhen(json, e.Time, e.Frame);
                    break;
                default:
                    throw new ArgumentException($"No JSON form for {line.GetType().Name}.", nameof(line));
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Game time rounded to <see cref="TimeDecimals"/> decimals.</summary>
    public static double Round(double seconds) => HistoryJson.Seconds(seconds);

    private static void WriteWhen(Utf8JsonWriter json, double time, long frame)
    {
        json.WriteNumber("t", Round(time));
        json.WriteNumber("frame", frame);
    }
}
