using System.Text.Json;

namespace Brindor.Core.Account.Portal.Payloads;

/// <summary>The answer to a registration or login.</summary>
public sealed class PortalPlayResponsePayload : PortalPayloadBase<PortalPlayResponsePayload>
{
    public string? gameId { get; set; }
    public string? marketId { get; set; }
    public int worldId { get; set; }
    public int accountId { get; set; }
    public string? name { get; set; }
    public string? nickname { get; set; }
    public string? password { get; set; }
    public bool guest { get; set; }
    public bool firstLogin { get; set; }
    public string? cdnUrl { get; set; }
    public string? url { get; set; }
    public string? sessionId { get; set; }
    public string? masterLoginToken { get; set; }
    public PortalPrivacySettings privacySettings { get; set; }
    public string[]? socialLogins { get; set; }
}

/// <summary>What the player agreed to.</summary>
public struct PortalPrivacySettings
{
    public bool accepted3rdPartyAds { get; set; }
    public bool accepted3rdPartyPixels { get; set; }
    public bool acceptedAttributionEvents { get; set; }
    public bool acceptedEmailsOption { get; set; }
}

/// <summary>The error body of every account request.</summary>
public sealed class PortalErrorResponsePayload : PortalPayloadBase<PortalErrorResponsePayload>
{
    /// <summary>Read from the body, then replaced by the code the client decides on.</summary>
    public PortalErrorCode errorCode { get; set; }

    /// <summary>The server's error code name.</summary>
    public string? error { get; set; }
    public string? errorText { get; set; }

    /// <summary>Whatever the server adds; the client never reads it.</summary>
    public JsonElement? additionalData { get; set; }
    public AccountDetails[]? existingAccountWorldDetails { get; set; }
    public AccountDetails[]? newAccountWorldDetails { get; set; }
}

/// <summary>One world of an account in a conflict answer.</summary>
public sealed class AccountDetails
{
    public int worldId { get; set; }
    public string? text { get; set; }
}

/// <summary>The answer to a social connect; the client does not read it.</summary>
public sealed class PortalSocialConnectResponsePayload
    : PortalPayloadBase<PortalSocialConnectResponsePayload>
{
    public string? error { get; set; }
}

/// <summary>The answer to a social disconnect; it has no members.</summary>
public sealed class PortalSocialDisconnectResponsePayload
    : PortalPayloadBase<PortalSocialDisconnectResponsePayload>;

/// <summary>The answer to an account update; it has no members.</summary>
public sealed class PortalUpdateAccountResponsePayload
    : PortalPayloadBase<PortalUpdateAccountResponsePayload>;
