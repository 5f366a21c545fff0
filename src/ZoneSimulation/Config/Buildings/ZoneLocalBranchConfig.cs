using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Buildings;

/// <summary>The local-branch building that belongs to a main building.</summary>
public record struct ZoneLocalBranchConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key MainBuilding { get; set; }

    [ForeignKey]
    public ZoneTypeNames.Key LocalBranchBuilding { get; set; }
}
