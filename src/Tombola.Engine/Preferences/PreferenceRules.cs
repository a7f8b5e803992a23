namespace Tombola.Engine.Preferences;

/// <summary>
/// What the game allows in the keys it knows: each key's type and the values it may hold. A file whose known key
/// holds another type or a value out of its range is a damaged file: the store takes that value from the last good
/// copy, or leaves it out. Keys the game does not know are kept as they are.
/// </summary>
public sealed class PreferenceRules
{
    private readonly Dictionary<string, Func<PreferenceValue, bool>> rules = new(StringComparer.Ordinal);

    /// <summary>Rules that know no key: every value is kept as it is.</summary>
    public static PreferenceRules None { get; } = new();

    /// <summary><paramref name="key"/> holds a whole number, one that <paramref name="allowed"/> accepts when given.</summary>
    public PreferenceRules Whole(string key, Func<int, bool>? allowed = null) =>
        Add(key, v => v is PreferenceValue.Int i && (allowed?.Invoke(i.Value) ?? true));

    /// <summary><paramref name="key"/> holds a real number, one that <paramref name="allowed"/> accepts when given.</summary>
    public PreferenceRules Real(string key, Func<float, bool>? allowed = null) =>
        Add(key, v => v is PreferenceValue.Float f && (allowed?.Invoke(f.Value) ?? true));

    /// <summary><paramref name="key"/> holds a text, one that <paramref name="allowed"/> accepts when given.</summary>
    public PreferenceRules Text(string key, Func<string, bool>? allowed = null) =>
        Add(key, v => v is PreferenceValue.Text t && (allowed?.Invoke(t.Value) ?? true));

    /// <summary>True when <paramref name="key"/> may hold <paramref name="value"/>; any value of a key not known.</summary>
    public bool Allows(string key, PreferenceValue value) => !rules.TryGetValue(key, out var rule) || rule(value);

    private PreferenceRules Add(string key, Func<PreferenceValue, bool> rule)
    {
        ArgumentNullException.ThrowIfNull(key);
        rules[key] = rule;
        return this;
    }
}
