/*
 * Runs the platform sign-in from request to token for the provider chosen at construction. A
 * request goes to the shared sign-in helper, and the library answers through the callback methods
 * here, which pass the outcome back to that helper. A successful signature is first turned into a
 * token, which is stored and then handed on. Signing out, disconnecting and the library's
 * signed-out callback all clear that token. Unlinking also listens to the account server's events
 * until one reply has come.
 */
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
    /// <summary>The test token a UI-automation build signs in with unless its settings name another.</summary>
    public const string DefaultUiAutomationTestToken = "brindor-ui-automation";

    private readonly IPortalService _portalService;
    private readonly ISingleSignOnService _service;
    private readonly SingleSignOnProvider _provider;
    private readonly SocialSignIn _signIn;
    /// <summary>
    /// Set by RememberCancel and cleared nowhere in this class, so a cancel lasts as long as the
    /// instance. IsSsoLoginDisabled changes along with it.
    /// </summary>
    private bool _loginCanceled;

    /// <summary>Installs the sign-in module when it is missing and takes the answers of its library.</summary>
    public SingleSignOn(IPortalService portalService)
        : this(portalService, InstalledService()) { }

    /// <summary>Takes the answers of <paramref name="service"/>.</summary>
    public SingleSignOn(IPortalService portalService, ISingleSignOnService service)
    {
        _portalService = portalService ?? throw new ArgumentNullException(nameof(portalService));
        _service = service ?? throw new ArgumentNullException(nameof(service));
        _signIn = new SocialSignIn(_service);
        // Android is tested first, then iOS and standalone share Game Center; a build that is none
        // of these gets None. The choice is fixed for the life of the instance.
        _provider =
            BuildDefines.IsAndroidBuild ? SingleSignOnProvider.GooglePlayGames
            : BuildDefines.IsIOSBuild || BuildDefines.IsStandaloneBuild
                ? SingleSignOnProvider.GameCenter
            : SingleSignOnProvider.None;
        // Comes last because it hands this object out as the callback target: a callback raised
        // during Init would otherwise meet an unset helper or provider.
        _service.Init(this);
    }

    public SingleSignOnProvider Provider => _provider;

    /// <summary>The UI-automation build's test token, a build setting.</summary>
    public string UiAutomationTestToken { get; init; } = DefaultUiAutomationTestToken;

    public bool IsSsoLoginDisabled { get; private set; }

    /// <summary>The player dismissed the sign-in during this run.</summary>
    public bool IsSsoLoginCanceled => _loginCanceled;

    public string SocialId => _signIn.SocialId;

    public string SocialDisplayName => _signIn.SocialDisplayName;

    public AuthToken? AuthToken { get; private set; }

    public void AuthenticateForSocialToken(
        Action<AuthToken>? tokenReceivedCallback,
        Action<string>? errorCallback,
        bool force
    ) => _signIn.Start(_provider, tokenReceivedCallback, errorCallback, force);

    /// <summary>
    /// Local state is dropped before the library is asked, so an OnSignedOut raised during the call
    /// finds the token already null and merely repeats the clearing.
    /// </summary>
    public void SignOutFromSocialAccount()
    {
        _signIn.ForgetPlayer();
        AuthToken = null;
        _service.SignOut(_provider);
    }

    /// <summary>Unlinks the platform account; the callbacks answer the account server's reply once.</summary>
    public void DisconnectSocialAccount(
        Action? onSuccess,
        Action<PortalErrorCode, string?>? onError
    )
    {
        // Without a token there is no network to unlink: no request is sent and neither callback
        // runs.
        if (AuthToken is null)
            return;
        // Declared before they are assigned so that the handlers can reach Forget, which needs
        // these same delegate instances to unsubscribe them.
        OnDisconnectAccountSuccessDelegate? succeeded = null;
        OnDisconnectAccountErrorDelegate? failed = null;
        succeeded = () =>
        {
            // Both handlers are removed before the caller's callback runs, so a second reply
            // cannot reach it, and an exception from it leaves no subscription behind.
            Forget();
            onSuccess?.Invoke();
        };
        failed = (code, error) =>
        {
            Forget();
            onError?.Invoke(code, error);
        };
        // Subscribing precedes the request so that a reply raised within the DisconnectAccount
        // call is not missed.
        _portalService.OnDisconnectAccountSuccess += succeeded;
        _portalService.OnDisconnectAccountError += failed;
        _portalService.DisconnectAccount(AuthToken.AuthNetwork);
        // Cleared only after its network has been read for the request, but without waiting for
        // the reply. An error reply does not bring the token back.
        AuthToken = null;
        _signIn.Stop();

        void Forget()
        {
            _portalService.OnDisconnectAccountSuccess -= succeeded;
            _portalService.OnDisconnectAccountError -= failed;
        }
    }

    public void OnAuthenticationSuccess(SingleSignOnProvider provider) =>
        _signIn.Authenticated(provider);

    public void OnAuthenticationFailed(SingleSignOnProvider provider, SingleSignOnError error) =>
        _signIn.AuthenticationFailed(provider, error, RememberCancel);

    public void OnVerificationSignatureSuccess(SingleSignOnProvider provider)
    {
        // A null result also replaces the stored token, so an answer without a usable signature
        // leaves none, even if an earlier sign-in had given one.
        AuthToken = MakeToken(provider);
        _signIn.Signed(AuthToken);
    }

    public void OnVerificationSignatureFailed(
        SingleSignOnProvider provider,
        SingleSignOnError error
    ) => _signIn.SignatureFailed(error);

    public void OnSignedOut(SingleSignOnProvider provider)
    {
        AuthToken = null;
        _signIn.Stop();
    }

    /// <summary>
    /// Static because it runs in the constructor's initialiser, before the instance can be used. An
    /// installed module is reused, so a second instance built this way gets its service from the
    /// same registry entry.
    /// </summary>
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

    private void RememberCancel()
    {
        _loginCanceled = true;
        IsSsoLoginDisabled = true;
    }

    private AuthToken? MakeToken(SingleSignOnProvider provider)
    {
        // Tested before the platforms, so an editor build under UI automation gets the test token
        // without any signature being read. With the default setting that is the prefix followed
        // by "brindor-ui-automation". Both flags are needed; automation alone falls through to the
        // platform branches.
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
            // A missing signature and an empty token count alike as no token.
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
            // Only a missing signature gives null; missing text fields are sent as empty strings.
            // The timestamp is formatted with the invariant culture so that the device's language
            // settings cannot alter the text.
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
        // Reached by builds that are neither Android nor iOS, standalone ones included, when the
        // test token does not apply.
        return null;
    }
}
