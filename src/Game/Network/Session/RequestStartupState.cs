using Brindor.Core.Network.Interfaces;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Endpoints;
using Brindor.Game.Network.Errors;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Network.Logging;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Network.StartupData;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.Protocol;

namespace Brindor.Game.Network.Session;

/// <summary>
/// Fetches the player's start-up data, stores it and announces it. A failed request and an error code in the
/// answer both end in the retry notice.
/// </summary>
public sealed class RequestStartupState : AStateChartState
{
    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    public INetworkService NetworkService { get; } = null!;

    [field: Inject]
    public INetworkDataProvider NetworkDataProvider { get; } = null!;

    protected override void OnEntry() =>
        NetworkService.Request(
            RequestMapping.GetInitialData(),
            OnSuccess,
            OnHttpError,
            OnGameError
        );

    private void OnSuccess(RespGetInitialData response, HttpResponse? httpResponse)
    {
        // Stored first: the message's subscribers read it.
        NetworkDataProvider.InitialPlayerData = response;
        Hub.Publish(new NetworkMessages.StartupRequestSuccessMessage());
        Hub.Raise(NetworkStateEvents.StartupRequestSuccessEvent);
    }

    private void OnHttpError(string errorMessage, HttpResponse httpResponse)
    {
        var message = "StartupResponse failed " + errorMessage;
        // A full disk on the backend's side is the player's to mend, so only a warning.
        if (StorageFaults.KeyFor(httpResponse.StatusCode) is null)
            CoreLogger.Error(LoggerGame.Game_LoginFlow, message, this);
        else
            CoreLogger.Warning(LoggerGame.Game_LoginFlow, message, this);
        Hub.Raise(
            SessionFailure.Of(httpResponse.StatusCode, NetworkStateEvents.StartupRequestFailedEvent)
        );
    }

    private bool OnGameError(ErrorType errorType)
    {
        CoreLogger.Error(LoggerGame.Game_LoginFlow, "StartupResponse refused " + errorType, this);
        Hub.Raise(NetworkStateEvents.StartupRequestFailedEvent);
        return true;
    }

    private IMessageHubService Hub => MessageHubService;
}
