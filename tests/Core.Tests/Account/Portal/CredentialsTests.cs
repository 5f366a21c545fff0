/*
 * Covers how portal credentials lie in the secure store and how sign-in tokens are built. Each
 * entry's key is the master address followed directly by an entry name, which lets several servers
 * share one store. The store tests install a MockWrapper, fill entries through Save and then load,
 * delete or move them through PortalService; the token tests only look at what the factories
 * return.
 */
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;

namespace Brindor.Core.Tests.Account.Portal;

public sealed class CredentialsTests : PortalFixture
{
    private const string Live = "https://live.example";
    private const string Local = "http://127.0.0.1:47810";

    [Fact]
    public void Each_master_address_keeps_its_own_credentials()
    {
        // The store is static, so the wrapper has to be in place before the first entry is saved.
        SecureDataService.UseWrapper(new MockWrapper());
        Save(
            Live,
            ("SECURE_DATA_NAME_KEY", "ada"),
            ("SECURE_DATA_PASSWORD_KEY", "a:b"),
            ("SECURE_DATA_WORLD_ID_KEY", "4")
        );
        Save(Local, ("SECURE_DATA_MASTER_LOGIN_TOKEN", "mt"));

        Assert.True(Portal.HasCredentials(Live));
        // A master login token alone does not make credentials: Local has no name or password, so
        // it has none to load.
        Assert.False(Portal.HasCredentials(Local));
        Assert.Null(Portal.LoadCredentials(Local));
        var live = Portal.LoadCredentials(Live)!;
        // The world id is stored as the text "4" and comes back as a number, while the token that
        // was not saved loads as null.
        Assert.Equal(
            ("ada", "a:b", null, 4),
            (live.Username, live.Password, live.MasterLoginToken, live.WorldId)
        );
        Assert.Null(live.GetMasterLoginToken());

        Portal.DeleteCredentials(Live);
        Assert.False(Portal.HasCredentials(Live));
        // Deleting takes the entries under one address only; the token kept under Local is still
        // there.
        Assert.Null(SecureDataService.Load(Live + "SECURE_DATA_PASSWORD_KEY"));
        Assert.Equal("mt", SecureDataService.Load(Local + "SECURE_DATA_MASTER_LOGIN_TOKEN"));
    }

    [Fact]
    public void Credentials_kept_under_a_former_key_move_to_the_new_one_unless_it_has_its_own()
    {
        const string Former = "http://127.0.0.1:47810";
        // Stable is the beginning of Former, yet the keys do not collide, because the entry name
        // follows straight after the address.
        const string Stable = "http://127.0.0.1";
        SecureDataService.UseWrapper(new MockWrapper());
        Save(
            Former,
            ("SECURE_DATA_NAME_KEY", "ada"),
            ("SECURE_DATA_PASSWORD_KEY", "a:b"),
            ("SECURE_DATA_WORLD_ID_KEY", "4"),
            ("SECURE_DATA_MASTER_LOGIN_TOKEN", "mt")
        );

        PortalService.MoveCredentials(Former, Stable);

        var moved = Portal.LoadCredentials(Stable)!;
        Assert.Equal(
            ("ada", "a:b", "mt", 4),
            (moved.Username, moved.Password, moved.MasterLoginToken, moved.WorldId)
        );
        // This is a move and not a copy: the entries are gone from the former key once the new one
        // has them.
        Assert.False(Portal.HasCredentials(Former));
        Assert.Null(SecureDataService.Load(Former + "SECURE_DATA_PASSWORD_KEY"));

        // A sign-in kept under the new key is the later one: the former one is left where it is.
        Save(Former, ("SECURE_DATA_NAME_KEY", "bea"));
        // Stable still holds "ada" from the first move, so this call changes neither side.
        PortalService.MoveCredentials(Former, Stable);
        Assert.Equal("ada", Portal.LoadCredentials(Stable)!.Username);
        Assert.Equal("bea", SecureDataService.Load(Former + "SECURE_DATA_NAME_KEY"));
    }

    /// <summary>
    /// The token is the name, a colon and the password, so "ada" and "pw" give "ada:pw". With
    /// either part empty there is no token at all.
    /// </summary>
    [Theory]
    [InlineData("ada", "pw", "ada:pw")]
    [InlineData("ada", "", null)]
    [InlineData("", "pw", null)]
    public void A_portal_token_needs_both_name_and_password(
        string name,
        string password,
        string? token
    ) =>
        Assert.Equal(
            token,
            new Credentials(name, password, null, null).GetCorvantaPortalToken()?.Token
        );

    [Fact]
    public void Token_factories_name_their_networks()
    {
        var gameCenter = AuthToken.CreateGameCenterToken(
            "https://k",
            "c2ln",
            "p-1",
            "c2FsdA==",
            "17"
        );

        Assert.Equal(AuthNetwork.GAME_CENTER, gameCenter.AuthNetwork);
        Assert.Equal(
            """{"publicKeyUrl":"https://k","base64EncodedSignature":"c2ln","playerId":"p-1","base64EncodedSalt":"c2FsdA==","timestamp":"17"}""",
            gameCenter.Token
        );
        Assert.Equal(AuthNetwork.GOOGLE_SIGNIN, AuthToken.CreateGoogleSigninToken("t").AuthNetwork);
        // Colons inside the password must not cut it short: everything that follows the name comes
        // back.
        Assert.Equal("a:b:c", AuthToken.CreateCorvantaPortalToken("n", "a:b:c").PortalPassword);
    }

    private static void Save(string prefix, params (string Key, string Value)[] entries)
    {
        foreach (var (key, value) in entries)
            SecureDataService.Save(prefix + key, value);
    }
}
