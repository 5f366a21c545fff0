using Brindor.Core.Account.Portal;
using Brindor.Game.Network.StartupData;

namespace Brindor.Game.Network.Session;

/// <summary>
/// The stored user name and password were rejected: the player tries again, or deletes the local credentials and
/// starts as a new guest.
/// </summary>
public sealed class CorvantaAccountLoginFailedState : SessionNoticeState
{
    public INetworkDataProvider? NetworkDataProvider { get; set; }

    public IPortalService? PortalService { get; set; }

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
        var data = this.Require(NetworkDataProvider, nameof(NetworkDataProvider));
        if (StoredCredentials.Prefix(data) is { } prefix)
            this.Require(PortalService, nameof(PortalService)).DeleteCredentials(prefix);
    }

    private void OnDeleteLocalData()
    {
        DeletePlayerDeleteCredentials();
        OnOk();
    }
}
