/*
 * Fills the server, start level and account dropdowns, keeps the dependent controls in step, and
 * turns their current state into the values a start needs. SetUp must run before the getters are
 * read: LoginScreen calls it on load and Awake calls it too, with _isSetUp making the later call
 * do nothing. From then on the controls themselves hold the choices, and LoginScreen.StartGame
 * reads them through the getters. A missing dropdown throws through Required, while a missing
 * button or toggle is skipped.
 */
using System.Globalization;
using Brindor.Core.Account.SecuredData;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Account.Servers;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.Network.Config;
using Brindor.Modules.MessageHub;

namespace Brindor.Game.AppShell.Login;

/// <summary>
/// The options panel of the developer start screen: the server (from the list or typed in), the start level,
/// the account to play and single sign-on.
/// </summary>
public sealed class LoginOptionsScreen : Component
{
    /// <summary>The secure-storage key of the preferred start level.</summary>
    public const string StartLevelKey = "start_level";

    public const int MaxLevel = 99;

    public const string DontOverrideLevel = "Don't override Level";

    /// <summary>
    /// Order matters as well as text: OnAccountSelectionChanged compares with entries 0 and 2, and
    /// GetSelectedAccount maps the shown label back to its key, so the labels must stay distinct.
    /// </summary>
    public static readonly IReadOnlyList<
        KeyValuePair<PredefinedAccounts, string>
    > PredefinedAccountLabels =
    [
        new(PredefinedAccounts.LastUsedAccount, "Last Used Account"),
        new(PredefinedAccounts.NewAccount, "Create New Account"),
        new(PredefinedAccounts.NewAccountSkipTutorial, "Create New Account (Skip Tutorial)"),
    ];

    private bool _isSetUp;

    public MessageHub? MessageHub { get; set; }

    public Button? BackButton { get; set; }

    public Button? PlayButton { get; set; }

    public Button? CustomUrlButton { get; set; }

    public Button? CustomUrlBackButton { get; set; }

    public Toggle? UseSSO { get; set; }

    public SceneObject? SsoWarning { get; set; }

    public SceneObject? ServerSelectionWrapper { get; set; }

    public SceneObject? CustomUrlWrapper { get; set; }

    public TextDropdown? ServerSelectionDropdown { get; set; }

    public TextDropdown? LevelSelectionDropdown { get; set; }

    public TextDropdown? AccountSelectionDropdown { get; set; }

    public InputField? CustomServerUrlInputField { get; set; }

    public NetworkConfig? NetworkConfig { get; set; }

    public static IReadOnlyDictionary<
        ServerDefinitions.ServerId,
        ServerDefinitions.Server
    > Servers => ServerDefinitions.Servers;

    /// <summary>
    /// The input field being active and enabled decides the source, so text typed earlier is
    /// ignored once the field is hidden.
    /// </summary>
    public string GetSelectedServerUrl() =>
        CustomServerUrlInputField is { IsActiveAndEnabled: true } field
            ? field.Text
            : GetSelectedServerFromDropdown();

    /// <summary>
    /// This is a position, not a level: position 1 is Level 2, so LoginScreen adds 1 to it.
    /// </summary>
    public int GetSelectedLevelIndex() => Required(LevelSelectionDropdown).Value;

    public AccountSelection GetSelectedAccount()
    {
        var text = Required(AccountSelectionDropdown).SelectedText;
        foreach (var (key, label) in PredefinedAccountLabels)
        {
            if (label != text)
                continue;
            return key switch
            {
                PredefinedAccounts.LastUsedAccount => AccountSelection.LastUsedAccount,
                PredefinedAccounts.NewAccount => AccountSelection.NewAccount,
                PredefinedAccounts.NewAccountSkipTutorial =>
                    AccountSelection.NewAccountSkipTutorial,
                _ => throw new InvalidOperationException($"No action defined for {label} ({key})"),
            };
        }
        // A text that matches no label falls back to a new account that keeps the tutorial.
        return AccountSelection.NewAccount;
    }

    /// <summary>
    /// A toggle that is missing or not interactable counts as off, even while it is ticked.
    /// </summary>
    public bool GetSingleSignOnEnabled() => UseSSO is { } sso && sso.IsInteractable() && sso.IsOn;

    /// <summary>
    /// Picking the offline entry leaves the account list alone; another server rebuilds it, which
    /// also reapplies the level and sign-on rules.
    /// </summary>
    public void OnServerSelectionChanged(int index)
    {
        var dropdown = Required(ServerSelectionDropdown);
        if (dropdown.Options[index] != Servers[ServerDefinitions.ServerId.Offline].displayText)
            RefreshAvailableAccounts();
    }

    public void OnAccountSelectionChanged(int index)
    {
        var text = Required(AccountSelectionDropdown).Options[index];
        // A start level is only for a new account that skips the tutorial.
        Required(LevelSelectionDropdown).Interactable = text == PredefinedAccountLabels[2].Value;
        // Sign-on goes only with the last used account, so either new account choice switches it
        // off; returning to the last used account does not switch it on again.
        if (UseSSO is { } sso && sso.Interactable && text != PredefinedAccountLabels[0].Value)
            sso.IsOn = false;
    }

