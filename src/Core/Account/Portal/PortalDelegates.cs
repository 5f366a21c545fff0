/*
 * Declares the callback shapes through which PortalService reports how a call ended, since its
 * request methods return nothing. Success and failure have separate events, and a failure carries
 * the client's code with a text that may be null. Only registration and login hand over a session.
 */
using Brindor.Core.Account.Portal.Payloads;

namespace Brindor.Core.Account.Portal;

public delegate void OnRegisterSuccessDelegate(SessionInfo sessionInfo);

public delegate void OnRegisterErrorDelegate(PortalErrorCode errorCode, string? error);

public delegate void OnLoginSuccessDelegate(SessionInfo sessionInfo);

public delegate void OnLoginErrorDelegate(PortalErrorCode errorCode, string? error);

public delegate void OnConnectAccountSuccessDelegate();

/// <summary>A failed connect, with the whole error body, whose world details tell the accounts in conflict.</summary>
public delegate void OnConnectAccountErrorDelegate(
    PortalErrorCode errorCode,
    PortalErrorResponsePayload errorPayload
);

public delegate void OnDisconnectAccountSuccessDelegate();

public delegate void OnDisconnectAccountErrorDelegate(PortalErrorCode errorCode, string? error);

public delegate void OnUpdateAccountSuccessDelegate();

public delegate void OnUpdateAccountErrorDelegate(PortalErrorCode errorCode, string? error);

/// <summary>
/// Logout clears the session before raising this, and sends no request.
/// </summary>
public delegate void OnLogoutDelegate();
