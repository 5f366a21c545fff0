using Brindor.Game.Network.Endpoints;
using Google.Protobuf;

namespace Brindor.Game.Network.Calls;

/// <summary>A call whose answer carries one message of <typeparamref name="T"/>.</summary>
public sealed class NetworkRequest<T>(
    RequestMapping.Call identifier,
    string destination,
    RequestMapping.Method method,
    IMessage? body
) : NetworkCall(identifier, destination, method, body)
    where T : IMessage;