    public void OnSsoToggled(bool isOn) => SsoWarning?.SetActive(isOn);

    public void ShowServerSelection()
    {
        ServerSelectionWrapper?.SetActive(true);
        CustomUrlWrapper?.SetActive(false);
    }

    public void ShowUrlInput(string? address)
    {
        // Only null falls back to the dropdown's address; an empty address is shown as it is.
        Required(CustomServerUrlInputField).Text = address ?? GetSelectedServerFromDropdown();
        ServerSelectionWrapper?.SetActive(false);
        CustomUrlWrapper?.SetActive(true);
    }

    protected override void Awake() => SetUp();

    /// <summary>
    /// Fills and preselects the choices, once. An inactive panel wakes only when first shown, so the start screen
    /// sets it up when it loads, before play can read it.
    /// </summary>
    public void SetUp()
    {
        if (_isSetUp)
            return;
        _isSetUp = true;
        var servers = Required(ServerSelectionDropdown);
        var levels = Required(LevelSelectionDropdown);
        var accounts = Required(AccountSelectionDropdown);
        servers.OnValueChanged.AddListener(OnServerSelectionChanged);
        accounts.OnValueChanged.AddListener(OnAccountSelectionChanged);
        CustomUrlButton?.OnClick.AddListener(() => ShowUrlInput(null));
        CustomUrlBackButton?.OnClick.AddListener(ShowServerSelection);
        UseSSO?.OnValueChanged.AddListener(OnSsoToggled);

        servers.ClearOptions();
        servers.AddOptions(Servers.Values.Select(server => server.displayText));
        levels.ClearOptions();
        // Range takes a start and a count. Because the numbers begin at 2, the entry at position n
        // reads Level n + 1, an offset that PreselectLevel and LoginScreen rely on.
        levels.AddOptions([
            DontOverrideLevel,
            .. Enumerable
                .Range(2, MaxLevel - 2)
                .Select(n => "Level " + n.ToString(CultureInfo.InvariantCulture)),
        ]);
        // The options must be in place first, since PreselectServer finds its entry by searching
        // them.
        PreselectServer(servers);
        PreselectLevel(levels);
        RefreshAvailableAccounts();
    }

    protected override void OnDestroy() => MessageHub?.UnsubscribeAll(this);

    private void PreselectServer(TextDropdown servers)
    {
        var address = NetworkConfig?.ServerUrl ?? string.Empty;
        var id = ServerDefinitions.FindByUrl(address);
        // An address that belongs to no known server is kept by opening the typed input with it.
        if (id == ServerDefinitions.ServerId.Invalid)
        {
            ShowUrlInput(address);
            return;
        }
        servers.Value = FindServerUrlIndex(servers, id);
    }

    /// <summary>The dropdown's first option that shows the server; a server it does not list is a fault of the screen.</summary>
    private int FindServerUrlIndex(TextDropdown servers, ServerDefinitions.ServerId id)
    {
        var index = servers.Options.ToList().IndexOf(Servers[id].displayText);
        return index >= 0
            ? index
            : throw new InvalidOperationException(
                $"Can not find {id} in the dropdown with entries: {string.Join(", ", servers.Options)}"
            );
    }

    private static void PreselectLevel(TextDropdown levels)
    {
        if (SecureDataService.Load(StartLevelKey) is not { Length: > 0 } text)
        {
            levels.Value = 0;
            return;
        }
        // A stored 5 becomes position 4, which reads Level 5.
        levels.Value = int.TryParse(
            text,
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var level
        )
            ? level - 1
            : -1;
    }

    // The stored accounts of a server are not listed: the three choices cover the developer's needs.
    private void RefreshAvailableAccounts()
    {
        var accounts = Required(AccountSelectionDropdown);
        // The shown text must be read before the options are cleared. If it is not among the new
        // ones, IndexOf gives -1 and Max turns that into 0, the last used account.
        var shown = accounts.SelectedText;
        accounts.ClearOptions();
        accounts.AddOptions(PredefinedAccountLabels.Select(entry => entry.Value));
        accounts.Value = Math.Max(0, accounts.Options.ToList().IndexOf(shown));
        // Called directly so that the level and sign-on controls are updated even if the position
        // stays the same.
        OnAccountSelectionChanged(accounts.Value);
    }

    /// <summary>
    /// Goes from the shown text back to the server, so if two servers shared a display text, the
    /// first one's address would be returned.
    /// </summary>
    private string GetSelectedServerFromDropdown()
    {
        var text = Required(ServerSelectionDropdown).SelectedText;
        foreach (var server in Servers.Values)
        {
            if (server.displayText == text)
                return server.url;
        }
        throw new ArgumentException("Unable to find url for server selection.");
    }

    private T Required<T>(T? part)
        where T : class =>
        part
        ?? throw new InvalidOperationException($"The login options {Name} are missing a part.");
}
