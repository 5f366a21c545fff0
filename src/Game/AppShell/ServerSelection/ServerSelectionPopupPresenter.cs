using System.Collections;
using Brindor.Core.Account.Portal;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Preferences;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Account.Servers;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.AppShell.ServerSelection;

/// <summary>
/// The developer popup that lists the backend environments. Tapping one announces it with the start options of
/// the toggles (new user, skip tutorial, no sign-on), remembers it if asked, and closes the popup.
/// </summary>
public sealed class ServerSelectionPopupPresenter : UiPresenter<ServerSelectionUiData>
{
    private readonly List<PlayerSelectionButtonListEntry> _levelSelectionList = [];
    private readonly List<PlayerSelectionButtonListEntry> _presetSelectionList = [];

    /// <summary>Builds one server entry; a builder, so each entry is a fresh tree.</summary>
    public SceneTemplate? ServerListEntryTemplate { get; set; }

    public SceneTemplate? PlayerSelectionButtonListEntryTemplate { get; set; }

    public SceneObject? ServersContent { get; set; }

    public Toggle? RememberServerUrlToggle { get; set; }

    public Toggle? CreateNewUserToggle { get; set; }

    public Toggle? SkipTutorialToggle { get; set; }

    public Toggle? DisableSsoToggle { get; set; }

    public int MaxStartupPlayerLevel { get; set; }

    public SceneObject? PlayerLevelScrollView { get; set; }

    public ToggleGroup? PlayerLevelToggleGroup { get; set; }

    public SceneObject? PlayerPresetsScrollView { get; set; }

    public ToggleGroup? PlayerPresetsToggleGroup { get; set; }

    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    public ISingleSignOnServiceHandler SingleSignOnServiceHandler { get; } = null!;

    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    [field: Inject]
    public IApplicationDebugService ApplicationDebugService { get; } = null!;

    /// <summary>Names of the player presets a new player may start from.</summary>
    public IReadOnlyList<string> Presets { get; set; } = [];

    public int? SelectedPlayerLevel { get; private set; }

    public string? SelectedPlayerPreset { get; private set; }

    protected override void OnLoaded()
    {
        PlayerLevelScrollView?.SetActive(false);
        PlayerPresetsScrollView?.SetActive(false);
        CreateNewUserToggle?.OnValueChanged.AddListener(OnCreateNewUserToggleChanged);
        SkipTutorialToggle?.OnValueChanged.AddListener(OnSkipTutoralToggleChanged);
        DisableSsoToggle?.OnValueChanged.AddListener(OnDisableSsoToggleChanged);
    }

    protected override void OnSetInitialData()
    {
        var content = Required(ServersContent, nameof(ServersContent));
        foreach (var child in content.Children.ToList())
            SceneObject.DestroyImmediate(child);
        var template = Required(ServerListEntryTemplate, nameof(ServerListEntryTemplate));
        foreach (var server in UiData?.ServerData ?? [])
        {
            var entry = template.Instantiate<ServerSelectionButtonListEntry>(content);
            entry.Init(server, e => OnServerButtonClicked(e.ServerData!));
        }
        if (SingleSignOnServiceHandler is { } sso)
            DisableSsoToggle?.IsOn = sso.DisableSso;
    }

    public void OnCreateNewUserToggleChanged(bool isOn)
    {
        if (isOn)
        {
            UpdateToggles(usePresets: false);
            return;
        }
        SelectedPlayerPreset = null;
        SelectedPlayerLevel = null;
    }

    public void OnSkipTutoralToggleChanged(bool isOn) => UpdateToggles(isOn);

    public void OnDisableSsoToggleChanged(bool disabled) =>
        SingleSignOnServiceHandler?.DisableSso = disabled;

    public void UpdateToggles(bool usePresets)
    {
        if (usePresets)
        {
            SelectedPlayerLevel = null;
            var on = _presetSelectionList.FindIndex(e => e.SelectionToggle?.IsOn == true);
            if (on >= 0 && on < Presets.Count)
                SelectedPlayerPreset = Presets[on];
            return;
        }
        SelectedPlayerPreset = null;
        var level = _levelSelectionList.FindIndex(e => e.SelectionToggle?.IsOn == true);
        if (level >= 0)
            SelectedPlayerLevel = level + 1;
    }

