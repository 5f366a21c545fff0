using Brindor.Game.Network.BackendDataTypes;

namespace Brindor.Game.Network.MessageTypes;

/// <summary>Zone actions of the tutorial, sent together.</summary>
public sealed class ReqTutorialActions
{
    public List<DataZoneAction> actions { get; set; } = [];
}

/// <summary>Zone actions another player character executed.</summary>
public sealed class RespZoneAction
{
    public DataPlayerCharacterId playerCharacterId { get; set; }
    public List<DataZoneAction> actions { get; set; } = [];
}

/// <summary>Whether entering a zone succeeded.</summary>
public sealed class RespEnteredZone
{
    public bool success { get; set; }
}

/// <summary>A player character left the zone.</summary>
public sealed class RespLeaveZone
{
    public DataPlayerCharacterId PlayerCharacterId { get; set; }
}

/// <summary>A zone with its owner's and its visitors' characters and the server time.</summary>
public sealed class RespGetZone
{
    public DataPlayerCharacter PlayerCharacter { get; set; }
    public DataPlayerCharacter[] ConnectedPlayerCharacters { get; set; } = [];
    public DataZone Zone { get; set; }
    public long ServerMillisecondsSinceEpoch { get; set; }
}

/// <summary>A zone action failed on the backend.</summary>
public sealed class RespZoneError
{
    public string? message { get; set; }
    public string? stacktrace { get; set; }
}
