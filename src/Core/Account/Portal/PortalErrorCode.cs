namespace Brindor.Core.Account.Portal;

/// <summary>Why an account request failed; the server names one in the "error" member of its answer.</summary>
public enum PortalErrorCode
{
    UNKNOWN = 0,
    ACCOUNT_CONFLICT_ALREADY_CONNECTED = 1,
    ACCOUNT_CONFLICT = 2,
    NEW_CREDENTIALS_INVALID = 3,
    CREDENTIALS_INVALID = 4,
    ACCOUNT_BANNED = 5,
    ACCOUNT_SOFT_DELETED = 6,
    NETWORK_UNREACHABLE = 7,

    /// <summary>The server's disk, or the one the sign-in is kept on, is full: nothing was kept.</summary>
    STORAGE_FULL = 8,

    /// <summary>The sign-in was granted, but this user may not read or write the folder it is kept in.</summary>
    SECURE_DATA_ACCESS_DENIED = 9,

    /// <summary>The answer named a game server the sign-in may not travel to; nothing was sent there.</summary>
    GAME_SERVER_REFUSED = 10,
}

/// <summary>The statuses that the account client reads as an unreachable server, refused credentials or a full disk.</summary>
public enum HttpStatusCode
{
    UNDEFINED = 0,
    REQUEST_TIMEOUT = 408,
    REQUEST_ENTITY_TOO_LARGE = 413,
    GATEWAY_TIMEOUT = 504,
    INSUFFICIENT_STORAGE = 507,
}
