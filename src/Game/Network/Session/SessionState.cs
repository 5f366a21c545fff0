/*
 * Wires the login as a state chart: signing in and fetching the platform's social token run side
 * by side, and a choice after both picks registration, social login, account connection, a notice
 * or the direct way on. The successful ways meet in the authenticated state, from where game
 * design data, kept actions and start-up data follow in that order. The chart stores no results of
 * its own; its conditions ask the portal, the sign-on handler, the stored credentials and the
 * action queue when a choice is made. States move on by a plain transition or by an event from
 * NetworkStateEvents, and a retry goes back to init.
 */
using Brindor.Core.Account.Portal;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.StartupData;
using Brindor.Game.Network.Upload;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using static Brindor.Game.Network.StartUp.NetworkStateEvents;

namespace Brindor.Game.Network.Session;

/// <summary>
/// Turns a started client into a logged-in one with its start-up data, then hosts the upload of zone actions
/// until a restart, which runs the whole pass again. Every failure ends in a notice whose confirmation retries.
/// </summary>
public sealed class SessionState : ANestedStateChartState
{
    /// <summary>The second social login, for the switch to the platform's account, needs a name of its own.</summary>
    public static readonly string SwitchToSocialLoginName =
        typeof(TrySocialLoginState).FullName + ".Switch";

    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    [field: Inject]
    public ISingleSignOnServiceHandler SingleSignOnServiceHandler { get; } = null!;

    /// <summary>
    /// Used here only to find the selected server's key prefix for StoredCredentials. With no
    /// server selected, the credential checks report neither a master token nor a load failure.
    /// </summary>
    [field: Inject]
    public INetworkDataProvider NetworkDataProvider { get; } = null!;

    /// <summary>
    /// Its KeptRefused count decides whether a notice stands between sending the kept actions and
    /// the start-up request.
    /// </summary>
    [field: Inject]
    public IZoneActionQueueService ZoneActionQueueService { get; } = null!;

