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
    public EntityId EntityId { get; set; }

    [ForeignKey]
    public EntityId StageId { get; set; }

    public int MaxDeploymentPoints { get; set; }

    /// <summary>In order.</summary>
    public List<ZoneBattleEncounterWaveConfig> Waves { get; set; }

    public ZoneCollectableLootConfig CollectableLootConfig { get; set; }

    /// <summary>The character that represents it in the world.</summary>
    public ZoneTypeNames.Key RepresentationNPC { get; set; }

    public string BattleFieldId { get; set; }
}
