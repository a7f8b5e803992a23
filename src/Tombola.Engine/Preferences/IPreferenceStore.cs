namespace Tombola.Engine.Preferences;

/// <summary>
/// The persistent preference store: key to whole number, real number or text. A read of an absent key, or of a
/// key stored as another type, yields the default. Every write goes through to permanent storage at once.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);
}
