using Newtonsoft.Json;

namespace Brindor.Game.Network.MessageTypes;

/// <summary>Asks the backend to fail with a message.</summary>
public sealed class ReqThrowException
{
    public string message { get; set; } = string.Empty;

    /// <summary>The JSON object with the single member "message".</summary>
    public override string ToString() => JsonConvert.SerializeObject(new { message });
}
