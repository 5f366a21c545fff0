namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>A troop configuration; it has no fields yet.</summary>
public record struct ZoneTroopConfig { }
