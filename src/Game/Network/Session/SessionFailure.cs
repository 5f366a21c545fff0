using Brindor.Core.Account.Portal;
using Brindor.Foundation.Logging;
using Brindor.Game.Network.Errors;
using Brindor.Game.Network.Logging;
using Brindor.Game.Network.StartUp;
using Brindor.StateCharts;

namespace Brindor.Game.Network.Session;

/// <summary>
/// Which notice a failed sign-in or start-up request leads to: a full disk asks for room and a sign-in that may not
/// be kept for the right to its folder, not for a connection.
/// </summary>
internal static class SessionFailure
{
    public static IStateChartEvent Of(PortalErrorCode code, IStateChartEvent otherwise) =>
        code switch
        {
            PortalErrorCode.SECURE_DATA_ACCESS_DENIED =>
                NetworkStateEvents.SecureDataAccessDeniedEvent,
            PortalErrorCode.GAME_SERVER_REFUSED => NetworkStateEvents.GameServerRefusedEvent,
            _ when StorageFaults.KeyFor(code) is not null => NetworkStateEvents.DiskFullEvent,
            _ => otherwise,
        };

    public static IStateChartEvent Of(long status, IStateChartEvent otherwise) =>
        StorageFaults.KeyFor(status) is null ? otherwise : NetworkStateEvents.DiskFullEvent;

    /// <summary>
    /// Logs the failure; a full disk or a folder the user may not write is the player's to mend, no fault of the
    /// game, so only a warning.
    /// </summary>
    public static void Log(PortalErrorCode code, string message, object context)
    {
        // A game server the sign-in may not go to is the account server's to mend; the player is told.
        if (
            code is PortalErrorCode.SECURE_DATA_ACCESS_DENIED or PortalErrorCode.GAME_SERVER_REFUSED
            || StorageFaults.KeyFor(code) is not null
        )
            CoreLogger.Warning(LoggerGame.Game_LoginFlow, message, context);
        else
            CoreLogger.Error(LoggerGame.Game_LoginFlow, message, context);
    }
}
