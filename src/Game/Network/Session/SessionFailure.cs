using Brindor.Core.Account.Portal;
using Brindor.Foundation.Logging;
using Brindor.Game.Network.Errors;
using Brindor.Game.Network.Logging;
using Brindor.Game.Network.StartUp;
using Brindor.StateCharts;

namespace Brindor.Game.Network.Session;

/// <summary>Which notice a failed sign-in or start-up request leads to: a full disk asks for room, not for a connection.</summary>
internal static class SessionFailure
{
    public static IStateChartEvent Of(PortalErrorCode code, IStateChartEvent otherwise) =>
        StorageFaults.KeyFor(code) is null ? otherwise : NetworkStateEvents.DiskFullEvent;

    public static IStateChartEvent Of(long status, IStateChartEvent otherwise) =>
        StorageFaults.KeyFor(status) is null ? otherwise : NetworkStateEvents.DiskFullEvent;

    /// <summary>Logs the failure; a full disk is the player's to mend, no fault of the game, so only a warning.</summary>
    public static void Log(PortalErrorCode code, string message, object context)
    {
        if (StorageFaults.KeyFor(code) is null)
            CoreLogger.Error(LoggerGame.Game_LoginFlow, message, context);
        else
            CoreLogger.Warning(LoggerGame.Game_LoginFlow, message, context);
    }
}
