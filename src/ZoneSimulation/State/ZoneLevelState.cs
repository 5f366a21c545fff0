using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.State;

/// <summary>Level and experience of one levelled zone type.</summary>
public record struct ZoneLevelState
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    public int Level { get; set; }

    /// <summary>Experience collected towards the next level.</summary>
    public int Xp { get; set; }
}
