namespace Brindor.Game.Network.BackendDataTypes;

/// <summary>One zone action as JSON text, in the backend's JSON form.</summary>
public struct DataZoneAction
{
    public string action { get; set; }

    public override readonly string ToString() => "DataZoneAction: " + action;
}
