using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.State;

/// <summary>A friendship level reached with a character and not yet confirmed.</summary>
public record struct ZoneFriendshipLevelUpState
{
    [PrimaryKey]
    public ZoneTypeNames.Key NpcType { get; set; }

    public int Level { get; set; }
}
