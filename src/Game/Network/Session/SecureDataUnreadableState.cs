using Brindor.Core.Account.SecuredData;
using Brindor.Foundation.Logging;
using Brindor.Game.Network.Logging;
using Brindor.Game.Network.StartUp;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Network.Session;

/// <summary>
/// The stored credentials cannot be read. The notice names the file and keeps it: the game's own backend lets the
/// player back into their island; another server cannot, so there the player may start anew once they confirm.
/// Trying again reads the file afresh, for a player who has put it or its key back.
/// </summary>
public sealed class SecureDataUnreadableState : SessionNoticeState
{
    [field: Inject]
    public ILocalBackendOwner LocalBackendOwner { get; } = null!;

    protected override SessionNotice Notice =>
        Owner.OwnerToken is null
            ? Unreadable(
                SessionNoticeKeys.SecureDataUnreadableOnServer,
                SessionNoticeKeys.NewGameButton,
                ConfirmStartAnew
            )
            : Unreadable(
                SessionNoticeKeys.SecureDataUnreadableOnOwnBackend,
                SessionNoticeKeys.SignInAgainButton,
                () => SetAsideThen(NetworkStateEvents.ReclaimLocalAccountEvent)
            );

    private SessionNotice Unreadable(string body, string button, Action wayOn) =>
        new(
            SessionNoticeKeys.SecureDataUnreadableHeader,
            body,
            button,
            wayOn,
            SessionNoticeKeys.RetryButton,
            OnOk,
            [
                SecureDataService.Folder,
                Path.GetFileName(
                    EncipheredFileStore.SetAsideNames(SecureDataService.Folder).DataPath
                ),
            ]
        );

    private void ConfirmStartAnew() =>
        Notices.Open(
            new SessionNotice(
                SessionNoticeKeys.StartAnewHeader,
                SessionNoticeKeys.StartAnewOnServer,
                SessionNoticeKeys.StartAnewButton,
                () => SetAsideThen(NetworkStateEvents.StartAnewEvent),
                SessionNoticeKeys.BackButton,
                OnOk
            )
        );

    private void SetAsideThen(StateCharts.IStateChartEvent next)
    {
        try
        {
            SecureDataService.SetAsideUnreadable();
        }
        catch (SecureDataException exception)
        {
            // Nothing was moved; the notice comes back and the player may free the folder and try again.
            CoreLogger.Warning(LoggerGame.Game_LoginFlow, exception.Message, this);
            OnOk();
            return;
        }
        Hub.Raise(next);
    }

    private ILocalBackendOwner Owner => LocalBackendOwner;
}
