namespace Brindor.Game.Network.StartUp;

/// <summary>How far the login has come, as the session states last reported it.</summary>
public enum NetworkStatus
{
    Undefined = 0,
    WaitingForNetworkConnection = 1,
    WaitingForAuthentication = 2,
    Authenticated = 3,
    WaitingForStartup = 4,
    WaitingForWebSocketConnection = 5,
    ConnectedToWebSocket = 6,
}
