/*
 * Hands the installed module's sign-in library to the game as a service. StartService takes the
 * library's service from SingleSignOnModule and keeps it in State.Service; the public methods then
 * forward their arguments and results unchanged through the private Service property. The module
 * therefore has to be installed before this service starts, and the service has to start before
 * anything calls it.
 */
using Brindor.Core.Account.SingleSignOn;
using Brindor.Core.Modularity;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Account.SingleSignOn;

/// <summary>The sign-in library of the installed <see cref="SingleSignOnModule"/> as a game service.</summary>
public sealed class SingleSignOnServiceWrapper
    : BaseService<SingleSignOnServiceState>,
        ISingleSignOnService
{
    public void Init(ISingleSignOnGameCallbacks gameCallbacks) => Service.Init(gameCallbacks);

    public void Authenticate(SingleSignOnConfig config) => Service.Authenticate(config);

    public bool IsAuthenticated(SingleSignOnProvider provider) => Service.IsAuthenticated(provider);

    public string? GetPlayerId(SingleSignOnProvider provider) => Service.GetPlayerId(provider);

    public string? GetPlayerDisplayName(SingleSignOnProvider provider) =>
        Service.GetPlayerDisplayName(provider);

    public string? GetPlayerEmail(SingleSignOnProvider provider) =>
        Service.GetPlayerEmail(provider);

    public void SignOut(SingleSignOnProvider provider) => Service.SignOut(provider);

    public T? GetVerificationSignature<T>(SingleSignOnProvider provider)
        where T : class, ISingleSignOnSignature => Service.GetVerificationSignature<T>(provider);

    public bool IsProviderAvailable(SingleSignOnProvider provider) =>
        Service.IsProviderAvailable(provider);

    public bool IsTokenValid(SingleSignOnProvider provider) => Service.IsTokenValid(provider);

    /// <summary>The root state installs the module before it starts this service.</summary>
    protected override void StartService() =>
        State.Service =
            ModularityService.Instance?.Get<SingleSignOnModule>().SingleSignOnService
            ?? throw new InvalidOperationException(
                $"{nameof(SingleSignOnModule)} must be installed before {nameof(SingleSignOnServiceWrapper)} starts."
            );

    /// <summary>
    /// Reads the state on each call instead of keeping a copy, so a forwarded call made before
    /// StartService has filled it throws NotYetActive() rather than failing on a null reference.
    /// </summary>
    private SingleSignOnService Service => State.Service ?? throw NotYetActive();
}

/// <summary>The library's running sign-in service.</summary>
public sealed class SingleSignOnServiceState : IServiceData
{
    /// <summary>
    /// Null until StartService assigns it; a failed lookup there throws, so null is not stored by
    /// that path.
    /// </summary>
    public SingleSignOnService? Service { get; set; }
}
