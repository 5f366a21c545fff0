using Brindor.Core.Account.Device;
using Brindor.Core.Account.SecuredData;
using Brindor.Core.Network.Interfaces;

namespace Brindor.Core.Account.Portal;

/// <summary>
/// The account server client. Requests are JSON POSTs below the master server's API address, sent through the
/// core HTTP client; each completion, on the main thread, raises one event. Credentials are kept in the secure
/// store under the secure-key prefix followed directly by the key name.
/// </summary>
public sealed partial class PortalService : IPortalService
{
    public const string SECURE_DATA_NAME_KEY = "SECURE_DATA_NAME_KEY";
    public const string SECURE_DATA_WORLD_ID_KEY = "SECURE_DATA_WORLD_ID_KEY";
    public const string SECURE_DATA_PASSWORD_KEY = "SECURE_DATA_PASSWORD_KEY";
    public const string SECURE_DATA_MASTER_LOGIN_TOKEN = "SECURE_DATA_MASTER_LOGIN_TOKEN";

    private const string JsonMediaType = "application/json";

    private readonly ICoreNetworkHttp _http;
    private readonly DeviceInfoVO _deviceInfo;
    private readonly DeviceInfoExtrasVO _deviceInfoExtras;
    private Dictionary<string, string> _headers = new(StringComparer.Ordinal)
    {
        ["Content-Type"] = JsonMediaType,
        ["Accept"] = JsonMediaType,
    };
    private string? _masterServerBaseUrl;
    private string _secureKeyPrefix = "";

    /// <summary>Reads the device records once; they go with every registration and login.</summary>
    public PortalService(ICoreNetworkHttp coreNetworkHttp, IDeviceInfoService deviceInfoService)
    {
        _http = coreNetworkHttp ?? throw new ArgumentNullException(nameof(coreNetworkHttp));
        ArgumentNullException.ThrowIfNull(deviceInfoService);
        _deviceInfo = deviceInfoService.ReadDeviceInfo(false);
        _deviceInfoExtras = deviceInfoService.GetDeviceInfoExtras(false);
    }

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

    public SessionInfo? CurrentSessionInfo { get; private set; }

    public bool IsAuthenticated => CurrentSessionInfo is not null;

    /// <summary>The account API's address; asking before <see cref="SetMasterServer"/> gave one is an error.</summary>
    public string MasterServerBaseURL =>
        string.IsNullOrEmpty(_masterServerBaseUrl)
            ? throw new InvalidOperationException(
                "PortalService SetMasterServer was not called before using masterServer url"
            )
            : _masterServerBaseUrl;

    /// <summary>The headers of every account request.</summary>
    public IReadOnlyDictionary<string, string> Headers => _headers;

    public void SetMasterServer(string masterServerBaseUrl, string secureKeyPrefix)
    {
        CurrentSessionInfo = null;
        _masterServerBaseUrl = masterServerBaseUrl;
        _secureKeyPrefix = secureKeyPrefix ?? "";
    }

    public void Logout()
    {
        CurrentSessionInfo = null;
        OnLogout?.Invoke();
    }

    public bool HasCredentials(string secureKeyPrefix) =>
        SecureDataService.Load(secureKeyPrefix + SECURE_DATA_NAME_KEY) is not null;

    public Credentials? LoadCredentials(string secureKeyPrefix)
    {
        var name = SecureDataService.Load(secureKeyPrefix + SECURE_DATA_NAME_KEY);
        var password = SecureDataService.Load(secureKeyPrefix + SECURE_DATA_PASSWORD_KEY);
        var worldId = SecureDataService.Load(secureKeyPrefix + SECURE_DATA_WORLD_ID_KEY);
        var masterLoginToken = SecureDataService.Load(
            secureKeyPrefix + SECURE_DATA_MASTER_LOGIN_TOKEN
        );
        return name is null ? null : new Credentials(name, password, masterLoginToken, worldId);
    }

    /// <summary>
    /// Moves the credentials kept under <paramref name="fromPrefix"/> under <paramref name="toPrefix"/>, unless
    /// some are kept there already; nothing is lost either way.
    /// </summary>
    /// <exception cref="SecureDataException">The store cannot be read or written.</exception>
    public static void MoveCredentials(string fromPrefix, string toPrefix)
    {
        if (SecureDataService.Load(toPrefix + SECURE_DATA_NAME_KEY) is not null)
            return;
        foreach (var key in CredentialKeys)
        {
            if (SecureDataService.Load(fromPrefix + key) is { } value)
                SecureDataService.Save(toPrefix + key, value);
        }
        foreach (var key in CredentialKeys)
            SecureDataService.Delete(fromPrefix + key);
    }

    private static readonly string[] CredentialKeys =
    [
        SECURE_DATA_NAME_KEY,
        SECURE_DATA_PASSWORD_KEY,
        SECURE_DATA_WORLD_ID_KEY,
        SECURE_DATA_MASTER_LOGIN_TOKEN,
    ];

    public void DeleteCredentials(string secureKeyPrefix)
    {
        SecureDataService.Delete(secureKeyPrefix + SECURE_DATA_NAME_KEY);
        SecureDataService.Delete(secureKeyPrefix + SECURE_DATA_PASSWORD_KEY);
        SecureDataService.Delete(secureKeyPrefix + SECURE_DATA_WORLD_ID_KEY);
        SecureDataService.Delete(secureKeyPrefix + SECURE_DATA_MASTER_LOGIN_TOKEN);
    }

    public void AddHeader(string key, string value) => _headers[key] = value;

    public void RemoveHeader(string key) => _headers.Remove(key);

    public void SetHeaders(Dictionary<string, string> headers) =>
        _headers = headers ?? throw new ArgumentNullException(nameof(headers));

    private void Store(string name, string? value) =>
        SecureDataService.Save(_secureKeyPrefix + name, value);
}
