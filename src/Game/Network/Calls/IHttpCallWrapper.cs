using Brindor.Core.Network.Interfaces;
using Google.Protobuf;

namespace Brindor.Game.Network.Calls;

/// <summary>What the gateway keeps for one request in flight.</summary>
public interface IHttpCallWrapper
{
    NetworkCall NetworkCall { get; }

    HttpErrorCallback? OverrideHttpErrorCallback { get; }

    GameErrorCallback? OverrideGameErrorCallback { get; }

    void CallSuccessCallback(IMessage message);

    /// <summary>The expected response message type.</summary>
    Type GetGenericType();
}
