/*
 * Covers the sign-on service handler from request to token, with the library and the account
 * server both played by the test. Started builds an initialized handler, Authenticate asks without
 * force, and the test then raises library callbacks in the order it wants to examine. All handlers
 * in a test share the portal, the library and the preferences, so a second Started acts as a
 * restart of the game. Outcomes are read from _answers, the handler's properties, the stored
 * preferences and the recorded posts.
 */
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;
using Brindor.Core.Account.SingleSignOn;
using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.Device;
using Brindor.Game.Tests.Account.Support;
using Brindor.Modules.Helper;

namespace Brindor.Game.Tests.Account.SingleSignOn;

public sealed class SingleSignOnServiceHandlerTests : IDisposable
{
    private readonly ScriptedSignOn _library = new();
    private readonly RecordingHttp _http = new();
    private readonly PortalService _portal;
    private readonly List<string> _answers = [];

    public SingleSignOnServiceHandlerTests()
    {
        EngineContext.Begin();
        _portal = new PortalService(_http, new DeviceInfoService());
    }

    [Fact]
    public void A_signature_becomes_a_play_games_token_after_the_sign_in()
    {
        var handler = Started();

        Authenticate(handler);
        // The request goes out silent, asks for the signature the token is made from, and does not
        // ask for the email.
        var request = Assert.Single(_library.Requests);
        Assert.Equal(
            (SingleSignOnProvider.GooglePlayGames, false, true, false),
            (request.Provider, request.Force, request.RequestSignature, request.RequestEmail)
        );

        _library.Callbacks!.OnAuthenticationSuccess(SingleSignOnProvider.GooglePlayGames);
        // Sign-in success fills the id and name only; the token waits for the signature.
        Assert.Null(handler.GetAuthToken());
        Assert.Equal(("player-7", "Ada"), (handler.SocialId, handler.SocialDisplayName));

        _library.Callbacks.OnVerificationSignatureSuccess(SingleSignOnProvider.GooglePlayGames);
        var token = handler.GetAuthToken()!;
        Assert.Equal(
            (AuthNetwork.GOOGLE_PLAY, "play-games-signature"),
            (token.AuthNetwork, token.Token)
        );
        Assert.Equal(["token GOOGLE_PLAY play-games-signature"], _answers);
    }

    [Fact]
    public void A_second_request_while_one_runs_is_ignored_with_its_callbacks()
    {
        var handler = Started();
        Authenticate(handler);

        // These callbacks are dropped, not queued: the failure raised next reaches only the first
        // caller.
        handler.AuthenticateForSocialToken(
            _ => _answers.Add("second token"),
            e => _answers.Add("second error"),
            force: true
        );
        _library.Callbacks!.OnVerificationSignatureFailed(
            SingleSignOnProvider.GooglePlayGames,
            ScriptedSignOn.Error(SingleSignOnErrorCode.SignInFailed)
        );

        Assert.Single(_library.Requests);
        Assert.Equal(["error SignInFailed"], _answers);
    }

    [Fact]
    public void A_silent_sign_in_that_is_not_possible_is_retried_once_with_the_screen_shown()
    {
        var handler = Started();
        Authenticate(handler);

        // The handler answers this failure with a second request of its own, now with force, so
        // Requests goes from [false] to [false, true] and the caller hears nothing yet.
        _library.Callbacks!.OnAuthenticationFailed(
            SingleSignOnProvider.GooglePlayGames,
            ScriptedSignOn.Error(SingleSignOnErrorCode.SilentSignInNotPossible)
        );

        Assert.Equal([false, true], _library.Requests.Select(r => r.Force));
        Assert.Empty(_answers);
        // The retry is still running, so this request is ignored and the count stays at two.
        handler.AuthenticateForSocialToken(null, null, force: false);
        Assert.Equal(2, _library.Requests.Count);
    }

    [Fact]
    public void A_cancel_switches_sign_in_off_until_it_is_reset_also_after_a_restart()
    {
        var handler = Started();
        Authenticate(handler);

        _library.Callbacks!.OnAuthenticationFailed(
            SingleSignOnProvider.GooglePlayGames,
            ScriptedSignOn.Error(SingleSignOnErrorCode.Cancelled)
        );

        Assert.Equal(["error Cancelled"], _answers);
        Assert.True(handler.DisableSso);
        Assert.Equal(1, PlayerPreferences.GetInt(SingleSignOnServiceHandler.SsoLoginCanceledKey));
        // A new handler reads the stored 1 and starts switched off, just as after a restart.
        Assert.True(Started().DisableSso);

        handler.ResetSsoLoginCanceled();
        Assert.False(handler.DisableSso);
        Assert.Equal(0, PlayerPreferences.GetInt(SingleSignOnServiceHandler.SsoLoginCanceledKey));
        Assert.False(Started().DisableSso);
    }

