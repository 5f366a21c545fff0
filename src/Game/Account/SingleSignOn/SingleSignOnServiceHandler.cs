/*
 * Carries a Google Play Games sign-in from request to account token and keeps the player's refusal
 * between runs. Initialize must come first: it registers this object for the library's callbacks,
 * sets the provider and reads the stored switches. Requests then go through the shared sign-in
 * helper, and the callbacks report each outcome to it. The latest token stays here for
 * GetAuthToken until a disconnect or a signed-out callback clears it.
 */
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SingleSignOn;
using Brindor.Modules.Helper;

namespace Brindor.Game.Account.SingleSignOn;

/// <summary>
/// Signs in with the platform's game account, asking for a verification signature, and turns the signature into
/// a <see cref="AuthNetwork.GOOGLE_PLAY"/> token. A cancelled sign-in switches sign-in off at every later start
/// until <see cref="ResetSsoLoginCanceled"/>.
/// </summary>
public sealed class SingleSignOnServiceHandler(
    IPortalService portalService,
    ISingleSignOnService singleSignOnService
) : ISingleSignOnServiceHandler, ISingleSignOnGameCallbacks
{
    /// <summary>
    /// Names a stored preference, so changing the text would make cancels already saved unreadable.
    /// </summary>
    public const string SsoLoginCanceledKey = "SsoLoginCanceledKey";

    /// <summary>The player's switch; the app flow's "SsoDisabledKey" is another key and does not turn sign-in off.</summary>
    public const string SsoLoginDisabledKey = "SsoLoginDisabledKey";

    public const string NoSignatureMessage = "The sign-in gave no verification signature.";

    private readonly SocialSignIn _signIn = new(singleSignOnService);
    private SingleSignOnProvider _provider;
    private AuthToken? _authToken;

    public string SocialId => _signIn.SocialId;

    public string SocialDisplayName => _signIn.SocialDisplayName;

    /// <summary>
    /// The handler does not consult this when a sign-in is requested; code that asks for one has to
    /// read it first.
    /// </summary>
    public bool DisableSso { get; set; }

    public void Initialize()
    {
        singleSignOnService.Init(this);
        _provider = SingleSignOnProvider.GooglePlayGames;
        // Either stored switch is enough: a saved cancel with the disabled switch off still gives
        // true.
        DisableSso =
            PreferencesHelper.GetBool(SsoLoginCanceledKey)
            || PreferencesHelper.GetBool(SsoLoginDisabledKey);
    }

    public void AuthenticateForSocialToken(
        Action<AuthToken>? tokenReceivedCallback,
        Action<string>? errorCallback,
        bool force
    ) => _signIn.Start(_provider, tokenReceivedCallback, errorCallback, force);

    public AuthToken? GetAuthToken() => _authToken;

    /// <summary>
    /// The token is not touched here; it goes when the library calls OnSignedOut.
    /// </summary>
    public void SignOut()
    {
        _signIn.ForgetPlayer();
        singleSignOnService.SignOut(_provider);
    }

    public void Disconnect()
    {
        if (_authToken is null)
            return;
        // The network is read from the token before the token is dropped. The server's reply is
        // not handled here but arrives through the portal service's events.
        portalService.DisconnectAccount(_authToken.AuthNetwork);
        _authToken = null;
        _signIn.Stop();
    }

    public bool IsAuthenticated() => singleSignOnService.IsAuthenticated(_provider);

    /// <summary>
    /// Clears only the cancel switch. If the disabled switch is stored as true, DisableSso is false
    /// for now, and the next Initialize sets it to true again.
    /// </summary>
    public void ResetSsoLoginCanceled()
    {
        PreferencesHelper.SetBool(SsoLoginCanceledKey, false);
        DisableSso = false;
    }

    /// <summary>
    /// Leaves the cancel switch alone, so after passing false a stored cancel still turns sign-in
    /// off at the next Initialize.
    /// </summary>
    public void SetSsoLoginDisabledState(bool disabled)
    {
        DisableSso = disabled;
        PreferencesHelper.SetBool(SsoLoginDisabledKey, disabled);
    }

    public void OnAuthenticationSuccess(SingleSignOnProvider provider) =>
        _signIn.Authenticated(provider);

    public void OnAuthenticationFailed(SingleSignOnProvider provider, SingleSignOnError error) =>
        _signIn.AuthenticationFailed(provider, error, RememberCancel);

    public void OnVerificationSignatureSuccess(SingleSignOnProvider provider)
    {
        var signature =
            singleSignOnService.GetVerificationSignature<SingleSignOnVerificationSignaturePlayGames>(
                provider
            );
        var token = string.IsNullOrEmpty(signature?.Token)
            ? null
            : AuthToken.CreateGooglePlayToken(signature.Token);
        // A signature-less answer keeps the token from before.
        _authToken = token ?? _authToken;
        // Passes on this answer's own token, not the stored one: after an earlier token T, an
        // empty signature reports null while GetAuthToken still returns T.
        _signIn.Signed(token);
    }

    public void OnVerificationSignatureFailed(
        SingleSignOnProvider provider,
        SingleSignOnError error
    ) => _signIn.SignatureFailed(error);

    public void OnSignedOut(SingleSignOnProvider provider)
    {
        _authToken = null;
        _signIn.Stop();
    }

    /// <summary>
    /// Sets the property for the current run and the preference for the next Initialize.
    /// </summary>
    private void RememberCancel()
    {
        DisableSso = true;
        PreferencesHelper.SetBool(SsoLoginCanceledKey, true);
    }
}
