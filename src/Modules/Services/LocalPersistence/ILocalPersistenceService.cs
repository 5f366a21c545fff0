using Brindor.Modules.Services.Base;

namespace Brindor.Modules.Services.LocalPersistence;

/// <summary>
/// Typed access to the preferences store. A key is stored with the selected server's address in front of it,
/// unless the caller asks for the bare key.
/// </summary>
public interface ILocalPersistenceService : IBaseService
{
    /// <summary>Sets this run's key prefix; the empty text makes prefixed keys the bare keys.</summary>
    void Initialize(string prefix);

    /// <summary>
    /// Sets this run's key prefix; a prefixed key not yet kept under it is moved there from under
    /// <paramref name="formerPrefix"/> when it is read, so values kept under an earlier prefix are found.
    /// </summary>
    void Initialize(string prefix, string formerPrefix);

    bool IsInitialized();

    float GetFloat(string key, float defaultValue, bool usePrefix = true);

    void SetFloat(string key, float value, bool usePrefix = true);

    string GetString(string key, string defaultValue, bool usePrefix = true);

    void SetString(string key, string value, bool usePrefix = true);

    int GetInt(string key, int defaultValue, bool usePrefix = true);

    void SetInt(string key, int value, bool usePrefix = true);

    /// <summary>True only when the stored integer is 1.</summary>
    bool GetBool(string key, bool defaultValue, bool usePrefix = true);

    void SetBool(string key, bool value, bool usePrefix = true);

    void DeleteKey(string key, bool usePrefix = true);

    bool HasKey(string key, bool usePrefix = true);

    /// <summary>Writes the store to lasting storage now.</summary>
    void Save();
}
