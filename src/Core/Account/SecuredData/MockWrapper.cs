using Brindor.Engine.Preferences;

namespace Brindor.Core.Account.SecuredData;

/// <summary>
/// Keeps the secrets in the plain preferences store, in clear text, for tests and the editor. It is never the
/// platform store: <see cref="SecureDataService.CreateWrapper"/> does not choose it, so only a caller that hands
/// it to <see cref="SecureDataService.UseWrapper"/> gets it.
/// </summary>
public sealed class MockWrapper : INativeWrapper
{
    public void Save(string key, string? value)
    {
        PlayerPreferences.SetString(key, value ?? "");
        PlayerPreferences.Save();
    }

    public string? Load(string key) => PlayerPreferences.GetString(key, "");

    public void Delete(string key)
    {
        PlayerPreferences.DeleteKey(key);
        PlayerPreferences.Save();
    }

    public bool Contains(string key) => PlayerPreferences.HasKey(key);
}
