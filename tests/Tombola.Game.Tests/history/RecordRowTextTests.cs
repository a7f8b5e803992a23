/*
 * Checks the wording of a round's row in two forms: as RecordCaptions.RoundRow composes it in
 * reading order, and as ArabicText.Caption lays it out for drawing from left to right. The two run
 * in opposite directions, so the start of a sentence is looked for at the end of a drawn string.
 */
using Tombola.Engine.Text;
using Tombola.Game.Scenes.Record;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.History;

/// <summary>The date and time that lead a row of the record list, as the row is drawn, and how its counts are worded.</summary>
public sealed class RecordRowTextTests
{
    [Theory]
    [InlineData(DigitStyle.Western, "04:05 \u060C2026-12-24")]
    [InlineData(DigitStyle.ArabicIndic, "\u0660\u0664:\u0660\u0665 \u060C\u0662\u0660\u0662\u0666-\u0661\u0662-\u0662\u0664")]
    public void A_rows_date_stands_at_its_right_end_reading_year_month_day_in_either_digit_style(DigitStyle style, string rightEnd)
    {
        var round = HistoryTotalsTests.Round(1) with { PlayedAt = new DateTimeOffset(2026, 12, 24, 4, 5, 0, TimeSpan.Zero) };

        // The digit style is applied last, to the laid-out line, so both styles must keep the same
        // order of date, time and commas.
        var drawn = Digits.Apply(ArabicText.Caption(RecordCaptions.RoundRow(round)), style);

        Assert.EndsWith(" \u060C" + rightEnd, drawn, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, "ربحت عملة واحدة", "أطول سلسلة بلا هدية: جولة واحدة")]
    [InlineData(2, "ربحت عملتين", "أطول سلسلة بلا هدية: جولتان")]
    [InlineData(5, "ربحت 5 عملات", "أطول سلسلة بلا هدية: 5 جولات")]
    public void One_and_two_are_worded_by_the_noun_alone_the_coins_won_as_an_object(int count, string won, string run)
    {
        // Finished has to be true: a left round puts its own word before the winnings, and the
        // comma would no longer follow them directly.
        var round = HistoryTotalsTests.Round(1) with { Coins = count, Finished = true };

        // The outcome ends the line, so it is drawn at its left end.
        Assert.StartsWith(ArabicShaper.Fix(won, false, false) + " \u060C", ArabicText.Caption(RecordCaptions.RoundRow(round)), StringComparison.Ordinal);
        Assert.Equal(ArabicShaper.Fix(run, false, false), ArabicText.Caption(Captions.LongestRun(count)));
    }

    [Theory]
    [InlineData(true, 0, "بلا ربح")]
    [InlineData(true, 50, "ربحت 50 عملة")]
    [InlineData(false, 0, "خرجت")]
    [InlineData(false, 50, "خرجت وربحت 50 عملة")]
    public void A_row_says_how_the_round_went_and_what_it_paid_even_when_it_was_left(bool finished, int coins, string outcome)
    {
        var round = HistoryTotalsTests.Round(1) with { Coins = coins, Finished = finished };

        // This is the text in reading order, so the outcome comes last; the comma before it makes
        // sure that nothing else, such as the word for leaving, precedes the expected words.
        Assert.EndsWith("، " + outcome, RecordCaptions.RoundRow(round), StringComparison.Ordinal);
    }
}
