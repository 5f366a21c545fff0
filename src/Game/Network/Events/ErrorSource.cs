namespace Brindor.Game.Network.Events;

/// <summary>Which side an error came from.</summary>
public enum ErrorSource
{
    Client = 0,
    GameServer = 1,
}
