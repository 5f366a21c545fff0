namespace Brindor.Core.Network.Stomp;

/// <summary>A listener of a whole messaging connection in one contract.</summary>
public interface IStompCallbacks
{
    void OnStompConnected();

    void OnStompDisconnected();

    void OnStompError(string shortDescription, string detailedInformation);

    void OnHeartbeatTimeout();

    void OnStompFrameReceived(IStompMessage message);
}
