using Brindor.Core.Account.Device;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;
using Brindor.Core.Network.Interfaces;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Account.Portal;

/// <summary>
/// The account server client as a game service. Each start makes a fresh client, so session, master server and
/// headers must be set again; the subscribers of the events belong to the wrapper and survive a restart.
/// </summary>
public sealed class PortalServiceWrapper : BaseService<PortalServiceState>, IPortalService
{
    /// <summary>The HTTP client handed to the account client: the game's one HTTP client, bound by the installer.</summary>
    [field: Inject]
    public ICoreNetworkHttp HTTP { get; } = null!;

    [field: Inject]
    public IDeviceInfoService DeviceInfoService { get; } = null!;

    /// <summary>The run, whose data folder keeps the stored sign-in.</summary>
    [field: Inject]
    public ISignInSettings RunSettings { get; } = null!;

    public event OnRegisterSuccessDelegate? OnRegisterSuccess;
    public event OnRegisterErrorDelegate? OnRegisterError;
    public event OnLoginSuccessDelegate? OnLoginSuccess;
    public event OnLoginErrorDelegate? OnLoginError;
    public event OnConnectAccountSuccessDelegate? OnConnectAccountSuccess;
    public event OnConnectAccountErrorDelegate? OnConnectAccountError;
    public event OnDisconnectAccountSuccessDelegate? OnDisconnectAccountSuccess;
    public event OnDisconnectAccountErrorDelegate? OnDisconnectAccountError;
    public event OnUpdateAccountSuccessDelegate? OnUpdateAccountSuccess;
    public event OnUpdateAccountErrorDelegate? OnUpdateAccountError;
    public event OnLogoutDelegate? OnLogout;

    public SessionInfo? CurrentSessionInfo => Client.CurrentSessionInfo;

    public void SetMasterServer(string masterServerBaseUrl, string secureKeyPrefix) =>
        Client.SetMasterServer(masterServerBaseUrl, secureKeyPrefix);

    public void Register(string locale, string clientVersion, int worldId) =>
        Client.Register(locale, clientVersion, worldId);

    public void Login(AuthToken authToken, string locale, string clientVersion, int worldId) =>
        Client.Login(authToken, locale, clientVersion, worldId);

    public void Logout() => Client.Logout();

    public void ConnectAccount(AuthToken authToken) => Client.ConnectAccount(authToken);

    public void DisconnectAccount(AuthNetwork networkToRemove) =>
        Client.DisconnectAccount(networkToRemove);

    public void UpdateAccount(string email, string password, string username) =>
        Client.UpdateAccount(email, password, username);

    public bool HasCredentials(string secureKeyPrefix) => Client.HasCredentials(secureKeyPrefix);

    public Credentials? LoadCredentials(string secureKeyPrefix) =>
        Client.LoadCredentials(secureKeyPrefix);

    public void DeleteCredentials(string secureKeyPrefix) =>
        Client.DeleteCredentials(secureKeyPrefix);

    public void AddHeader(string key, string value) => Client.AddHeader(key, value);

    public void RemoveHeader(string key) => Client.RemoveHeader(key);

    public void SetHeaders(Dictionary<string, string> headers) => Client.SetHeaders(headers);

    protected override void StartService()
    {
        // The client is the first to read the stored sign-in, so the run's folder is named before it exists.
        SecureDataService.UseFolder(
            (RunSettings ?? throw Missing(nameof(RunSettings))).SecretsFolder
        );
        var client = new PortalService(
            HTTP ?? throw Missing(nameof(HTTP)),
            DeviceInfoService ?? throw Missing(nameof(DeviceInfoService))
        );
        client.OnRegisterSuccess += session => OnRegisterSuccess?.Invoke(session);
        client.OnRegisterError += (code, error) => OnRegisterError?.Invoke(code, error);
        client.OnLoginSuccess += session => OnLoginSuccess?.Invoke(session);
        client.OnLoginError += (code, error) => OnLoginError?.Invoke(code, error);
        client.OnConnectAccountSuccess += () => OnConnectAccountSuccess?.Invoke();
        client.OnConnectAccountError += (code, payload) =>
            OnConnectAccountError?.Invoke(code, payload);
        client.OnDisconnectAccountSuccess += () => OnDisconnectAccountSuccess?.Invoke();
        client.OnDisconnectAccountError += (code, error) =>
            OnDisconnectAccountError?.Invoke(code, error);
        client.OnUpdateAccountSuccess += () => OnUpdateAccountSuccess?.Invoke();
        client.OnUpdateAccountError += (code, error) => OnUpdateAccountError?.Invoke(code, error);
        client.OnLogout += () => OnLogout?.Invoke();
        State.PortalService = client;
    }

    private PortalService Client => State.PortalService ?? throw NotYetActive();

    private static InvalidOperationException Missing(string dependency) =>
        new($"{nameof(PortalServiceWrapper)} needs its {dependency} before it starts.");
}

/// <summary>The running account client, with its session, master server and headers.</summary>
public sealed class PortalServiceState : IServiceData
{
    public PortalService? PortalService { get; set; }
}
