using Brindor.Core.Account.SecuredData;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Errors;
using Brindor.Game.Network.StartUp;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Network.Session;

/// <summary>A login failure's notice, opened on entry; confirming it runs the whole login again.</summary>
public abstract class SessionNoticeState : AStateChartState
{
    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    public ISessionNoticeService NoticeService { get; } = null!;

    protected abstract SessionNotice Notice { get; }

    protected IMessageHubService Hub => MessageHubService;

    protected ISessionNoticeService Notices => NoticeService;

    protected override void OnEntry() => Notices.Open(Notice);

    /// <summary>The notice's confirmation.</summary>
    public void OnOk() => Hub.Raise(NetworkStateEvents.TryToAuthenticateEvent);
}

/// <summary>The login, the registration or the start-up request failed: the network may be unreachable.</summary>
public sealed class AuthenticateSessionFailedState : SessionNoticeState
{
    protected override SessionNotice Notice =>
        new(
            SessionNoticeKeys.ErrorHeader,
            SessionNoticeKeys.NetworkUnreachable,
            SessionNoticeKeys.RetryButton,
            OnOk
        );
}

/// <summary>A disk is full, so the sign-in or the start could not be kept; trying again once there is room plays on.</summary>
public sealed class DiskFullState : SessionNoticeState
{
    protected override SessionNotice Notice =>
        new(
            SessionNoticeKeys.DiskFullHeader,
            StorageFaults.DiskFullKey,
            SessionNoticeKeys.RetryButton,
            OnOk
        );
}

/// <summary>
/// The stored sign-in cannot be opened or kept, because this user may not read or write its folder; it is not
/// damaged. Trying again once the folder is the user's plays on.
/// </summary>
public sealed class SecureDataAccessDeniedState : SessionNoticeState
{
    protected override SessionNotice Notice =>
        new(
            SessionNoticeKeys.SecureDataAccessDeniedHeader,
            StoredCredentials.FolderIsFile
                ? SessionNoticeKeys.SecureDataFolderIsFile
                : SessionNoticeKeys.SecureDataAccessDenied,
            SessionNoticeKeys.RetryButton,
            OnOk,
            BodyParameters: [SecureDataService.Folder]
        );
}

/// <summary>The account server refuses the banned account.</summary>
public sealed class AccountBannedState : SessionNoticeState
{
    protected override SessionNotice Notice =>
        new(
            SessionNoticeKeys.ErrorHeader,
            SessionNoticeKeys.AccountBanned,
            SessionNoticeKeys.RetryButton,
            OnOk
        );
}

/// <summary>
/// The stored master login token was rejected and there is no social token to log in with: the server has no
/// account for it, so a new game loses nothing. Trying again serves a player who puts the old save back.
/// </summary>
public sealed class MasterTokenLoginFailedState : SessionNoticeState
{
    protected override SessionNotice Notice =>
        new(
            SessionNoticeKeys.AccountGoneHeader,
            SessionNoticeKeys.MasterTokenRejected,
            SessionNoticeKeys.NewGameButton,
            () => Hub.Raise(NetworkStateEvents.StartAnewEvent),
            SessionNoticeKeys.RetryButton,
            OnOk
        );
}

/// <summary>
/// The account server named a game server that the sign-in may not travel to, in the clear or with a password in
/// its address; nothing was sent there. Trying again asks the account server anew.
/// </summary>
public sealed class GameServerRefusedState : SessionNoticeState
{
    protected override SessionNotice Notice =>
        new(
            SessionNoticeKeys.ErrorHeader,
            SessionNoticeKeys.GameServerRefused,
            SessionNoticeKeys.RetryButton,
            OnOk
        );
}
