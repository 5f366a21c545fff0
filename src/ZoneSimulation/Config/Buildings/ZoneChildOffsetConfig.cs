using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Buildings;

/// <summary>The cell offset at which a child object of a type sits from its parent.</summary>
public record struct ZoneChildOffsetConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    public int X { get; set; }

    public int Y { get; set; }
}
