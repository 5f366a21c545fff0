/*
 * Checks how CoreJwtToken stores a token, reads its claims and judges its expiry. Each test gets
 * its own temporary folder for the secure store and an in-memory preferences store. Tokens are put
 * together from a JSON payload by the helpers at the end, so a test states only the claims it
 * cares about.
 */
using System.Text;
using Brindor.Core.Account.SecuredData;
using Brindor.Core.Network.Tokens;
using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;

namespace Brindor.Core.Tests.Network.Tokens;

public sealed class CoreJwtTokenTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brindor-token-").FullName;

    /// <summary>
    /// Both stores are set through static members, so they must be in place before a test makes its
    /// first holder.
    /// </summary>
    public CoreJwtTokenTests()
    {
        SecureDataService.UseFolder(_folder);
        PlayerPreferences.Store = new MemoryPreferencesStore();
    }

    public void Dispose()
    {
        EngineContext.Begin();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Unix seconds, as the exp claim counts them. A full hour either way keeps a slow run from
    /// changing the outcome.
    /// </summary>
    private static readonly long InAnHour = DateTimeOffset.UtcNow.AddHours(1).ToUnixTimeSeconds();
    private static readonly long AnHourAgo = DateTimeOffset.UtcNow.AddHours(-1).ToUnixTimeSeconds();

    /// <summary>
    /// Rows give a label, the token, the expected player id and whether it is expired. An exp of 0
    /// means no expiry, and a missing claim reads as 0, so "{}" yields player 0 and is not expired.
    /// </summary>
    public static TheoryData<string, string, long, bool> Tokens =>
        new()
        {
            {
                "valid",
                Token($$"""{"exp":{{InAnHour}},"sub":4711,"iat":1700000000}"""),
                4711,
                false
            },
            { "exp 0 never expires", Token("""{"exp":0,"sub":7}"""), 7, false },
            { "past exp", Token($$"""{"exp":{{AnHourAgo}},"sub":9}"""), 9, true },
            { "no members", Token("{}"), 0, false },
        };

    [Theory]
    [MemberData(nameof(Tokens))]
    public void A_saved_token_tells_whose_it_is_and_whether_it_expired_and_is_there_after_a_restart(
        string name,
        string token,
        long playerId,
        bool expired
    )
    {
        _ = name;
        new CoreJwtToken().Save(token);
        // Points the service at the same folder again in place of a restart; the second holder
        // then has to find the token there.
        SecureDataService.UseFolder(_folder);

        var loaded = new CoreJwtToken();

        Assert.Equal(token, loaded.Token);
        Assert.Equal(playerId, loaded.PlayerId);
        Assert.Equal(expired, loaded.IsExpired);
    }

    /// <summary>
    /// Each row fails one step later than the one before: no dot and so no payload, a payload that
    /// is not base64url, and one that decodes but is not JSON. Five characters leave one over after
    /// a block of four, and its 6 bits cannot fill a byte.
    /// </summary>
    public static TheoryData<string, Type, string> Malformed =>
        new()
        {
            { "header-only", typeof(ArgumentException), "Token has no payload" },
            // Five characters: one more than a whole base64 block.
            { "head.abcde.sig", typeof(FormatException), "Illegal base64url string!" },
            { $"head.{Part("not json")}.sig", typeof(Newtonsoft.Json.JsonReaderException), "" },
        };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_token_is_refused_with_its_reason(string token, Type error, string text)
    {
        var holder = new CoreJwtToken();

        // Assert.Throws with a type accepts exactly that type, so a derived exception would fail
        // the test.
        var thrown = Assert.Throws(error, () => holder.Save(token));

        Assert.Contains(text, thrown.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void No_token_and_an_empty_one_count_as_expired()
    {
        var holder = new CoreJwtToken();
        Assert.Null(holder.Token);
        Assert.True(holder.IsExpired);
        // The ids and times fall back to 0. ExpiresAt is 0 here as well, yet the holder counts as
        // expired, unlike a token whose own exp is 0.
        Assert.Equal((0, 0, 0), (holder.PlayerId, holder.ExpiresAt, holder.CreatedAt));

        holder.Save("");

        Assert.True(holder.IsExpired);
    }

    [Fact]
    public void A_token_left_in_the_plain_preferences_moves_to_the_secure_store()
    {
        var token = Token("""{"exp":0,"sub":12,"iat":5}""");
        // Written before the holder exists, because the holder is what moves it. Afterwards the
        // same key is gone from the preferences and found in the secure store.
        PlayerPreferences.SetString(CoreJwtToken.Key, token);

        var holder = new CoreJwtToken();

        Assert.Equal((12, 5), (holder.PlayerId, holder.CreatedAt));
        Assert.False(PlayerPreferences.HasKey(CoreJwtToken.Key));
        Assert.Equal(token, SecureDataService.Load(CoreJwtToken.Key));
    }

    /// <summary>
    /// The first and last parts are the same for each token; only the middle one, which carries the
    /// claims, is built from the given JSON.
    /// </summary>
    private static string Token(string payload) => $"eyJhbGciOiJIUzI1NiJ9.{Part(payload)}.c2ln";

    /// <summary>Base64url without padding, as tokens carry it.</summary>
    private static string Part(string text) =>
        Convert
            .ToBase64String(Encoding.UTF8.GetBytes(text))
            .TrimEnd('=')
            .Replace('+', '-')
            .Replace('/', '_');
}
