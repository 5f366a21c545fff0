namespace Brindor.Engine.Preferences;

/// <summary>The engine's process-wide preferences; the host chooses the store.</summary>
public static class PlayerPreferences
{
    public static IPreferencesStore Store { get; set; } = new MemoryPreferencesStore();

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) =>
        Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") =>
        Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

    public static void Reset() => Store = new MemoryPreferencesStore();
}
