using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>A marker entity of a stage and its cell.</summary>
public record struct ZoneMarkerConfig
{
    [PrimaryKey]
    public EntityId Entity { get; set; }

    [ForeignKey]
    public EntityId StageId { get; set; }

    public int X { get; set; }

    public int Y { get; set; }
}