    /// <summary>
    /// Adds the states before any transition, because the graph has cycles: init leads to
    /// authenticate, whose failure notice leads back to init, so both ends must exist before they
    /// are linked.
    /// </summary>
    public override void SetupStateChart(IStateChartEditor editor)
    {
        var init = Add<InitSessionState>(editor);
        var authenticate = AddActivity<AuthenticateSessionState>(editor);
        var authenticationFailed = Add<AuthenticateSessionFailedState>(editor);
        var accountBanned = Add<AccountBannedState>(editor);
        var diskFull = Add<DiskFullState>(editor);
        var secureDataAccessDenied = Add<SecureDataAccessDeniedState>(editor);
        var gameServerRefused = Add<GameServerRefusedState>(editor);
        var passwordRejected = Add<CorvantaAccountLoginFailedState>(editor);
        var masterTokenRejected = Add<MasterTokenLoginFailedState>(editor);
        var secureDataUnreadable = Add<SecureDataUnreadableState>(editor);
        var reclaimLocalAccount = AddActivity<ReclaimLocalAccountState>(editor);
        var socialToken = AddActivity<RequestSingleSignOnAuthTokenState>(editor);
        var sessionAndSocialToken = editor.Choice("SessionAndSocialTokenChoice");
        var register = AddActivity<RegisterState>(editor);
        var registered = editor.Choice("RegisterSuccessChoice");
        var connectAccount = AddActivity<ConnectAccountState>(editor);
        var socialLogin = AddActivity<TrySocialLoginState>(editor);
        // The same class as socialLogin with the same exits, entered only from the account
        // conflict. A change to the wiring of one usually belongs in the other too.
        var switchToSocial = AddActivity<TrySocialLoginState>(editor, SwitchToSocialLoginName);
        var keepLocalAccount = AddActivity<ChooseLocalAccountState>(editor);
        var authenticated = Add<AuthenticationSuccessfulState>(editor);
        var gameDesign = Add<RequestGameDesignDataState>(editor);
        var sendKept = AddActivity<SendKeptActionsState>(editor);
        var keptChoice = editor.Choice("KeptActionsRefusedChoice");
        var keptRefused = Add<KeptActionsRefusedState>(editor);
        var startup = Add<RequestStartupState>(editor);
        var upload = StateChartHelper.AddState(StateFactory.Create<SendZoneActionsState>(), editor);
        var fork = editor.Fork();
        var join = editor.Join();

        editor.Initial().Transition().Target(init);
        init.Transition().Target(fork);
        // Both branches must reach the join before the choice runs, since its conditions combine
        // the session from one with the social token from the other.
        fork.Transition().Target(authenticate);
        fork.Transition().Target(socialToken);
        authenticate.Transition().Target(join);
        socialToken.Transition().Target(join);
        join.Transition().Target(sessionAndSocialToken);

        // Keep this above the register and social login choices, which can hold at the same time:
        // a full disk does not count as unreadable, and a failed load counts as no master token.
        sessionAndSocialToken
            .Transition()
            .Condition(HasNoSessionWithCredentialsOnFullDisk)
            .Target(diskFull);
        sessionAndSocialToken
            .Transition()
            .Condition(HasNoSessionWithForbiddenCredentials)
            .Target(secureDataAccessDenied);
        sessionAndSocialToken
            .Transition()
            .Condition(HasNoSessionWithUnreadableCredentials)
            .Target(secureDataUnreadable);
        // From the unreadable case above to the end of this list, the conditions cover each
        // remaining combination once. For example, a first start has no session, no social token
        // and no master token and registers a guest; with a master token stored, the same start
        // means that token gave no session, and the player is asked instead.
        sessionAndSocialToken
            .Transition()
            .Condition(HasNoSessionAndNoSocialTokenWithNoMasterToken)
            .Target(register);
        sessionAndSocialToken
            .Transition()
            .Condition(HasNoSessionAndNoSocialTokenWithMasterToken)
            .Target(masterTokenRejected);
        sessionAndSocialToken
            .Transition()
            .Condition(HasSessionAndNoSocialToken)
            .Target(authenticated);
        sessionAndSocialToken
            .Transition()
            .Condition(HasNoSessionAndHasSocialToken)
            .Target(socialLogin);
        sessionAndSocialToken
            .Transition()
            .Condition(HasSessionAndHasSocialToken)
            .Target(connectAccount);

        // This login used the social token itself, so it skips connectAccount, unlike a session
        // that came from stored credentials or a registration.
        socialLogin.Transition().Target(authenticated);
        authenticate.Event(AuthenticationFailedEvent).Target(authenticationFailed);
        authenticate.Event(AccountBannedEvent).Target(accountBanned);
        authenticate.Event(AuthenticationWithCorvantaAccountFailedEvent).Target(passwordRejected);
        // A failed login leaves the fork; the token branch goes along, so a retry meets a clean join.
        socialToken.Event(AuthenticationFailedEvent).Target(authenticationFailed);
        socialToken.Event(AccountBannedEvent).Target(accountBanned);
        socialToken.Event(AuthenticationWithCorvantaAccountFailedEvent).Target(passwordRejected);
        secureDataUnreadable.Event(TryToAuthenticateEvent).Target(init);
        // The notice for unreadable credentials has three ways out: try the whole login again,
        // reclaim the account last played, or register a new guest. Reclaiming can itself still
        // end in a registration.
        secureDataUnreadable.Event(ReclaimLocalAccountEvent).Target(reclaimLocalAccount);
        secureDataUnreadable.Event(StartAnewEvent).Target(register);
        reclaimLocalAccount.Transition().Target(authenticated);
        reclaimLocalAccount.Event(StartAnewEvent).Target(register);
        reclaimLocalAccount.Event(AccountBannedEvent).Target(accountBanned);
        reclaimLocalAccount.Event(AuthenticationFailedEvent).Target(authenticationFailed);
        masterTokenRejected.Event(TryToAuthenticateEvent).Target(init);
        masterTokenRejected.Event(StartAnewEvent).Target(register);
        accountBanned.Event(TryToAuthenticateEvent).Target(init);
        passwordRejected.Event(TryToAuthenticateEvent).Target(init);
        // The new guest passes the registered choice next, so it goes on to connectAccount as long
        // as the handler still returns a token.
        socialLogin.Event(SocialLoginFailedEvent).Target(register);
        socialLogin.Event(SocialLoginFailedWithSavedMasterTokenEvent).Target(masterTokenRejected);
        socialLogin.Event(AccountBannedEvent).Target(accountBanned);
        socialLogin.Event(AuthenticationFailedEvent).Target(authenticationFailed);

        register.Transition().Target(registered);
        registered.Transition().Condition(HasSocialToken).Target(connectAccount);
        registered.Transition().NotCondition(HasSocialToken).Target(authenticated);
        register.Event(RegistrationFailedEvent).Target(authenticationFailed);

        connectAccount.Transition().Target(authenticated);
        connectAccount.Event(AuthenticationFailedEvent).Target(authenticationFailed);
        // On an account conflict the player decides: the local account is kept and goes straight
        // on, while the remote one needs a second login with the social token.
        connectAccount.Event(ChooseLocalAccountEvent).Target(keepLocalAccount);
        connectAccount.Event(ChooseRemoteAccountEvent).Target(switchToSocial);
        connectAccount.Event(AccountBannedEvent).Target(accountBanned);
        connectAccount.Event(TryToAuthenticateEvent).Target(init);
        keepLocalAccount.Transition().Target(authenticated);
        switchToSocial.Transition().Target(authenticated);
        switchToSocial.Event(SocialLoginFailedEvent).Target(register);
        switchToSocial
            .Event(SocialLoginFailedWithSavedMasterTokenEvent)
            .Target(masterTokenRejected);
        switchToSocial.Event(AccountBannedEvent).Target(accountBanned);
        switchToSocial.Event(AuthenticationFailedEvent).Target(authenticationFailed);

        // Each successful way in ends here, so a step that must follow every login belongs after
        // this state and not on the single branches.
        authenticated.Transition().Target(gameDesign);
        // What a session before the restart played and the backend never acknowledged goes first, so that the
        // island loads with it.
        gameDesign.Event(GameDesignRequestSuccessEvent).Target(sendKept);
        sendKept.Transition().Target(keptChoice);
        sendKept.Event(StartupRequestFailedEvent).Target(authenticationFailed);
        keptChoice.Transition().Condition(HasRefusedKeptActions).Target(keptRefused);
        keptChoice.Transition().NotCondition(HasRefusedKeptActions).Target(startup);
        // Unlike the failure notices, this one leads forward: the refused actions are only
        // reported, and the start-up request still follows.
        keptRefused.Event(KeptActionsSentEvent).Target(startup);
        gameDesign.Event(GameDesignRequestFailedEvent).Target(authenticationFailed);
        startup.Event(StartupRequestFailedEvent).Target(authenticationFailed);
        startup.Event(StartupRequestSuccessEvent).Target(upload);
        upload.Event<RestartGameEvent>().Target(init);
        authenticationFailed.Event(TryToAuthenticateEvent).Target(init);
        // These states share three failure exits. A new state that can raise one of these events
        // must be added to the list, or the chart has no transition for it there.
        foreach (
            var signingIn in (IStateChartStateEditor[])
                [
                    authenticate,
                    reclaimLocalAccount,
                    register,
                    connectAccount,
                    socialLogin,
                    switchToSocial,
                    startup,
                ]
        )
        {
            signingIn.Event(DiskFullEvent).Target(diskFull);
            signingIn.Event(SecureDataAccessDeniedEvent).Target(secureDataAccessDenied);
            signingIn.Event(GameServerRefusedEvent).Target(gameServerRefused);
        }
        gameServerRefused.Event(TryToAuthenticateEvent).Target(init);
        diskFull.Event(TryToAuthenticateEvent).Target(init);
        secureDataAccessDenied.Event(TryToAuthenticateEvent).Target(init);
        // The one transition that ends this chart; after it, nothing here leads back to init.
        authenticationFailed.Event(CancelAuthenticateEvent).Target(editor.Final());
    }

