namespace Brindor.Core.Account.Portal.Payloads;

/// <summary>A guest registration.</summary>
public sealed class PortalDirectPlayPayload : PortalPayloadBase<PortalDirectPlayPayload>
{
    public string? worldId;
    public PortalMetaPayload meta = new();
}

/// <summary>A login with a token of one network.</summary>
public sealed class PortalPlayPayload : PortalPayloadBase<PortalPlayPayload>
{
    public string? network;
    public string? token;
    public string? worldId;
    public PortalMetaPayload meta = new();
}

/// <summary>The client and device facts sent with registration and login.</summary>
public sealed class PortalMetaPayload : PortalPayloadBase<PortalMetaPayload>
{
    public string? clientVersion;
    public string? deviceHardware;
    public string? deviceName;
    public string? locale;
    public string? networkType;
    public string? operatingSystemName;
    public string? operatingSystemVersion;
    public string? platform;
    public string? userAgent;
    public string? deviceManufacturer;
}

/// <summary>Links a platform account to the logged-in account.</summary>
public sealed class PortalSocialConnectPayload : PortalPayloadBase<PortalSocialConnectPayload>
{
    public string? authToken;
    public string? network;
    public string? newAuthToken;
    public string? newNetwork;
}

/// <summary>Unlinks a platform network from the logged-in account.</summary>
public sealed class PortalSocialDisconnectPayload : PortalPayloadBase<PortalSocialDisconnectPayload>
{
    public string? authToken;
    public string? network;
    public string? networkToRemove;
}

/// <summary>Changes the e-mail, password and user name of the logged-in account.</summary>
public sealed class PortalUpdateAccountPayload : PortalPayloadBase<PortalUpdateAccountPayload>
{
    public string? authToken;
    public string? network;
    public string? email;
    public string? password;
    public string? username;
}