    [Fact]
    public void Only_the_sign_in_switch_turns_sign_in_off_at_start()
    {
        // A flag stored under this key has no effect on a starting handler.
        PreferencesHelper.SetBool("SsoDisabledKey", true);
        Assert.False(Started().DisableSso);

        var handler = Started();
        // Setting the property changes this handler alone and writes no preference;
        // SetSsoLoginDisabledState is the call that a later handler sees.
        handler.DisableSso = true;
        Assert.False(PlayerPreferences.HasKey(SingleSignOnServiceHandler.SsoLoginDisabledKey));

        handler.SetSsoLoginDisabledState(true);
        Assert.True(Started().DisableSso);
        handler.SetSsoLoginDisabledState(false);
        Assert.False(Started().DisableSso);
    }

    [Fact]
    public void Signing_out_forgets_the_player_at_once_and_the_token_when_the_library_confirms()
    {
        var handler = SignedIn();

        handler.SignOut();
        Assert.Equal(("", ""), (handler.SocialId, handler.SocialDisplayName));
        // The token outlives the sign-out call until the library raises OnSignedOut, while id and
        // name are already empty.
        Assert.NotNull(handler.GetAuthToken());
        Assert.Equal([SingleSignOnProvider.GooglePlayGames], _library.SignOuts);

        _library.Callbacks!.OnSignedOut(SingleSignOnProvider.GooglePlayGames);
        Assert.Null(handler.GetAuthToken());
    }

    [Fact]
    public void Disconnecting_unlinks_the_tokens_network_and_without_a_token_sends_nothing()
    {
        // Must be in place before Register, so that the portal's account data goes into memory.
        SecureDataService.UseWrapper(new MemoryStore());
        _portal.SetMasterServer("http://127.0.0.1:1/core/api", "http://127.0.0.1:1");
        _portal.Register("en_US", "1", 0);
        _http.Posts[0].Answer("""{"name":"ada","masterLoginToken":"mt"}""");
        var handler = Started();

        // This handler never signed in and holds no token, so the registration remains the only
        // post.
        handler.Disconnect();
        Assert.Single(_http.Posts);

        handler = SignedIn();
        handler.Disconnect();
        var post = _http.Posts[^1];
        Assert.EndsWith("/account/social/disconnect", post.Url, StringComparison.Ordinal);
        Assert.Contains("\"networkToRemove\":\"GOOGLE_PLAY\"", post.Body, StringComparison.Ordinal);
        // The post has not been answered yet, so the token is given up on sending, not on the
        // server's reply.
        Assert.Null(handler.GetAuthToken());
    }

    [Fact]
    public void A_signature_success_without_a_signature_is_reported_as_an_error()
    {
        // The scripted library now returns no signature object, although the test still raises the
        // success callback.
        _library.Signature = null;
        var handler = Started();
        Authenticate(handler);

        _library.Callbacks!.OnVerificationSignatureSuccess(SingleSignOnProvider.GooglePlayGames);

        Assert.Equal([$"error {SingleSignOnServiceHandler.NoSignatureMessage}"], _answers);
        Assert.Null(handler.GetAuthToken());
    }

    public void Dispose()
    {
        EngineContext.Begin();
    }

    /// <summary>
    /// ScriptedSignOn keeps only the callbacks it was handed last, so after another call here the
    /// library's answers go to the newer handler.
    /// </summary>
    private SingleSignOnServiceHandler Started()
    {
        var handler = new SingleSignOnServiceHandler(_portal, _library);
        handler.Initialize();
        return handler;
    }

    /// <summary>
    /// Also leaves one entry in Requests and one token line in _answers, which a test counting
    /// either has to allow for.
    /// </summary>
    private SingleSignOnServiceHandler SignedIn()
    {
        var handler = Started();
        Authenticate(handler);
        _library.Callbacks!.OnAuthenticationSuccess(SingleSignOnProvider.GooglePlayGames);
        _library.Callbacks.OnVerificationSignatureSuccess(SingleSignOnProvider.GooglePlayGames);
        return handler;
    }

    private void Authenticate(SingleSignOnServiceHandler handler) =>
        handler.AuthenticateForSocialToken(
            token => _answers.Add($"token {token.AuthNetwork} {token.Token}"),
            error => _answers.Add($"error {error}"),
            force: false
        );

    private sealed class MemoryStore : Core.Account.SecuredData.INativeWrapper
    {
        private readonly Dictionary<string, string> _entries = [];

        /// <summary>
        /// A null value is stored as an empty string, so Contains reports the key afterwards and
        /// Load does not return null.
        /// </summary>
        public void Save(string key, string? value) => _entries[key] = value ?? "";

        public string? Load(string key) => _entries.GetValueOrDefault(key);

        public void Delete(string key) => _entries.Remove(key);

        public bool Contains(string key) => _entries.ContainsKey(key);
    }
}
