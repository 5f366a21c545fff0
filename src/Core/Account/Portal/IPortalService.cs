namespace Brindor.Core.Account.Portal;

/// <summary>
/// The account server client: registers guests, logs in, links platform accounts, keeps the credentials of each
/// server in the secure store and holds the current session. Every request answers by exactly one event.
/// </summary>
public interface IPortalService
{
    event OnRegisterSuccessDelegate? OnRegisterSuccess;
    event OnRegisterErrorDelegate? OnRegisterError;
    event OnLoginSuccessDelegate? OnLoginSuccess;
    event OnLoginErrorDelegate? OnLoginError;
    event OnConnectAccountSuccessDelegate? OnConnectAccountSuccess;
    event OnConnectAccountErrorDelegate? OnConnectAccountError;
    event OnDisconnectAccountSuccessDelegate? OnDisconnectAccountSuccess;
    event OnDisconnectAccountErrorDelegate? OnDisconnectAccountError;
    event OnUpdateAccountSuccessDelegate? OnUpdateAccountSuccess;
    event OnUpdateAccountErrorDelegate? OnUpdateAccountError;
    event OnLogoutDelegate? OnLogout;

    /// <summary>Forgets the session without <see cref="OnLogout"/>, then takes the API address and the secure-key prefix.</summary>
    void SetMasterServer(string masterServerBaseUrl, string secureKeyPrefix);

    SessionInfo? CurrentSessionInfo { get; }

    /// <summary>Registers a guest; <c>locale</c> is the locale's name, such as "en_US", and a world id below 1 lets the server choose.</summary>
    void Register(string locale, string clientVersion, int worldId);

    void Login(AuthToken authToken, string locale, string clientVersion, int worldId);

    /// <summary>Forgets the session and raises <see cref="OnLogout"/>; the stored credentials stay.</summary>
    void Logout();

    void ConnectAccount(AuthToken authToken);

    void DisconnectAccount(AuthNetwork networkToRemove);

    void UpdateAccount(string email, string password, string username);

    bool HasCredentials(string secureKeyPrefix);

    Credentials? LoadCredentials(string secureKeyPrefix);

    void DeleteCredentials(string secureKeyPrefix);

    void AddHeader(string key, string value);

    void RemoveHeader(string key);

    /// <summary>Makes <paramref name="headers"/> itself the header table; later changes to it show in requests.</summary>
    void SetHeaders(Dictionary<string, string> headers);
}
