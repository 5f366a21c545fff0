using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SingleSignOn;
using Brindor.Core.Modularity;
using Brindor.Foundation.Build;

namespace Brindor.Game.Account.SingleSignOn;

/// <summary>
/// A self-contained model of the platform sign-in that picks its provider by platform and can also make Game
/// Center and UI-automation test tokens. Unlike the handler it keeps a cancel in memory only.
/// </summary>
public sealed class SingleSignOn : ISingleSignOnGameCallbacks
{
    /// <summary>The UI-automation build's test token, a build setting.</summary>
    public const string UiAutomationTestToken = "brindor-ui-automation";

    private readonly IPortalService _portalService;
    private readonly ISingleSignOnService _service;
    private readonly SingleSignOnProvider _provider;
    private bool _authInProgress;
    private bool _loginCanceled;
    private Action<AuthToken>? _tokenReceivedCallback;
    private Action<string>? _errorCallback;

    /// <summary>Installs the sign-in module when it is missing and takes the answers of its library.</summary>
    public SingleSignOn(IPortalService portalService)
        : this(portalService, InstalledService()) { }

    /// <summary>Takes the answers of <paramref name="service"/>.</summary>
    public SingleSignOn(IPortalService portalService, ISingleSignOnService service)
    {
        _portalService = portalService ?? throw new ArgumentNullException(nameof(portalService));
        _service = service ?? throw new ArgumentNullException(nameof(service));
        _provider =
            BuildDefines.IsAndroidBuild ? SingleSignOnProvider.GooglePlayGames
            : BuildDefines.IsIOSBuild || BuildDefines.IsStandaloneBuild
                ? SingleSignOnProvider.GameCenter
            : SingleSignOnProvider.None;
        _service.Init(this);
    }

    public SingleSignOnProvider Provider => _provider;

    public bool IsSsoLoginDisabled { get; private set; }

    /// <summary>The player dismissed the sign-in during this run.</summary>
    public bool IsSsoLoginCanceled => _loginCanceled;

    public string SocialId { get; private set; } = "";

    public string SocialDisplayName { get; private set; } = "";

    public AuthToken? AuthToken { get; private set; }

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
        _service.Authenticate(
            new SingleSignOnConfig(_provider, force, requestSignature: true, requestEmail: false)
        );
    }

    public void SignOutFromSocialAccount()
    {
        SocialId = "";
        SocialDisplayName = "";
        AuthToken = null;
        _service.SignOut(_provider);
    }

    /// <summary>Unlinks the platform account; the callbacks answer the account server's reply once.</summary>
    public void DisconnectSocialAccount(
        Action? onSuccess,
        Action<PortalErrorCode, string?>? onError
    )
    {
        if (AuthToken is null)
            return;
        OnDisconnectAccountSuccessDelegate? succeeded = null;
        OnDisconnectAccountErrorDelegate? failed = null;
        succeeded = () =>
        {
            Forget();
            onSuccess?.Invoke();
        };
        failed = (code, error) =>
        {
            Forget();
            onError?.Invoke(code, error);
        };
        _portalService.OnDisconnectAccountSuccess += succeeded;
        _portalService.OnDisconnectAccountError += failed;
        _portalService.DisconnectAccount(AuthToken.AuthNetwork);
        AuthToken = null;
        _authInProgress = false;

        void Forget()
        {
            _portalService.OnDisconnectAccountSuccess -= succeeded;
            _portalService.OnDisconnectAccountError -= failed;
        }
    }

    public void OnAuthenticationSuccess(SingleSignOnProvider provider)
    {
        SocialId = _service.GetPlayerId(provider) ?? "";
        SocialDisplayName = _service.GetPlayerDisplayName(provider) ?? "";
        _authInProgress = false;
    }

    public void OnAuthenticationFailed(SingleSignOnProvider provider, SingleSignOnError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        switch (error.ErrorCode)
        {
            case SingleSignOnErrorCode.SilentSignInNotPossible:
                _service.Authenticate(
                    new SingleSignOnConfig(
                        provider,
                        force: true,
                        requestSignature: true,
                        requestEmail: false
                    )
                );
                return;
            case SingleSignOnErrorCode.Cancelled:
                _loginCanceled = true;
                IsSsoLoginDisabled = true;
                break;
        }
        _authInProgress = false;
        _errorCallback?.Invoke(error.Message);
    }

    public void OnVerificationSignatureSuccess(SingleSignOnProvider provider)
    {
        _authInProgress = false;
        AuthToken = MakeToken(provider);
        if (AuthToken is null)
        {
            _errorCallback?.Invoke(SingleSignOnServiceHandler.NoSignatureMessage);
            return;
        }
        _tokenReceivedCallback?.Invoke(AuthToken);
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
        AuthToken = null;
        _authInProgress = false;
    }

    private static SingleSignOnService InstalledService()
    {
        var registry =
            ModularityService.Instance
            ?? throw new InvalidOperationException("The module registry is being torn down.");
        var module = registry.Contains<SingleSignOnModule>()
            ? registry.Get<SingleSignOnModule>()
            : registry.Install<SingleSignOnModule>();
        return module.SingleSignOnService
            ?? throw new InvalidOperationException(
                $"{nameof(SingleSignOnModule)} is not installed."
            );
    }

    private AuthToken? MakeToken(SingleSignOnProvider provider)
    {
        if (BuildDefines.IsUIAutomation && BuildDefines.IsEditorBuild)
            return new AuthToken(
                Core.Account.Portal.AuthToken.TestTokenPrefix + UiAutomationTestToken,
                AuthNetwork.TEST_TOKEN
            );
        if (BuildDefines.IsAndroidBuild)
        {
            var playGames =
                _service.GetVerificationSignature<SingleSignOnVerificationSignaturePlayGames>(
                    provider
                );
            return string.IsNullOrEmpty(playGames?.Token)
                ? null
                : Core.Account.Portal.AuthToken.CreateGooglePlayToken(playGames.Token);
        }
        if (BuildDefines.IsIOSBuild)
        {
            var gameCenter =
                _service.GetVerificationSignature<SingleSignOnVerificationSignatureGameCenter>(
                    provider
                );
            return gameCenter is null
                ? null
                : Core.Account.Portal.AuthToken.CreateGameCenterToken(
                    gameCenter.PublicKeyUrl ?? "",
                    gameCenter.Signature ?? "",
                    SocialId,
                    gameCenter.Salt ?? "",
                    gameCenter.Timestamp.ToString(System.Globalization.CultureInfo.InvariantCulture)
                );
        }
        return null;
    }
}
