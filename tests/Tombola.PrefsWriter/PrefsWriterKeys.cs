using System.Globalization;

namespace Tombola.PrefsWriter;

/// <summary>What the writer saves for a balance, shared with the test that checks what it reads back.</summary>
public static class PrefsWriterKeys
{
    public const string Balance = "balance";
    public const string Ratio = "ratio";
    public const string Label = "label";

    /// <summary>The start of the line the writer prints once a balance is saved; the balance follows.</summary>
    public const string Committed = "committed ";

    public static float RatioOf(int balance) => balance / 7f;

    public static string LabelOf(int balance) => string.Create(CultureInfo.InvariantCulture, $"balance {balance}");
}
