/*
 * Holds the design data of one boost type, keyed by ZoneType, whose scope takes two values
 * together: the NPC whose orders count and the item among their rewards.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Boosts;

/// <summary>An order-reward boost type.</summary>
[RequiredForArchetype(ZoneArchetype.OrderRewardBoost)]
public record struct ZoneOrderRewardBoostConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    /// <summary>Whose orders.</summary>
    public ZoneTypeNames.Key NpcType { get; set; }

    /// <summary>Which reward.</summary>
    public ZoneTypeNames.Key ItemType { get; set; }

    /// <summary>Seconds; 0 lasts for ever.</summary>
    public float Duration { get; set; }

    public int Percent { get; set; }
}
