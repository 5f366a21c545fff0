using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;
using Brindor.Core.Tests.Account.Support;

namespace Brindor.Core.Tests.Account.Portal;

/// <summary>An account server that names a game server the sign-in may not travel to.</summary>
public sealed class RefusedGameServerTests : PortalFixture
{
    [Theory]
    [InlineData("http://player:secret@127.0.0.1:{0}/")]
    [InlineData("http://loopback:{0}/")]
    [InlineData("http://127.0.0.1.example.org:{0}/")]
    [InlineData("ftp://127.0.0.1:{0}/")]
    public void A_login_answer_naming_it_ends_in_a_clear_error_and_no_session_goes_there(
        string named
    )
    {
        using var elsewhere = new AccountServerStub(_ => (200, "{}"));
        var url = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            named,
            new Uri(elsewhere.Url).Port
        );
        using var server = new AccountServerStub(_ =>
            (200, $$"""{"name":"ada","worldId":5,"sessionId":"s-3","url":"{{url}}"}""")
        );
        UseServer(server.Url);

        Portal.Login(AuthToken.CreateMasterLoginToken("mt"), "en_US", "1", 5);
        StepUntilEvents();

        var (name, value) = Assert.Single(Events);
        Assert.Equal($"login error {PortalErrorCode.GAME_SERVER_REFUSED}", name);
        var error = Assert.IsType<string>(value);
        Assert.StartsWith(PortalService.GameServerName, error, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", error, StringComparison.Ordinal);
        Assert.Null(Portal.CurrentSessionInfo);
        Assert.Empty(elsewhere.Received);
        Assert.False(SecureDataService.Contains(Prefix + PortalService.SECURE_DATA_NAME_KEY));
    }

    [Fact]
    public void A_registration_answer_naming_it_keeps_no_sign_in()
    {
        using var server = new AccountServerStub(_ =>
            (
                200,
                """{"name":"guest-1","worldId":1,"password":"pw","sessionId":"s","url":"http://play.example.org/"}"""
            )
        );
        UseServer(server.Url);

        Portal.Register("en_US", "1", 0);
        StepUntilEvents();

        var (name, _) = Assert.Single(Events);
        Assert.Equal($"register error {PortalErrorCode.GAME_SERVER_REFUSED}", name);
        Assert.Null(Portal.CurrentSessionInfo);
        Assert.False(SecureDataService.Contains(Prefix + PortalService.SECURE_DATA_PASSWORD_KEY));
    }
}
