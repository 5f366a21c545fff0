using Brindor.Engine.Preferences;

namespace Brindor.Modules.Helper;

/// <summary>Flags kept in the preferences store under their bare keys; any non-zero integer reads as true.</summary>
public static class PreferencesHelper
{
    public static bool GetBool(string key, bool fallback = false) =>
        PlayerPreferences.GetInt(key, fallback ? 1 : 0) != 0;

    public static void SetBool(string key, bool value) =>
        PlayerPreferences.SetInt(key, value ? 1 : 0);
}
