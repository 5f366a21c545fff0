using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Containers;

/// <summary>The game design of one stage, read from one JSON text per stage.</summary>
/// <remarks>A member left out of the text keeps its default, but an explicit null is refused: the rules expect every list.</remarks>
[JsonObject(ItemRequired = Required.DisallowNull)]
public sealed class ZoneStageConfig
{
    [PrimaryKey]
    public EntityId StageId { get; set; }

    public string Name { get; set; } = "";

    public List<ZoneMarkerConfig> StageMarkers { get; set; } = [];

    public List<ZoneStageUnveilGroupConfig> StageUnveilGroups { get; set; } = [];

    public List<ZoneTypeConfig> ZoneTypeConfigs { get; set; } = [];

    public List<ZoneWorldObjectConfig> StageObjects { get; set; } = [];

    public List<ZoneInitialProductionConfig> InitialProductions { get; set; } = [];

    public List<ZoneBattleEncounterConfig> BattleEncounterConfigs { get; set; } = [];
}
