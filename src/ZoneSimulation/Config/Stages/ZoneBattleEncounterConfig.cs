using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>A battle encounter placed on a stage.</summary>
[RequiredForArchetype(ZoneArchetype.BattleEncounter)]
public record struct ZoneBattleEncounterConfig
{
    [PrimaryKey]
    public EntityId EntityId;

    [ForeignKey]
    public EntityId StageId;

    public int MaxDeploymentPoints;

    /// <summary>In order.</summary>
    public List<ZoneBattleEncounterWaveConfig> Waves;

    public ZoneCollectableLootConfig CollectableLootConfig;

    /// <summary>The character that represents it in the world.</summary>
    public ZoneTypeNames.Key RepresentationNPC;

    public string BattleFieldId;
}
