namespace Brindor.Game.Network.MessageTypes;

/// <summary>The kinds of the backend's JSON socket messages.</summary>
public enum NetworkMessageType
{
    None = 0,
    RespGetZone = 1,
    RespLeaveZone = 2,
    RespEnterZoneBroadcast = 3,
    RespZoneAction = 4,
    RespZoneError = 5,
    RespEnteredZone = 6,
    RespCharacterPosition = 7,
    RespGameServerError = 8,
}
