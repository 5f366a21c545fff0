using Brindor.Core.Account.SecuredData;
using Brindor.Engine.Preferences;

namespace Brindor.Core.Tests.Account.SecuredData;

/// <summary>Keeps secrets in clear text in the preferences store; for tests only, never shipped.</summary>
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
