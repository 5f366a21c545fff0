using Brindor.Game.Network.StartUp;
using Brindor.Modules.StateCharts.GameStates;
using GameMessageHubService = Brindor.Foundation.Messaging.GameHub.IMessageHubService;

namespace Brindor.Game.Network.Session;

/// <summary>A login failure's notice, opened on entry; confirming it runs the whole login again.</summary>
public abstract class SessionNoticeState : AStateChartState
{
    public GameMessageHubService? MessageHubService { get; set; }

    public ISessionNoticeService? NoticeService { get; set; }

    protected abstract SessionNotice Notice { get; }

    protected GameMessageHubService Hub =>
        this.Require(MessageHubService, nameof(MessageHubService));

    protected ISessionNoticeService Notices => this.Require(NoticeService, nameof(NoticeService));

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
/// The stored master login token was rejected and there is no social token to log in with: the server no longer
/// has its account, so a new game loses nothing. Trying again serves a player who puts the old save back.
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
