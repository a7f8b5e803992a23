namespace Tombola.Game.Text;

/// <summary>
/// The game's fixed Arabic texts, stored in display form (presentation forms, left-to-right display order) so
/// that labels show them as they are, without shaping.
/// </summary>
public static class FixedTexts
{
    /// <summary>The display labels of the seven gifts, in catalogue order ("fLine" to "sHLine"). Read only.</summary>
    public static readonly string[] GiftLabels =
    [
        "\uFEDD\uFEED\u0623 \uFEC2\uFEA7", // fLine: first line
        "\uFEC2\uFEB3\uFEED \uFEC2\uFEA7", // mLine: middle line
        "\uFEAE\uFEF4\uFEA7\u0623 \uFEC2\uFEA7", // lLine: last line
        "\uFE94\uFED7\uFE8E\uFEC4\uFE91", // card: card
        "\uFE8E\uFEF3\uFE8D\uFEED\uFEAF", // corners: corners
        "\uFEE2\uFEDB\uFE8D\uFEAE\uFE98\uFEE3", // allCard: accumulated
        "\uFEF2\uFED8\uFED3\u0623", // sHLine: horizontal
    ];

    /// <summary>"Congratulations! You have obtained:": the result when the player won at least one gift.</summary>
    public const string Congratulations = " :\uFEF0\uFEE0\uFECB \uFE96\uFEE0\uFEBC\uFEA3 \uFEAA\uFED8\uFEDF !\uFE8E\uFEE8\uFEF4\uFEE7\uFE8E\uFEEC\uFE97 ";

    /// <summary>"Better luck next time": the result when the player won no gift.</summary>
    public const string BetterLuck = " \uFE94\uFEE3\uFEA9\uFE8E\uFED8\uFEDF\uFE8D \uFE93\uFEAE\uFEE4\uFEDF\uFE8D \uFEF2\uFED3 \uFEAE\uFED3\uFEED\u0623 \uFE8E\uFEC8\u064B\uFEA3 ";

    /// <summary>"There are no gifts": the one gift line of a result without gifts.</summary>
    public const string NoGifts = "\uFE8E\uFEF3\uFE8D\uFEAA\uFEEB \uFEAA\uFE9F\uFEEE\uFE97 \uFEFB";

    /// <summary>"You": the player's name where a gift's winner is named.</summary>
    public const string You = "\uFE96\uFEE7\u0623";
}
