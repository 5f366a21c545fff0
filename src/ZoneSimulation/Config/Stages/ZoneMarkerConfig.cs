using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>A marker entity of a stage and its cell.</summary>
public record struct ZoneMarkerConfig
{
    [PrimaryKey]
    public EntityId Entity;

    [ForeignKey]
    public EntityId StageId;

    public int X;

    public int Y;
}
