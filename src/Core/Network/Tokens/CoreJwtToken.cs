using System.Text;
using Brindor.Core.Account.SecuredData;
using Brindor.Engine.Preferences;
using Newtonsoft.Json.Linq;

namespace Brindor.Core.Network.Tokens;

/// <summary>
/// The player's web token for the messaging channel, kept in the secure store: whose it is and when it expires.
/// The signature is the server's business and is not checked here.
/// </summary>
public sealed class CoreJwtToken
{
    public const string Key = "core-jwt-token";

    private const char PartSeparator = '.';
    private const int Base64Block = 4;

    private Payload _payload;

    /// <summary>Loads the stored token; one left in the plain preferences from before is moved to the secure store.</summary>
    public CoreJwtToken()
    {
        if (SecureDataService.TryLoad(Key, out var stored))
        {
            Token = stored;
        }
        else if (PlayerPreferences.HasKey(Key))
        {
            Token = PlayerPreferences.GetString(Key);
            SecureDataService.Save(Key, Token);
            PlayerPreferences.DeleteKey(Key);
            PlayerPreferences.Save();
        }
        if (!string.IsNullOrEmpty(Token))
            _payload = Decode(Token);
    }

    public string? Token { get; private set; }

    public long PlayerId => _payload.Sub;

    /// <summary>Seconds since 1970-01-01 00:00 UTC; 0 or less never expires.</summary>
    public long ExpiresAt => _payload.Exp;

    public long CreatedAt => _payload.Iat;

    public bool IsExpired
    {
        get
        {
            if (string.IsNullOrEmpty(Token))
                return true;
            if (ExpiresAt <= 0)
                return false;
            var now = (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;
            return now >= ExpiresAt;
        }
    }

    public void Save(string token)
    {
        ArgumentNullException.ThrowIfNull(token);
        Token = token;
        SecureDataService.Save(Key, token);
        _payload = token.Length == 0 ? default : Decode(token);
    }

    private static Payload Decode(string token)
    {
        var parts = token.Split(PartSeparator);
        if (parts.Length < 2)
            throw new ArgumentException("Token has no payload", nameof(token));
        var json = Encoding.UTF8.GetString(Convert.FromBase64String(ToBase64(parts[1])));
        var payload = JObject.Parse(json);
        return new Payload(Read(payload, "exp"), Read(payload, "sub"), Read(payload, "iat"));
    }

    private static string ToBase64(string base64Url)
    {
        var text = base64Url.Replace('-', '+').Replace('_', '/');
        return (text.Length % Base64Block) switch
        {
            0 => text,
            2 => text + "==",
            3 => text + "=",
            _ => throw new FormatException("Illegal base64url string!"),
        };
    }

    private static long Read(JObject payload, string name) =>
        payload.TryGetValue(name, StringComparison.Ordinal, out var value)
            ? value.Value<long>()
            : 0;

    private readonly record struct Payload(long Exp, long Sub, long Iat);
}
