/*
 * Models a preference as one of three records, equal only when kind and content match: Int 1
 * differs from Float 1.
 */
namespace Tombola.Engine.Preferences;

/// <summary>A stored value with its type.</summary>
public abstract record PreferenceValue
{
    /// <summary>
    /// Private, so the nested records can call it but a record declared elsewhere cannot.
    /// </summary>
    private PreferenceValue()
    {
    }

    public sealed record Int(int Value) : PreferenceValue;

    public sealed record Float(float Value) : PreferenceValue;

    public sealed record Text(string Value) : PreferenceValue;
}
