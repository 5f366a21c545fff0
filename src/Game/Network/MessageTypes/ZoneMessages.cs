using Brindor.Game.Network.BackendDataTypes;

namespace Brindor.Game.Network.MessageTypes;

/// <summary>Zone actions of the tutorial, sent together.</summary>
public sealed class ReqTutorialActions
{
    public List<DataZoneAction> actions = [];
}

/// <summary>Zone actions another player character executed.</summary>
public sealed class RespZoneAction
{
    public DataPlayerCharacterId playerCharacterId;
    public List<DataZoneAction> actions = [];
}

/// <summary>Whether entering a zone succeeded.</summary>
public sealed class RespEnteredZone
{
    public bool success;
}

/// <summary>A player character left the zone.</summary>
public sealed class RespLeaveZone
{
    public DataPlayerCharacterId PlayerCharacterId;
}

/// <summary>A zone with its owner's and its visitors' characters and the server time.</summary>
public sealed class RespGetZone
{
    public DataPlayerCharacter PlayerCharacter;
    public DataPlayerCharacter[] ConnectedPlayerCharacters = [];
    public DataZone Zone;
    public long ServerMillisecondsSinceEpoch;
}

/// <summary>A zone action failed on the backend.</summary>
public sealed class RespZoneError
{
    public string? message;
    public string? stacktrace;
}
