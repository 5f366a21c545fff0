using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>Where an entity stands on its stage's grid.</summary>
public record struct ZoneLocationState
{
    [PrimaryKey]
    public EntityId EntityId;

    [ForeignKey]
    public EntityId StageId;

    /// <summary>Grid column.</summary>
    public int X;

    /// <summary>Grid row.</summary>
    public int Y;

    /// <summary>Quarter turns of the footprint.</summary>
    public int FootprintRotation;

    /// <summary>Quarter turns of the visual.</summary>
    public int ViewRotation;
}
