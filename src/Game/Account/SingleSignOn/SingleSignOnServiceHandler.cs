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
    public const string SsoLoginCanceledKey = "SsoLoginCanceledKey";

    /// <summary>The player's switch; the app flow's "SsoDisabledKey" is another key and does not turn sign-in off.</summary>
    public const string SsoLoginDisabledKey = "SsoLoginDisabledKey";

    public const string NoSignatureMessage = "The sign-in gave no verification signature.";

    private SingleSignOnProvider _provider;
    private bool _authInProgress;
    private AuthToken? _authToken;
    private Action<AuthToken>? _tokenReceivedCallback;
    private Action<string>? _errorCallback;

    public string SocialId { get; private set; } = "";

    public string SocialDisplayName { get; private set; } = "";

    public bool DisableSso { get; set; }

    public void Initialize()
    {
        singleSignOnService.Init(this);
        _provider = SingleSignOnProvider.GooglePlayGames;
        DisableSso =
            PreferencesHelper.GetBool(SsoLoginCanceledKey)
            || PreferencesHelper.GetBool(SsoLoginDisabledKey);
    }

    public void AuthenticateForSocialToken(
        Action<AuthToken>? tokenReceivedCallback,
        Action<string>? errorCallback,
        bool force
    )
    {
        if (_authInProgress)
            return;
        _tokenReceivedCallback = tokenReceivedCallback;
        _errorCallback = errorCallback;
        _authInProgress = true;
        singleSignOnService.Authenticate(
            new SingleSignOnConfig(_provider, force, requestSignature: true, requestEmail: false)
        );
    }

    public AuthToken? GetAuthToken() => _authToken;

    public void SignOut()
    {
        SocialId = "";
        SocialDisplayName = "";
        singleSignOnService.SignOut(_provider);
    }

    public void Disconnect()
    {
        if (_authToken is null)
            return;
        portalService.DisconnectAccount(_authToken.AuthNetwork);
        _authToken = null;
        _authInProgress = false;
    }

    public bool IsAuthenticated() => singleSignOnService.IsAuthenticated(_provider);

    public void ResetSsoLoginCanceled()
    {
        PreferencesHelper.SetBool(SsoLoginCanceledKey, false);
        DisableSso = false;
    }

    public void SetSsoLoginDisabledState(bool disabled)
    {
        DisableSso = disabled;
        PreferencesHelper.SetBool(SsoLoginDisabledKey, disabled);
    }

    public void OnAuthenticationSuccess(SingleSignOnProvider provider)
    {
        SocialId = singleSignOnService.GetPlayerId(provider) ?? "";
        SocialDisplayName = singleSignOnService.GetPlayerDisplayName(provider) ?? "";
        _authInProgress = false;
    }

    public void OnAuthenticationFailed(SingleSignOnProvider provider, SingleSignOnError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        switch (error.ErrorCode)
        {
            case SingleSignOnErrorCode.SilentSignInNotPossible:
                singleSignOnService.Authenticate(
                    new SingleSignOnConfig(
                        provider,
                        force: true,
                        requestSignature: true,
                        requestEmail: false
                    )
                );
                return;
            case SingleSignOnErrorCode.Cancelled:
                DisableSso = true;
                PreferencesHelper.SetBool(SsoLoginCanceledKey, true);
                break;
        }
        _authInProgress = false;
        _errorCallback?.Invoke(error.Message);
    }

    public void OnVerificationSignatureSuccess(SingleSignOnProvider provider)
    {
        _authInProgress = false;
        var signature =
            singleSignOnService.GetVerificationSignature<SingleSignOnVerificationSignaturePlayGames>(
                provider
            );
        if (string.IsNullOrEmpty(signature?.Token))
        {
            _errorCallback?.Invoke(NoSignatureMessage);
            return;
        }
        _authToken = AuthToken.CreateGooglePlayToken(signature.Token);
        _tokenReceivedCallback?.Invoke(_authToken);
    }

    public void OnVerificationSignatureFailed(
        SingleSignOnProvider provider,
        SingleSignOnError error
    )
    {
        ArgumentNullException.ThrowIfNull(error);
        _authInProgress = false;
        _errorCallback?.Invoke(error.Message);
    }

    public void OnSignedOut(SingleSignOnProvider provider)
    {
        _authToken = null;
        _authInProgress = false;
    }
}
