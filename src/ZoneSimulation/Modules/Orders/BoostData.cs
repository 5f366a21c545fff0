using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Modules.Orders;

/// <summary>The skill boosts that raise one reward of an order, by skill.</summary>
public record struct BoostData
{
    public Dictionary<ZoneTypeNames.Key, int> SkillBoostData { get; set; }
}
