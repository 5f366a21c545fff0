using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>The zone type of a design-time entity of a stage.</summary>
[RequiredForArchetype(ZoneArchetype.Collectable, IsOptional = true)]
public record struct ZoneTypeConfig
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    [ForeignKey]
    public ZoneTypeNames.Key ZoneType { get; set; }
}
