namespace Brindor.Core.Network.Stomp;

/// <summary>Hears the frames that are neither connection, receipt nor error frames.</summary>
public interface IStompSocketServiceMessageCallback
{
    void OnStompFrameReceived(IStompMessage message);
}
