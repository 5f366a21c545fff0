namespace Brindor.ZoneSimulation.Containers;

/// <summary>The zone's game design and the player's state in it, handed whole to the simulation.</summary>
public sealed class ZoneContainer
{
    /// <summary>Set first by the loading flow.</summary>
    public ZoneConfigContainer? Config { get; set; }

    /// <summary>Set after <see cref="Config"/>.</summary>
    public ZoneStateContainer? State { get; set; }
}
