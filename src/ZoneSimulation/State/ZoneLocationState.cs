using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>Where an entity stands on its stage's grid.</summary>
public record struct ZoneLocationState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    [ForeignKey]
    public EntityId StageId { get; set; }

    /// <summary>Grid column.</summary>
    public int X { get; set; }

    /// <summary>Grid row.</summary>
    public int Y { get; set; }

    /// <summary>Quarter turns of the footprint.</summary>
    public int FootprintRotation { get; set; }

    /// <summary>Quarter turns of the visual.</summary>
    public int ViewRotation { get; set; }
}
