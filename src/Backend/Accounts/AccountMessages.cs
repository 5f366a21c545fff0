namespace Brindor.Backend.Accounts;

/// <summary>The parts of a login request the backend reads; the device facts are accepted and not kept.</summary>
internal sealed record PlayRequest(string? Network, string? Token, string? WorldId);

/// <summary>The answer to a registration or login, in the client's member names.</summary>
internal sealed record AccountAnswer(
    string GameId,
    string MarketId,
    int WorldId,
    long AccountId,
    string Name,
    string Nickname,
    string Password,
    bool Guest,
    bool FirstLogin,
    string CdnUrl,
    string Url,
    string SessionId,
    string MasterLoginToken,
    PrivacyAnswer PrivacySettings,
    string[] SocialLogins
);

internal sealed record PrivacyAnswer(
    bool Accepted3rdPartyAds,
    bool Accepted3rdPartyPixels,
    bool AcceptedAttributionEvents,
    bool AcceptedEmailsOption
);

/// <summary>A refused account call: a code the client reads, and why in words.</summary>
internal sealed record AccountError(string Error, string Message);
