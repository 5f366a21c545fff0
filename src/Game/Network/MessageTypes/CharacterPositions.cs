using Brindor.Game.Network.BackendDataTypes;

namespace Brindor.Game.Network.MessageTypes;

/// <summary>The player character's position, sent to the backend.</summary>
public sealed class ReqCharacterPosition
{
    public DataVector3? position { get; set; }
}

/// <summary>Another player character's position, from the backend.</summary>
public sealed class RespCharacterPosition
{
    public DataPlayerCharacterId PlayerCharacterId { get; set; }
    public DataVector3? Position { get; set; }
}
