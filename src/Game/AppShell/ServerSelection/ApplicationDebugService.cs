using Brindor.Engine.Preferences;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.AppShell.ServerSelection;

/// <summary>The developer tools' settings, kept in the preferences store for every server alike.</summary>
public interface IApplicationDebugService
{
    bool IsSsoDisabled { get; set; }

    /// <summary>The server chosen in the server selection; none when nothing was chosen.</summary>
    string? SavedServerURL { get; set; }
}

/// <summary>Reads and writes the developer tools' settings at once, under fixed keys.</summary>
public sealed class ApplicationDebugService : BaseService, IApplicationDebugService
{
    public const string SsoDisabledKey = "SsoDisabledKey";
    public const string SavedServerURLKey = "SavedServerURLKey";

    public bool IsSsoDisabled
    {
        get => PlayerPreferences.GetInt(SsoDisabledKey) == 1;
        set => PlayerPreferences.SetInt(SsoDisabledKey, value ? 1 : 0);
    }

    public string? SavedServerURL
    {
        get =>
            PlayerPreferences.HasKey(SavedServerURLKey)
                ? PlayerPreferences.GetString(SavedServerURLKey)
                : null;
        set
        {
            if (value is null)
                PlayerPreferences.DeleteKey(SavedServerURLKey);
            else
                PlayerPreferences.SetString(SavedServerURLKey, value);
        }
    }
}
