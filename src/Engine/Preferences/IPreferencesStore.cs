namespace Brindor.Engine.Preferences;

/// <summary>A key-value store of one int, float or string per key.</summary>
public interface IPreferencesStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    string GetString(string key, string defaultValue);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Keeps the value of <paramref name="from"/>, of whatever type, under <paramref name="to"/> instead.</summary>
    void Move(string from, string to);

    /// <summary>
    /// Keeps every value whose key starts with <paramref name="from"/> under the same key starting with
    /// <paramref name="to"/> instead; where that key is held already, both stay as they are.
    /// </summary>
    void MovePrefix(string from, string to);

    void DeleteAll();

    /// <summary>Writes pending changes to lasting storage.</summary>
    void Save();
}
