using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>A conversion building type: what its slots accept and yield.</summary>
[RequiredForArchetype(ZoneArchetype.ConversionBuilding)]
public record struct ZoneConversionBuildingConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    /// <summary>Seconds a filled slot cools down.</summary>
    public int CooldownDuration { get; set; }

    /// <summary>What a full slot yields.</summary>
    public ZoneIntData TargetResource { get; set; }

    /// <summary>Accepted inputs and their amounts.</summary>
    public List<ZoneIntData> SourceResources { get; set; }
}
