using Tombola.Game.Text;

namespace Tombola.Game.Round;

/// <summary>The seven gift keys, in catalogue order: the index of a key is its place in every gift list.</summary>
public static class GiftKeys
{
    public const string FirstLine = "fLine";
    public const string MiddleLine = "mLine";
    public const string LastLine = "lLine";
    public const string Card = "card";
    public const string Corners = "corners";
    public const string AllCard = "allCard";
    public const string SetLine = "sHLine";

    public static IReadOnlyList<string> All { get; } =
        [FirstLine, MiddleLine, LastLine, Card, Corners, AllCard, SetLine];

    /// <summary>A fresh list of the seven keys, for a player's open gifts at the start of a round.</summary>
    public static List<string> NewList() => [.. All];

    /// <summary>The display label of the gift <paramref name="key"/>; a key the catalogue does not hold, as it stands.</summary>
    public static string Label(string key)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i] == key)
            {
                return FixedTexts.GiftLabels[i];
            }
        }

        return key;
    }
}
