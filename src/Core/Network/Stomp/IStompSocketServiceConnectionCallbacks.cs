namespace Brindor.Core.Network.Stomp;

/// <summary>What a messaging connection tells of itself, on the main thread.</summary>
public interface IStompSocketServiceConnectionCallbacks
{
    void OnConnected();

    void OnDisconnected(bool wasClean);

    void OnError(
        string shortDescription,
        string detailedInformation,
        StompSocketServiceErrorLevel level
    );

    void OnHeartbeatTimeout();

    void OnConnectionRetryAttempt(int attempt);

    void OnConnectionRetriesFailed();
}
