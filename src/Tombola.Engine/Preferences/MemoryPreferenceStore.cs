/*
 * Holds typed preferences in a dictionary whose keys match by ordinal, case-sensitive comparison.
 * Setters all pass through one private method that stores the value, then calls a hook, where
 * FilePreferenceStore serializes the whole dictionary and saves it.
 */
namespace Tombola.Engine.Preferences;

/// <summary>A preference store held in memory only (tests, and a fallback when no folder can be written).</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    public MemoryPreferenceStore()
    {
    }

    public MemoryPreferenceStore(IEnumerable<KeyValuePair<string, PreferenceValue>> initial)
    {
        // Filled directly, not through Set, so the overridable OnChanged cannot run before a
        // derived constructor has assigned its fields.
        foreach (var (k, v) in initial)
        {
            values[k] = v;
        }
    }

    public IReadOnlyDictionary<string, PreferenceValue> Values => values;

    /// <summary>
    /// No conversion between types: after SetFloat("a", 2f), GetInt("a", 5) gives 5, though
    /// HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is PreferenceValue.Int i ? i.Value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v is PreferenceValue.Float f ? f.Value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is PreferenceValue.Text t ? t.Value : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, new PreferenceValue.Int(value));

    public void SetFloat(string key, float value) => Set(key, new PreferenceValue.Float(value));

    public void SetString(string key, string value) => Set(key, new PreferenceValue.Text(value ?? ""));

    /// <summary>Called after every change; a store on disk writes itself through here.</summary>
    protected virtual void OnChanged()
    {
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Replaces the old value together with its type; OnChanged follows even when the value is
        // equal.
        values[key] = value;
        OnChanged();
    }
}
