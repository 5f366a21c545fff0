/*
 * Passes calls on to the store held in the State of the current engine context. Until another is
 * set, that store lives in memory. Values reach lasting storage on Save, when the frame loop calls
 * SaveIfDue, which acts only on a FilePreferencesStore, and when State disposes a store that is
 * disposable.
 */
using Brindor.Engine.Hosting;

namespace Brindor.Engine.Preferences;

/// <summary>The engine's process-wide preferences; the host chooses the store.</summary>
public static class PlayerPreferences
{
    public static IPreferencesStore Store
    {
        get => Current.Store;
        // Setting a store copies no values from the one before; null is refused so that the calls
        // below have a target.
        set => Current.Store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Looked up on each access and not cached, so a call follows the context current at that
    /// moment.
    /// </summary>
    private static State Current => EngineContext.Current.Get<State>();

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

    /// <summary>Called by the frame loop, so that a lasting store saves by itself.</summary>
    internal static void SaveIfDue() => (Store as FilePreferencesStore)?.SaveIfDue();

    private sealed class State : IDisposable
    {
        public IPreferencesStore Store { get; set; } = new MemoryPreferencesStore();

        // A lasting store is flushed when its game ends.
        public void Dispose() => (Store as IDisposable)?.Dispose();
    }
}
