namespace Brindor.Core.Account.Portal.Payloads;

/// <summary>A guest registration.</summary>
public sealed class PortalDirectPlayPayload : PortalPayloadBase<PortalDirectPlayPayload>
{
    public string? worldId { get; set; }
    public PortalMetaPayload meta { get; set; } = new();
}

/// <summary>A login with a token of one network.</summary>
public sealed class PortalPlayPayload : PortalPayloadBase<PortalPlayPayload>
{
    public string? network { get; set; }
    public string? token { get; set; }
    public string? worldId { get; set; }
    public PortalMetaPayload meta { get; set; } = new();
}

/// <summary>The client and device facts sent with registration and login.</summary>
public sealed class PortalMetaPayload : PortalPayloadBase<PortalMetaPayload>
{
    public string? clientVersion { get; set; }
    public string? deviceHardware { get; set; }
    public string? deviceName { get; set; }
    public string? locale { get; set; }
    public string? networkType { get; set; }
    public string? operatingSystemName { get; set; }
    public string? operatingSystemVersion { get; set; }
    public string? platform { get; set; }
    public string? userAgent { get; set; }
    public string? deviceManufacturer { get; set; }
}

/// <summary>Links a platform account to the logged-in account.</summary>
public sealed class PortalSocialConnectPayload : PortalPayloadBase<PortalSocialConnectPayload>
{
    public string? authToken { get; set; }
    public string? network { get; set; }
    public string? newAuthToken { get; set; }
    public string? newNetwork { get; set; }
}

/// <summary>Unlinks a platform network from the logged-in account.</summary>
public sealed class PortalSocialDisconnectPayload : PortalPayloadBase<PortalSocialDisconnectPayload>
{
    public string? authToken { get; set; }
    public string? network { get; set; }
    public string? networkToRemove { get; set; }
}

/// <summary>Changes the e-mail, password and user name of the logged-in account.</summary>
public sealed class PortalUpdateAccountPayload : PortalPayloadBase<PortalUpdateAccountPayload>
{
    public string? authToken { get; set; }
    public string? network { get; set; }
    public string? email { get; set; }
    public string? password { get; set; }
    public string? username { get; set; }
}
