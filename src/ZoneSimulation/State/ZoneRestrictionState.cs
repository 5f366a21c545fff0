using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.State;

/// <summary>How far the count restriction of a type was raised.</summary>
public record struct ZoneRestrictionState
{
    public ZoneTypeNames.Key ZoneType { get; set; }

    public int Increase { get; set; }
}