    private IStateChartStateEditor Add<T>(IStateChartEditor editor)
        where T : AStateChartState, new() =>
        StateChartHelper.AddState(StateFactory.Create<T>(), editor);

    /// <summary>
    /// Without a name the helper gets null; a second state of the same class has to pass its own,
    /// as switchToSocial does.
    /// </summary>
    private IStateChartStateEditor AddActivity<T>(IStateChartEditor editor, string? name = null)
        where T : AActivityStateChartState, new() =>
        StateChartHelper.AddState(StateFactory.Create<T>(), editor, name);

    /// <summary>
    /// A missing session info, a null id and an empty id all count as no session.
    /// </summary>
    private bool HasSession() => !string.IsNullOrEmpty(Portal.CurrentSessionInfo?.SessionId);

    private bool HasRefusedKeptActions() => ZoneActionQueueService.KeptRefused > 0;

    /// <summary>
    /// Only null means that there is no token. The handler is asked on each call, so the answer
    /// after a registration may differ from the one after the join.
    /// </summary>
    private bool HasSocialToken() => SingleSignOnServiceHandler.GetAuthToken() is not null;

    /// <summary>
    /// Loads the credentials on each call and gives false when the load fails, so false alone does
    /// not prove that nothing is stored.
    /// </summary>
    private bool HasSavedMasterToken() =>
        StoredCredentials.HasSavedMasterToken(Portal, NetworkDataProvider);

    // Credentials that cannot be read are neither there nor missing: no guest may replace them unasked.
    private bool HasUnreadableCredentials() =>
        StoredCredentials.AreUnreadable(Portal, NetworkDataProvider);

    private bool HasNoSessionWithCredentialsOnFullDisk() =>
        !HasSession() && StoredCredentials.AreOnFullDisk(Portal, NetworkDataProvider);

    private bool HasNoSessionWithForbiddenCredentials() =>
        !HasSession() && StoredCredentials.AreForbidden(Portal, NetworkDataProvider);

    private bool HasNoSessionWithUnreadableCredentials() =>
        !HasSession() && HasUnreadableCredentials();

    /// <summary>
    /// The unreadable check is needed because a failed load also looks like a missing master token;
    /// without it, a damaged store would lead straight to a new guest.
    /// </summary>
    private bool HasNoSessionAndNoSocialTokenWithNoMasterToken() =>
        !HasSession() && !HasSocialToken() && !HasUnreadableCredentials() && !HasSavedMasterToken();

    /// <summary>
    /// Needs no unreadable check, since a master token is only reported after a load that
    /// succeeded.
    /// </summary>
    private bool HasNoSessionAndNoSocialTokenWithMasterToken() =>
        !HasSession() && !HasSocialToken() && HasSavedMasterToken();

    private bool HasSessionAndNoSocialToken() => HasSession() && !HasSocialToken();

    /// <summary>
    /// Unreadable credentials are left out here too, because a rejected social login would
    /// otherwise go on to register a guest over them.
    /// </summary>
    private bool HasNoSessionAndHasSocialToken() =>
        !HasSession() && HasSocialToken() && !HasUnreadableCredentials();

    private bool HasSessionAndHasSocialToken() => HasSession() && HasSocialToken();

    private IPortalService Portal => PortalService;
}
