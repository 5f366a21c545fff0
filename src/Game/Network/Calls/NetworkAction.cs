using Brindor.Game.Network.Endpoints;
using Google.Protobuf;

namespace Brindor.Game.Network.Calls;

/// <summary>A call whose answer carries nothing the caller reads: the backend answers with a void content.</summary>
public sealed class NetworkAction(
    RequestMapping.Call identifier,
    string destination,
    RequestMapping.Method method,
    IMessage? body
) : NetworkCall(identifier, destination, method, body);
