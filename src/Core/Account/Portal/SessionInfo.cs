using Brindor.Core.Account.Portal.Payloads;

namespace Brindor.Core.Account.Portal;

/// <summary>The logged-in account: its ids and names, its game server and the session token the game server checks.</summary>
public sealed class SessionInfo
{
    /// <summary>Copies the answer of a login or registration, field by field.</summary>
    public SessionInfo(PortalPlayResponsePayload response)
    {
        ArgumentNullException.ThrowIfNull(response);
        GameId = response.gameId;
        MarketId = response.marketId;
        WorldId = response.worldId;
        AccountId = response.accountId;
        Name = response.name;
        Nickname = response.nickname;
        Guest = response.guest;
        FirstLogin = response.firstLogin;
        CdnUrl = response.cdnUrl;
        Url = response.url;
        SessionId = response.sessionId;
        MasterLoginToken = response.masterLoginToken;
        PrivacySettings = response.privacySettings;
        if (response.socialLogins is { } names)
            SocialLogins = [.. names.Select(ReadNetwork).OfType<AuthNetwork>()];
    }

    public string? GameId { get; }

    public string? MarketId { get; }

    public int WorldId { get; }

    public int AccountId { get; }

    public string? Name { get; }

    public string? Nickname { get; }

    public bool Guest { get; }

    public bool FirstLogin { get; }

    public string? CdnUrl { get; }

    /// <summary>The game server's base address.</summary>
    public string? Url { get; }

    /// <summary>The session token that the game server reads from "X-AUTH-TOKEN".</summary>
    public string? SessionId { get; }

    public string? MasterLoginToken { get; }

    public PortalPrivacySettings PrivacySettings { get; }

    /// <summary>The linked platform networks; none when the answer named none.</summary>
    public List<AuthNetwork>? SocialLogins { get; }

    // Tokens stay out of log lines.
    public override string ToString() => $"Session of account {AccountId} in world {WorldId}";

    /// <summary>The network of exactly that name; numbers and unknown names name none.</summary>
    internal static AuthNetwork? ReadNetwork(string? name) =>
        name is not null && Enum.GetNames<AuthNetwork>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<AuthNetwork>(name)
            : null;
}
