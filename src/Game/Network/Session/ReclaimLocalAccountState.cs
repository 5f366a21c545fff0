using Brindor.Core.Account.Portal;
using Brindor.Game.Network.StartUp;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Network.Session;

/// <summary>
/// Logs in to the account the game last played of those it registered on its own backend, never one another
/// program made there; the backend issues it a new master token in place of the one that could not be read. A
/// backend that holds no account of the game's has nothing to lose: a guest is registered.
/// </summary>
public sealed class ReclaimLocalAccountState : LoginState
{
    [field: Inject]
    public ILocalBackendOwner LocalBackendOwner { get; } = null!;

    protected override void StartLogin() =>
        Login(
            LocalBackendOwner.OwnerToken
                ?? throw new InvalidOperationException(
                    $"{nameof(ReclaimLocalAccountState)} is entered only on the game's own backend"
                ),
            RegisterState.NoWorld
        );

    protected override void OnLoginError(PortalErrorCode errorCode, string? error) =>
        Hub.Raise(
            errorCode switch
            {
                PortalErrorCode.CREDENTIALS_INVALID => NetworkStateEvents.StartAnewEvent,
                PortalErrorCode.ACCOUNT_BANNED => NetworkStateEvents.AccountBannedEvent,
                _ => SessionFailure.Of(errorCode, NetworkStateEvents.AuthenticationFailedEvent),
            }
        );
}
