namespace Brindor.ZoneSimulation;

/// <summary>A rule of the zone was broken; the action that raised it is dropped, not applied.</summary>
public sealed class ZoneSimulationException : Exception
{
    public ZoneSimulationException(string message)
        : base(message) { }

    public ZoneSimulationException(string message, Exception innerException)
        : base(message, innerException) { }
}
