namespace Tombola.Tools.SetGenerator;

internal static class Shuffle
{
    /// <summary>
    /// Fisher-Yates written out rather than <c>Random.Shuffle</c>, so that the output depends only on the
    /// sequence of <c>Random.Next(int)</c> draws.
    /// </summary>
    public static void InPlace<T>(T[] items, Random random)
    {
        for (var i = items.Length - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
