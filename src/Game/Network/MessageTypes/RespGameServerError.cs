namespace Brindor.Game.Network.MessageTypes;

/// <summary>The game server's JSON error document.</summary>
public sealed class RespGameServerError
{
    public string? message;
    public string? stacktrace;
    public string? path;
}
