/*
 * Lets a test decide the session directly, with no account server or stored credentials behind it.
 * CurrentSessionInfo is the only working member: a test sets it, and the gateway reads it back
 * through IPortalService. Events accept handlers and drop them, while methods throw, so a call
 * that goes beyond the session fails the test instead of passing unnoticed.
 */
using Brindor.Core.Account.Portal;

namespace Brindor.Game.Tests.Network.Support;

/// <summary>An account client that only holds a session; the gateway reads nothing else of it.</summary>
public sealed class SessionOnlyPortal : IPortalService
{
    /// <summary>
    /// Starts as null, which stands for nobody being logged in. Setting it raises no login or
    /// logout event.
    /// </summary>
    public SessionInfo? CurrentSessionInfo { get; set; }

    /// <summary>
    /// Empty accessors satisfy the interface without a backing field. Subscribing and unsubscribing
    /// both succeed, but a handler is not kept and so never runs; the other events work the same
    /// way.
    /// </summary>
    public event OnRegisterSuccessDelegate? OnRegisterSuccess
    {
        add { }
        remove { }
    }
    public event OnRegisterErrorDelegate? OnRegisterError
    {
        add { }
        remove { }
    }
    public event OnLoginSuccessDelegate? OnLoginSuccess
    {
        add { }
        remove { }
    }
    public event OnLoginErrorDelegate? OnLoginError
    {
        add { }
        remove { }
    }
    public event OnConnectAccountSuccessDelegate? OnConnectAccountSuccess
    {
        add { }
        remove { }
    }
    public event OnConnectAccountErrorDelegate? OnConnectAccountError
    {
        add { }
        remove { }
    }
    public event OnDisconnectAccountSuccessDelegate? OnDisconnectAccountSuccess
    {
        add { }
        remove { }
    }
    public event OnDisconnectAccountErrorDelegate? OnDisconnectAccountError
    {
        add { }
        remove { }
    }
    public event OnUpdateAccountSuccessDelegate? OnUpdateAccountSuccess
    {
        add { }
        remove { }
    }
    public event OnUpdateAccountErrorDelegate? OnUpdateAccountError
    {
        add { }
        remove { }
    }
    public event OnLogoutDelegate? OnLogout
    {
        add { }
        remove { }
    }

    public void SetMasterServer(string masterServerBaseUrl, string secureKeyPrefix) =>
        throw Unused();

    public void Register(string locale, string clientVersion, int worldId) => throw Unused();

    public void Login(AuthToken authToken, string locale, string clientVersion, int worldId) =>
        throw Unused();

    public void Logout() => throw Unused();

    public void ConnectAccount(AuthToken authToken) => throw Unused();

    public void DisconnectAccount(AuthNetwork networkToRemove) => throw Unused();

    public void UpdateAccount(string email, string password, string username) => throw Unused();

    /// <summary>
    /// A throw expression has no type of its own, so the same body fits methods that return a value
    /// and those that return nothing.
    /// </summary>
    public bool HasCredentials(string secureKeyPrefix) => throw Unused();

    public Credentials? LoadCredentials(string secureKeyPrefix) => throw Unused();

    public void DeleteCredentials(string secureKeyPrefix) => throw Unused();

    public void AddHeader(string key, string value) => throw Unused();

    public void RemoveHeader(string key) => throw Unused();

    public void SetHeaders(Dictionary<string, string> headers) => throw Unused();

    /// <summary>
    /// Returns the exception instead of throwing it; the throw stays in each caller, so the stack
    /// trace starts at the member that was called.
    /// </summary>
    private static NotSupportedException Unused() => new("The gateway only reads the session");
}
