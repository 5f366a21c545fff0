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
    public EntityId StageId;

    public string Name = "";

    public List<ZoneMarkerConfig> StageMarkers = [];

    public List<ZoneStageUnveilGroupConfig> StageUnveilGroups = [];

    public List<ZoneTypeConfig> ZoneTypeConfigs = [];

    public List<ZoneWorldObjectConfig> StageObjects = [];

    public List<ZoneInitialProductionConfig> InitialProductions = [];

    public List<ZoneBattleEncounterConfig> BattleEncounterConfigs = [];
}
