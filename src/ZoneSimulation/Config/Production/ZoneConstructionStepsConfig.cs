using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>The construction steps of a type, in step order.</summary>
[RequiredForArchetype(ZoneArchetype.ProductionBuilding)]
public record struct ZoneConstructionStepsConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    public List<ZoneConstructionStepConfig> Steps { get; set; }
}
