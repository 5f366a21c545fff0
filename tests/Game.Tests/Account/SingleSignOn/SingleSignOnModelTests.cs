/*
 * Checks the sign-on model against a scripted library and a recording HTTP client, so both the
 * library's and the account server's replies are given by hand. Each test starts a request with
 * Authenticate, raises library callbacks, and compares the lines gathered in _answers. Unlike the
 * service handler, the model keeps a cancel out of the preferences and drops its token without
 * waiting for the library.
 */
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SingleSignOn;
using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;
using Brindor.Game.Device;
using Brindor.Game.Tests.Account.Support;

namespace Brindor.Game.Tests.Account.SingleSignOn;

public sealed class SingleSignOnModelTests : IDisposable
{
    private readonly ScriptedSignOn _library = new();
    private readonly RecordingHttp _http = new();
    private readonly PortalService _portal;
    private readonly Game.Account.SingleSignOn.SingleSignOn _model;
    private readonly List<string> _answers = [];

    public SingleSignOnModelTests()
    {
        EngineContext.Begin();
        _portal = new PortalService(_http, new DeviceInfoService());
        _model = new Game.Account.SingleSignOn.SingleSignOn(_portal, _library);
    }

    [Fact]
    public void A_cancel_is_kept_in_memory_only()
    {
        Authenticate();

        _library.Callbacks!.OnAuthenticationFailed(
            SingleSignOnProvider.GooglePlayGames,
            ScriptedSignOn.Error(SingleSignOnErrorCode.Cancelled)
        );

        Assert.Equal(["error Cancelled"], _answers);
        Assert.True(_model.IsSsoLoginDisabled);
        Assert.True(_model.IsSsoLoginCanceled);
        Assert.False(PlayerPreferences.HasKey("SsoLoginCanceledKey"));
    }

    [Fact]
    public void The_phone_build_turns_the_signature_into_a_play_games_token_and_signing_out_drops_it_at_once()
    {
        Authenticate();
        _library.Callbacks!.OnAuthenticationSuccess(SingleSignOnProvider.GooglePlayGames);
        // The token is answered here and not on the sign-in success before it, which is why
        // _answers holds a single line.
        _library.Callbacks.OnVerificationSignatureSuccess(SingleSignOnProvider.GooglePlayGames);

        Assert.Equal(["token GOOGLE_PLAY play-games-signature"], _answers);
        Assert.Equal("player-7", _model.SocialId);

        // No OnSignedOut callback is raised, so the token has to go within this call.
        _model.SignOutFromSocialAccount();
        Assert.Null(_model.AuthToken);
        Assert.Equal("", _model.SocialId);
    }

    [Fact]
    public void Disconnecting_answers_the_callbacks_from_the_account_servers_reply()
    {
        _portal.SetMasterServer("http://127.0.0.1:1/core/api", "http://127.0.0.1:1");
        // Set before registering, so that whatever the portal saves is dropped by NoStore.
        Core.Account.SecuredData.SecureDataService.UseWrapper(new NoStore());
        _portal.Register("en_US", "1", 0);
        // Posts[0] is the registration; its answer gives the portal an account to unlink from.
        _http.Posts[0].Answer("""{"name":"ada","masterLoginToken":"mt"}""");
        Authenticate();
        _library.Callbacks!.OnVerificationSignatureSuccess(SingleSignOnProvider.GooglePlayGames);

        _model.DisconnectSocialAccount(
            () => _answers.Add("unlinked"),
            (code, _) => _answers.Add($"not unlinked {code}")
        );
        _http.Posts[^1].Answer("");
        // The token went with the first disconnect, so this one neither sends nor answers: two
        // posts in all, the registration and one disconnect.
        _model.DisconnectSocialAccount(() => _answers.Add("twice"), null);

        Assert.Equal(["token GOOGLE_PLAY play-games-signature", "unlinked"], _answers);
        Assert.Equal(2, _http.Posts.Count);
    }

    public void Dispose()
    {
        EngineContext.Begin();
    }

    private void Authenticate() =>
        _model.AuthenticateForSocialToken(
            token => _answers.Add($"token {token.AuthNetwork} {token.Token}"),
            error => _answers.Add($"error {error}"),
            force: false
        );

    private sealed class NoStore : Core.Account.SecuredData.INativeWrapper
    {
        public void Save(string key, string? value) { }

        public string? Load(string key) => null;

        public void Delete(string key) { }

        public bool Contains(string key) => false;
    }
}
