/*
 * Exposes the sign-in handler as a service that can be started again. StartService checks the
 * injected dependencies, builds a handler, stores it in the state and initialises it; the public
 * members then forward to whichever handler the state holds. Using them before a handler is stored
 * throws. A restart drops the old handler's token and unsaved DisableSso value, while the stored
 * switches are read again.
 */
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SingleSignOn;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Account.SingleSignOn;

/// <summary>The sign-in handler as a game service; each start makes and initialises a fresh handler.</summary>
public sealed class SingleSignOnServiceHandlerWrapper
    : BaseService<SingleSignOnWrapperState>,
        ISingleSignOnServiceHandler
{
    /// <summary>
    /// Inject targets the backing field because the property has no setter. The null! only quiets
    /// the compiler, so StartService still checks for null.
    /// </summary>
    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    [field: Inject]
    public ISingleSignOnService SingleSignOnService { get; } = null!;

    public string SocialId => Handler.SocialId;

    public string SocialDisplayName => Handler.SocialDisplayName;

    public bool DisableSso
    {
        get => Handler.DisableSso;
        set => Handler.DisableSso = value;
    }

    public void AuthenticateForSocialToken(
        Action<AuthToken>? tokenReceivedCallback,
        Action<string>? errorCallback,
        bool force
    ) => Handler.AuthenticateForSocialToken(tokenReceivedCallback, errorCallback, force);

    public AuthToken? GetAuthToken() => Handler.GetAuthToken();

    public void SignOut() => Handler.SignOut();

    public void Disconnect() => Handler.Disconnect();

    public bool IsAuthenticated() => Handler.IsAuthenticated();

    public void ResetSsoLoginCanceled() => Handler.ResetSsoLoginCanceled();

    public void SetSsoLoginDisabledState(bool disabled) =>
        Handler.SetSsoLoginDisabledState(disabled);

    protected override void StartService()
    {
        var handler = new SingleSignOnServiceHandler(
            PortalService ?? throw Missing(nameof(PortalService)),
            SingleSignOnService ?? throw Missing(nameof(SingleSignOnService))
        );
        // Stored before Initialize so that the wrapper's members already work if a library
        // callback during initialisation leads back to them.
        State.Service = handler;
        handler.Initialize();
    }

    /// <summary>
    /// Reads the state on each use, so callers holding the wrapper reach the new handler after a
    /// restart.
    /// </summary>
    private SingleSignOnServiceHandler Handler => State.Service ?? throw NotYetActive();

    private static InvalidOperationException Missing(string dependency) =>
        new(
            $"{nameof(SingleSignOnServiceHandlerWrapper)} needs its {dependency} before it starts."
        );
}

/// <summary>The running sign-in handler.</summary>
public sealed class SingleSignOnWrapperState : IServiceData
{
    public SingleSignOnServiceHandler? Service { get; set; }
}
