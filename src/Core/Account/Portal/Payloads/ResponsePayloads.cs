using System.Text.Json;

namespace Brindor.Core.Account.Portal.Payloads;

/// <summary>The answer to a registration or login.</summary>
public sealed class PortalPlayResponsePayload : PortalPayloadBase<PortalPlayResponsePayload>
{
    public string? gameId;
    public string? marketId;
    public int worldId;
    public int accountId;
    public string? name;
    public string? nickname;
    public string? password;
    public bool guest;
    public bool firstLogin;
    public string? cdnUrl;
    public string? url;
    public string? sessionId;
    public string? masterLoginToken;
    public PortalPrivacySettings privacySettings;
    public string[]? socialLogins;
}

/// <summary>What the player agreed to.</summary>
public struct PortalPrivacySettings
{
    public bool accepted3rdPartyAds;
    public bool accepted3rdPartyPixels;
    public bool acceptedAttributionEvents;
    public bool acceptedEmailsOption;
}

/// <summary>The error body of every account request.</summary>
public sealed class PortalErrorResponsePayload : PortalPayloadBase<PortalErrorResponsePayload>
{
    /// <summary>Read from the body, then replaced by the code the client decides on.</summary>
    public PortalErrorCode errorCode;

    /// <summary>The server's error code name.</summary>
    public string? error;
    public string? errorText;

    /// <summary>Whatever the server adds; the client never reads it.</summary>
    public JsonElement? additionalData;
    public AccountDetails[]? existingAccountWorldDetails;
    public AccountDetails[]? newAccountWorldDetails;
}

/// <summary>One world of an account in a conflict answer.</summary>
public sealed class AccountDetails
{
    public int worldId;
    public string? text;
}

/// <summary>The answer to a social connect; the client does not read it.</summary>
public sealed class PortalSocialConnectResponsePayload
    : PortalPayloadBase<PortalSocialConnectResponsePayload>
{
    public string? error;
}

/// <summary>The answer to a social disconnect; it has no members.</summary>
public sealed class PortalSocialDisconnectResponsePayload
    : PortalPayloadBase<PortalSocialDisconnectResponsePayload>;

/// <summary>The answer to an account update; it has no members.</summary>
public sealed class PortalUpdateAccountResponsePayload
    : PortalPayloadBase<PortalUpdateAccountResponsePayload>;
