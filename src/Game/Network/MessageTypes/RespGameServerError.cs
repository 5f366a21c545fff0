namespace Brindor.Game.Network.MessageTypes;

/// <summary>The game server's JSON error document.</summary>
public sealed class RespGameServerError
{
    public string? message { get; set; }
    public string? stacktrace { get; set; }
    public string? path { get; set; }
}
