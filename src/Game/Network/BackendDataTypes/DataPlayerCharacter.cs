namespace Brindor.Game.Network.BackendDataTypes;

/// <summary>The backend's name of a player character.</summary>
public struct DataPlayerCharacterId
{
    public string id { get; set; }
}

/// <summary>A player character and its state as JSON text.</summary>
public struct DataPlayerCharacter
{
    public DataPlayerCharacterId id { get; set; }
    public string state { get; set; }
}

/// <summary>A zone, its owner and its state as JSON text.</summary>
public struct DataZone
{
    public DataPlayerCharacterId owner { get; set; }
    public string state { get; set; }
}
