namespace Brindor.Core.Network.Stomp;

/// <summary>What became of one sent frame; every call adds a callback and answers the same object.</summary>
public interface IStompMessagePromises
{
    /// <summary>Whether the socket took the frame.</summary>
    IStompMessagePromises OnSent(Action<bool> callback);

    /// <summary>The receipt that answered it.</summary>
    IStompMessagePromises OnSuccess(Action<IStompMessage> callback);

    /// <summary>The error frame that answered it.</summary>
    IStompMessagePromises OnError(Action<IStompMessage> callback);
}
