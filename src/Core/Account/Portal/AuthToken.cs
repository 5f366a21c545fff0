using Brindor.Core.Account.Json;

namespace Brindor.Core.Account.Portal;

/// <summary>A login token and the network that vouches for it.</summary>
public sealed class AuthToken(string token, AuthNetwork authNetwork)
{
    /// <summary>Separates user name and password in a portal token; the password may hold further colons.</summary>
    public const char PortalTokenSeparator = ':';

    public const string TestTokenPrefix = "test:true:";

    public string Token { get; } = token;

    public AuthNetwork AuthNetwork { get; } = authNetwork;

    public static AuthToken CreateMasterLoginToken(string token) =>
        new(token, AuthNetwork.MASTER_TOKEN);

    public static AuthToken CreateCorvantaPortalToken(string username, string password) =>
        new($"{username}{PortalTokenSeparator}{password}", AuthNetwork.CORVANTA_PORTAL);

    /// <summary>The Play Games signature text as the sign-in bridge gives it.</summary>
    public static AuthToken CreateGooglePlayToken(string token) =>
        new(token, AuthNetwork.GOOGLE_PLAY);

    public static AuthToken CreateGoogleSigninToken(string token) =>
        new(token, AuthNetwork.GOOGLE_SIGNIN);

    public static AuthToken CreateGameCenterToken(
        string publicKeyUrl,
        string base64EncodedSignature,
        string playerId,
        string base64EncodedSalt,
        string timestamp
    ) =>
        new(
            RecordJson.ToJson(
                new GameCenterTokenStruct
                {
                    publicKeyUrl = publicKeyUrl,
                    base64EncodedSignature = base64EncodedSignature,
                    playerId = playerId,
                    base64EncodedSalt = base64EncodedSalt,
                    timestamp = timestamp,
                }
            ),
            AuthNetwork.GAME_CENTER
        );

    /// <summary>The password of a portal token: everything after the first colon.</summary>
    public string? PortalPassword
    {
        get
        {
            var separator = Token.IndexOf(PortalTokenSeparator, StringComparison.Ordinal);
            return separator < 0 ? null : Token[(separator + 1)..];
        }
    }

    public override string ToString() => $"{AuthNetwork} token";
}

/// <summary>The Game Center token text: its five facts as one JSON object.</summary>
public sealed class GameCenterTokenStruct
{
    public string? publicKeyUrl { get; set; }
    public string? base64EncodedSignature { get; set; }
    public string? playerId { get; set; }
    public string? base64EncodedSalt { get; set; }
    public string? timestamp { get; set; }
}
