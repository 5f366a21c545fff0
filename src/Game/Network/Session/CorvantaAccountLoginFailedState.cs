using Brindor.Core.Account.Portal;
using Brindor.Game.Network.StartupData;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Network.Session;

/// <summary>
/// The stored user name and password were rejected: the player tries again, or deletes the local credentials and
/// starts as a new guest.
/// </summary>
public sealed class CorvantaAccountLoginFailedState : SessionNoticeState
{
    [field: Inject]
    public INetworkDataProvider NetworkDataProvider { get; } = null!;

    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    protected override SessionNotice Notice =>
        new(
            SessionNoticeKeys.ErrorHeader,
            SessionNoticeKeys.PasswordRejected,
            SessionNoticeKeys.RetryButton,
            OnOk,
            SessionNoticeKeys.DeleteLocalDataButton,
            OnDeleteLocalData
        );

    /// <summary>Deletes the credentials stored for the selected server; nothing when none is selected.</summary>
    public void DeletePlayerDeleteCredentials()
    {
        var data = NetworkDataProvider;
        if (StoredCredentials.Prefix(data) is { } prefix)
            PortalService.DeleteCredentials(prefix);
    }

    private void OnDeleteLocalData()
    {
        DeletePlayerDeleteCredentials();
        OnOk();
    }
}
