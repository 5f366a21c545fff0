using Brindor.Game.Network.Endpoints;
using Google.Protobuf;

namespace Brindor.Game.Network.Calls;

/// <summary>One backend call: which it is, the path below the game server's address, the method and the body.</summary>
public abstract class NetworkCall(
    RequestMapping.Call identifier,
    string destination,
    RequestMapping.Method method,
    IMessage? body
)
{
    public RequestMapping.Call Identifier { get; set; } = identifier;

    /// <summary>Begins with "/"; appended unchanged to the session's server address.</summary>
    public string Destination { get; set; } = destination;

    public RequestMapping.Method Method { get; set; } = method;

    /// <summary>The request message, or none for an empty body.</summary>
    public IMessage? Body { get; set; } = body;
}
