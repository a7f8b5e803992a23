using Tombola.Game.Round;

namespace Tombola.Game.History;

/// <summary>
/// The player's totals over every round ever recorded, the rounds no longer listed included: they are added up as
/// each round is recorded, so dropping an old round from the list changes nothing here.
/// </summary>
public sealed class HistoryTotals
{
    private readonly Dictionary<string, int> giftsWon = GiftKeys.All.ToDictionary(k => k, _ => 0, StringComparer.Ordinal);

    public int Rounds { get; set; }

    public int RoundsFinished { get; set; }

    public long CoinsSpent { get; set; }

    public long CoinsWon { get; set; }

    /// <summary>The player's gifts by key, every key of the catalogue present.</summary>
    public IReadOnlyDictionary<string, int> GiftsWon => giftsWon;

    public int PlayerGifts { get; set; }

    public int ComputerGifts { get; set; }

    /// <summary>The round that paid the most coins (the earliest of equals); null until a round paid any.</summary>
    public BestRound? Best { get; set; }

    /// <summary>The most rounds in a row in which the player won no gift.</summary>
    public int LongestRunWithoutGift { get; set; }

    /// <summary>The rounds without a gift since the player's last gift; the longest run grows from it.</summary>
    public int CurrentRunWithoutGift { get; set; }

    /// <summary>Rounds counted here that the list no longer holds.</summary>
    public int Folded { get; set; }

    /// <summary>The number of the last round recorded.</summary>
    public int LastNumber { get; set; }

    /// <summary>The player's share of all the gifts taken, 0 to 1; 0 before any gift was taken.</summary>
    public double PlayerShare => PlayerGifts + ComputerGifts == 0 ? 0 : (double)PlayerGifts / (PlayerGifts + ComputerGifts);

    public void SetGiftsWon(string gift, int count)
    {
        if (giftsWon.ContainsKey(gift))
        {
            giftsWon[gift] = Math.Max(0, count);
        }
    }

    public void Add(RoundRecord round)
    {
        Rounds++;
        if (round.Finished)
        {
            RoundsFinished++;
        }

        CoinsSpent += round.Price;
        CoinsWon += round.Coins;
        foreach (var gift in round.PlayerGifts)
        {
            SetGiftsWon(gift, giftsWon.GetValueOrDefault(gift) + 1);
        }

        var mine = round.Gifts.Count(g => g.ByPlayer);
        PlayerGifts += mine;
        ComputerGifts += round.Gifts.Count - mine;
        if (round.Coins > 0 && (Best is null || round.Coins > Best.Coins))
        {
            Best = new BestRound(round.Number, round.Seed, round.Coins, round.PlayedAt);
        }

        CurrentRunWithoutGift = round.PlayerGifts.Count == 0 ? CurrentRunWithoutGift + 1 : 0;
        LongestRunWithoutGift = Math.Max(LongestRunWithoutGift, CurrentRunWithoutGift);
        LastNumber = Math.Max(LastNumber, round.Number);
    }

    public HistoryTotals Clone()
    {
        var copy = new HistoryTotals();
        copy.CopyFrom(this);
        return copy;
    }

    public void CopyFrom(HistoryTotals other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Rounds = other.Rounds;
        RoundsFinished = other.RoundsFinished;
        CoinsSpent = other.CoinsSpent;
        CoinsWon = other.CoinsWon;
        foreach (var (gift, count) in other.giftsWon)
        {
            giftsWon[gift] = count;
        }

        PlayerGifts = other.PlayerGifts;
        ComputerGifts = other.ComputerGifts;
        Best = other.Best;
        LongestRunWithoutGift = other.LongestRunWithoutGift;
        CurrentRunWithoutGift = other.CurrentRunWithoutGift;
        Folded = other.Folded;
        LastNumber = other.LastNumber;
    }

    /// <summary>Totals made afresh from the rounds a damaged history still held.</summary>
    public static HistoryTotals Of(IEnumerable<RoundRecord> rounds)
    {
        var totals = new HistoryTotals();
        foreach (var round in rounds.Where(r => !r.InPlay))
        {
            totals.Add(round);
        }

        return totals;
    }
}

/// <summary>The round that paid the most: its number, seed, coins and when it was played.</summary>
public sealed record BestRound(int Number, int Seed, int Coins, DateTimeOffset PlayedAt);
