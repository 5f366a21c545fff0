using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Modules.Battle;

/// <summary>Units of one squad type lost in a battle.</summary>
public sealed class ZoneBattleSquadCasualty(int entityId, ZoneTypeNames.Key squadType, int amount)
{
    /// <summary>The battle unit.</summary>
    public int EntityId { get; set; } = entityId;

    public ZoneTypeNames.Key SquadType { get; set; } = squadType;

    public int Amount { get; set; } = amount;
}
