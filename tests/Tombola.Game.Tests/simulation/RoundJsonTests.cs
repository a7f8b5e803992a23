/*
 * Holds the round's JSON lines to their public form from two sides. Hand-built records are
 * compared with exact strings, which fixes spelling, field order and rounding; rounds taken from
 * the shared PlayedRounds cache are then parsed or read directly to check field names, line counts
 * and times. The cached rounds are only read here, since other tests use the same objects.
 */
using System.Text.Json;
using Tombola.Game.Simulation;

namespace Tombola.Game.Tests.Simulation;

/// <summary>The JSON lines are a public format: these are its field names and their forms.</summary>
public sealed class RoundJsonTests
{
    /// <summary>
    /// The order inside each array counts: the names are compared as a sequence with the properties
    /// as they stand in the parsed object.
    /// </summary>
    private static readonly Dictionary<string, string[]> Fields = new()
    {
        ["round"] = ["type", "seed", "set", "price", "player"],
        ["call"] = ["type", "n", "number", "t", "frame"],
        ["claim"] = ["type", "gift", "winner", "t", "frame"],
        ["end"] = ["type", "coins", "score", "gifts", "t", "frame"],
    };

    /// <summary>
    /// The player field comes from the mode passed to RoundJson.Line, not from the record. Times
    /// keep at most four decimals, so 15.266666666 becomes 15.2667, and a whole 2 is written
    /// without a fraction.
    /// </summary>
    public static TheoryData<RoundLine, string> Examples() => new()
    {
        { new RoundBegun(7, 12, 25), """{"type":"round","seed":7,"set":12,"price":25,"player":"auto:1.5"}""" },
        { new NumberCall(3, 42, 15.266666666, 917), """{"type":"call","n":3,"number":42,"t":15.2667,"frame":917}""" },
        { new GiftClaim("fLine", "Player#_75", 2, 121), """{"type":"claim","gift":"fLine","winner":"Player#_75","t":2,"frame":121}""" },
        { new RoundEnd(150, 225, ["lLine", "card"], 383.6, 23017), """{"type":"end","coins":150,"score":225,"gifts":["lLine","card"],"t":383.6,"frame":23017}""" },
    };

    [Theory]
    [MemberData(nameof(Examples))]
    public void Each_kind_of_line_is_one_compact_object_with_its_fields_in_a_fixed_order(RoundLine line, string json) =>
        Assert.Equal(json, RoundJson.Line(line, PlayerMode.Auto(1.5)));

    [Fact]
    public void A_played_round_writes_a_round_line_calls_claims_and_an_end_each_with_exactly_its_fields()
    {
        var round = PlayedRounds.Get(PlayedRounds.SeedsThePlayerWins[0], PlayerMode.Auto());
        var docs = RoundJson.Lines(round).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var types = docs.Select(d => d.GetProperty("type").GetString()!).ToList();

        Assert.All(docs, d => Assert.Equal(Fields[d.GetProperty("type").GetString()!], d.EnumerateObject().Select(p => p.Name)));
        Assert.Equal("round", types[0]);
        Assert.Equal("end", types[^1]);
        Assert.Equal(round.Calls.Count(), types.Count(t => t == "call"));
        Assert.Equal(7, types.Count(t => t == "claim"));
        Assert.Equal("auto:2", docs[0].GetProperty("player").GetString());
        // Only claim lines carry a winner, hence TryGetProperty; the seed is one the automatic
        // player wins with.
        Assert.Contains(docs, d => d.TryGetProperty("winner", out var w) && w.GetString() == "player");
    }

    [Fact]
    public void Times_are_game_seconds_from_the_scene_load_and_agree_with_the_frames()
    {
        var round = PlayedRounds.Get(PlayedRounds.SeedsThePlayerWins[0], PlayerMode.Absent);
        var first = round.Calls.First();

        // The first draw is 2 s after the round's start, which is the first frame after the load.
        Assert.Equal(2, RoundJson.Round(first.Time));
        // Frame 1 is time zero, so frame 121 is 120 / 60 = 2 s.
        Assert.All(round.Calls, c => Assert.Equal((c.Frame - 1) / 60.0, c.Time, 6));
    }
}
