/*
 * Turns each caller's key into a stored key and hands it to the static preferences store, so
 * GetKey alone decides which entry a call touches. Initialize has to follow Start and precede the
 * first prefixed access, because the prefix lives in the state that every start replaces. Calls
 * with usePrefix false never read that state and work without a prefix.
 */
using Brindor.Engine.Preferences;
using Brindor.Modules.Services.Base;

namespace Brindor.Modules.Services.LocalPersistence;

/// <summary>Keeps one set of saved values per game server in the engine's preferences store.</summary>
public sealed class LocalPersistenceService
    : BaseService<LocalPersistenceService.InternalState>,
        ILocalPersistenceService,
        IBaseService
{
    private const int True = 1;
    private const int False = 0;

    public void Initialize(string prefix)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        // With prefix "eu", key "volume" is stored as "euvolume"; with an empty prefix, prefixed
        // and bare calls share one entry.
        State.Prefix = prefix;
    }

    /// <summary>Takes <paramref name="prefix"/>, and moves every value kept under <paramref name="formerPrefix"/> to it.</summary>
    public void Initialize(string prefix, string formerPrefix)
    {
        // Checked before the prefix is set, so a null here leaves the current prefix as it was.
        ArgumentNullException.ThrowIfNull(formerPrefix);
        Initialize(prefix);
        PlayerPreferences.Store.MovePrefix(formerPrefix, prefix);
    }

    /// <summary>
    /// While the service is inactive, this throws in a running game and answers false outside one,
    /// where State is a new object each time.
    /// </summary>
    public bool IsInitialized() => State.Initialized;

    public float GetFloat(string key, float defaultValue, bool usePrefix = true) =>
        PlayerPreferences.GetFloat(GetKey(key, usePrefix), defaultValue);

    public void SetFloat(string key, float value, bool usePrefix = true) =>
        PlayerPreferences.SetFloat(GetKey(key, usePrefix), value);

    public string GetString(string key, string defaultValue, bool usePrefix = true) =>
        PlayerPreferences.GetString(GetKey(key, usePrefix), defaultValue);

    public void SetString(string key, string value, bool usePrefix = true) =>
        PlayerPreferences.SetString(GetKey(key, usePrefix), value);

    public int GetInt(string key, int defaultValue, bool usePrefix = true) =>
        PlayerPreferences.GetInt(GetKey(key, usePrefix), defaultValue);

    public void SetInt(string key, int value, bool usePrefix = true) =>
        PlayerPreferences.SetInt(GetKey(key, usePrefix), value);

    /// <summary>
    /// The default passes through the same comparison as 1 or 0; a stored 2 reads as false even
    /// when defaultValue is true.
    /// </summary>
    public bool GetBool(string key, bool defaultValue, bool usePrefix = true) =>
        PlayerPreferences.GetInt(GetKey(key, usePrefix), defaultValue ? True : False) == True;

    public void SetBool(string key, bool value, bool usePrefix = true) =>
        PlayerPreferences.SetInt(GetKey(key, usePrefix), value ? True : False);

    public void DeleteKey(string key, bool usePrefix = true) =>
        PlayerPreferences.DeleteKey(GetKey(key, usePrefix));

    public bool HasKey(string key, bool usePrefix = true) =>
        PlayerPreferences.HasKey(GetKey(key, usePrefix));

    public void Save() => PlayerPreferences.Save();

    // Prefix and key join without a separator: stored settings rely on this form.
    private string GetKey(string? key, bool usePrefix) =>
        usePrefix ? State.Prefix + key : key ?? string.Empty;

    /// <summary>The key prefix of one run; absent until the start-up flow knows the server.</summary>
    public sealed class InternalState : IServiceData
    {
        /// <summary>
        /// Null means not set yet, while the empty text is a valid prefix and counts as
        /// initialized.
        /// </summary>
        private string? _prefix;

        public string Prefix
        {
            get =>
                _prefix
                ?? throw new InvalidOperationException("LocalPersistence prefix is not set");
            set => _prefix = value;
        }
        public bool Initialized => _prefix is not null;
    }
}
