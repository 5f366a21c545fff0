namespace Brindor.ZoneSimulation.State;

/// <summary>One crate of the boat.</summary>
public record struct ZoneBoatCrateState
{
    /// <summary>Amount filled so far for each request of the current boat order, by request position.</summary>
    public List<int> FilledRequest { get; set; }
}
