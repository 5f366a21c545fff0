using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Energy;

/// <summary>Reads the total loot a world object gives for all its energy.</summary>
public interface IZoneLootHalvaneInfo
{
    ZoneStageLootConfig GetTotalLootFor(EntityId entityId);
}

/// <summary>Pays the loot of energy invested in a world object, in parts that sum to its total.</summary>
public interface IZoneLootHalvaneLogic : IZoneLootHalvaneInfo
{
    void CollectLootFor(EntityId entityId, int energy);

    void CollectRemainingLootFor(EntityId entityId);
}
