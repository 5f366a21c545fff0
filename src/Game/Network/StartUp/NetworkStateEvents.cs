using Brindor.StateCharts;

namespace Brindor.Game.Network.StartUp;

/// <summary>The events of the network and session charts; they are told apart by identity, their names serve logs.</summary>
public static class NetworkStateEvents
{
    private const string Source = nameof(NetworkStateEvents);

    /// <summary>The confirmation of a failure notice: log in again from the start.</summary>
    public static readonly IStateChartEvent TryToAuthenticateEvent = Create("TryToAuthenticate");

    public static readonly IStateChartEvent CancelAuthenticateEvent = Create("CancelAuthenticate");

    public static readonly IStateChartEvent StartupRequestSuccessEvent = Create(
        "StartupRequestSuccessEvent"
    );

    public static readonly IStateChartEvent StartupRequestFailedEvent = Create(
        "StartupRequestFailedEvent"
    );

    public static readonly IStateChartEvent GameDesignRequestSuccessEvent = Create(
        "GameDesignRequestSuccessEvent"
    );

    public static readonly IStateChartEvent GameDesignRequestFailedEvent = Create(
        "GameDesignRequestFailedEvent"
    );

    public static readonly IStateChartEvent AuthenticationFailedEvent = Create(
        "AuthenticationFailedEvent"
    );

    public static readonly IStateChartEvent AccountBannedEvent = Create("AccountBannedEvent");

    /// <summary>Signing in or starting failed because a disk is full: nothing was kept.</summary>
    public static readonly IStateChartEvent DiskFullEvent = Create("DiskFullEvent");

    /// <summary>The sign-in cannot be kept: this user may not read or write the folder of the stored sign-in.</summary>
    public static readonly IStateChartEvent SecureDataAccessDeniedEvent = Create(
        "SecureDataAccessDeniedEvent"
    );

    // The name ends in a blank, and logs show it so.
    public static readonly IStateChartEvent AuthenticationWithCorvantaAccountFailedEvent = Create(
        "AuthenticationWithCorvantaAccountFailedEvent "
    );

    public static readonly IStateChartEvent SocialLoginFailedEvent = Create(
        "SocialLoginFailedEvent"
    );

    public static readonly IStateChartEvent SocialLoginFailedWithSavedMasterTokenEvent = Create(
        "SocialLoginFailedWithSavedMasterTokenEvent"
    );

    public static readonly IStateChartEvent RegistrationFailedEvent = Create(
        "RegistrationFailedEvent"
    );

    /// <summary>The account-conflict choice to keep the device's account.</summary>
    public static readonly IStateChartEvent ChooseLocalAccountEvent = Create(
        "ChooseLocalAccountEvent"
    );

    /// <summary>The account-conflict choice to switch to the platform's account.</summary>
    public static readonly IStateChartEvent ChooseRemoteAccountEvent = Create(
        "ChooseRemoteAccountEvent"
    );

    /// <summary>Log in to the account last played on the game's own backend, without stored credentials.</summary>
    public static readonly IStateChartEvent ReclaimLocalAccountEvent = Create(
        "ReclaimLocalAccountEvent"
    );

    /// <summary>Register a new guest in place of credentials the server cannot take.</summary>
    public static readonly IStateChartEvent StartAnewEvent = Create("StartAnewEvent");

    /// <summary>The account server named a game server the sign-in may not be sent to.</summary>
    public static readonly IStateChartEvent GameServerRefusedEvent = Create(
        "GameServerRefusedEvent"
    );

    /// <summary>The player has read what of the earlier session was not saved; the island may now be loaded.</summary>
    public static readonly IStateChartEvent KeptActionsSentEvent = Create("KeptActionsSentEvent");

    public static readonly IStateChartEvent StompConnectedEvent = Create("StompConnectedEvent");

    public static readonly IStateChartEvent StompDisconnectedEvent = Create(
        "StompDisconnectedEvent"
    );

    public static readonly IStateChartEvent StompErrorEvent = Create("StompErrorEvent");

    private static IStateChartEvent Create(string name) =>
        StateChartFactory.CreateEvent(name, Source);
}
