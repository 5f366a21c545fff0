namespace Brindor.Engine.Preferences;

/// <summary>The engine's process-wide preferences; the host chooses the store.</summary>
public static class PlayerPreferences
{
    private static IPreferencesStore s_store = new MemoryPreferencesStore();

    public static IPreferencesStore Store
    {
        get => s_store;
        set => s_store = value ?? throw new ArgumentNullException(nameof(value));
    }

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

    /// <summary>Flushes a lasting store and goes back to an empty store in memory.</summary>
    public static void Reset()
    {
        (Store as IDisposable)?.Dispose();
        Store = new MemoryPreferencesStore();
    }

    /// <summary>Called by the frame loop, so that a lasting store saves by itself.</summary>
    internal static void SaveIfDue() => (Store as FilePreferencesStore)?.SaveIfDue();
}