    /// <summary>
    /// Fills the level picker: one entry per level from 1 to <see cref="MaxStartupPlayerLevel"/>, each choosing its
    /// level in place of a preset. The popup shows no picker, so nothing calls it yet.
    /// </summary>
    public void InitPlayerLevelsList()
    {
        _levelSelectionList.Clear();
        for (var level = 1; level <= MaxStartupPlayerLevel; level++)
        {
            var chosen = level;
            var entry = NewPlayerEntry(PlayerLevelToggleGroup);
            entry.InitByLevel(
                chosen,
                () =>
                {
                    foreach (var preset in _presetSelectionList)
                        preset.SelectionToggle?.IsOn = false;
                    SelectedPlayerLevel = chosen;
                    SelectedPlayerPreset = null;
                }
            );
            _levelSelectionList.Add(entry);
        }
    }

    /// <summary>
    /// Fills the preset picker: one entry per name of <see cref="Presets"/>, each choosing its preset in place of a
    /// level. The popup shows no picker, so nothing calls it yet.
    /// </summary>
    public void InitPlayerPresetsList()
    {
        _presetSelectionList.Clear();
        foreach (var name in Presets)
        {
            var entry = NewPlayerEntry(PlayerPresetsToggleGroup);
            entry.SelectionToggle?.SetIsOnWithoutNotify(false);
            entry.InitByPreset(
                name,
                () =>
                {
                    foreach (var level in _levelSelectionList)
                        level.SelectionToggle?.IsOn = false;
                    SelectedPlayerLevel = null;
                    SelectedPlayerPreset = name;
                }
            );
            _presetSelectionList.Add(entry);
        }
    }

    /// <summary>Starts offline at level 1 without the tutorial and forgets the saved address; nothing starts it yet.</summary>
    public IEnumerator BootWithoutLoginScreen()
    {
        yield return null;
        MessageHubService.Publish(
            new ServerSelectionResultMessage(string.Empty, false, 1, null, true)
        );
        ApplicationDebugService?.SavedServerURL = null;
        Close();
    }

    private PlayerSelectionButtonListEntry NewPlayerEntry(ToggleGroup? group)
    {
        var entry = Required(
                PlayerSelectionButtonListEntryTemplate,
                nameof(PlayerSelectionButtonListEntryTemplate)
            )
            .Instantiate<PlayerSelectionButtonListEntry>(group?.SceneObject);
        entry.SelectionToggle?.Group = group;
        return entry;
    }

    public void OnServerButtonClicked(ServerInfo server)
    {
        ArgumentNullException.ThrowIfNull(server);
        if (CreateNewUserToggle?.IsOn == true)
        {
            // A new user starts from nothing on every server, and with no stored login for this one.
            PlayerPreferences.Store.DeleteAll();
            PortalService?.DeleteCredentials(new SelectedServer(server.MasterUrl).SecureKeyPrefix);
        }
        PublishServerSelection(server.MasterUrl);
        ApplicationDebugService?.SavedServerURL =
            RememberServerUrlToggle?.IsOn == true ? server.MasterUrl : null;
        Close();
    }

    public void PublishServerSelection(string masterUrl)
    {
        ArgumentNullException.ThrowIfNull(masterUrl);
        var skip =
            SkipTutorialToggle?.IsOn == true
            && (masterUrl.Length == 0 || CreateNewUserToggle?.IsOn == true);
        MessageHubService.Publish(
            new ServerSelectionResultMessage(
                masterUrl,
                false,
                SelectedPlayerLevel,
                SelectedPlayerPreset,
                skip
            )
        );
    }

    private T Required<T>(T? part, string name)
        where T : class =>
        part ?? throw new InvalidOperationException($"The server popup {Name} has no {name}.");
}
