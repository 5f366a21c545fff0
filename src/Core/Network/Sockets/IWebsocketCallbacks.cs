namespace Brindor.Core.Network.Sockets;

/// <summary>What a socket connection tells its listeners, always on the main thread.</summary>
public interface IWebsocketCallbacks
{
    void OnWebsocketOpened();

    void OnWebsocketClosed(bool wasClean);

    /// <summary><paramref name="exception"/> is a short status text, <paramref name="errorMessage"/> the detail.</summary>
    void OnWebsocketError(string exception, string errorMessage);

    /// <summary><paramref name="attempt"/> counts the retries from 1.</summary>
    void OnWebsocketConnectionRetryAttempt(int attempt);

    void OnWebsocketConnectionRetriesFailed();

    void OnWebsocketMessageReceived(string message);
}
