using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Boosts;

/// <summary>An order-reward boost type.</summary>
[RequiredForArchetype(ZoneArchetype.OrderRewardBoost)]
public record struct ZoneOrderRewardBoostConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType;

    /// <summary>Whose orders.</summary>
    public ZoneTypeNames.Key NpcType;

    /// <summary>Which reward.</summary>
    public ZoneTypeNames.Key ItemType;

    /// <summary>Seconds; 0 lasts for ever.</summary>
    public float Duration;

    public int Percent;
}
