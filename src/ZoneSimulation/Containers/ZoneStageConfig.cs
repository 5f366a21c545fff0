using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Containers;

/// <summary>The game design of one stage, read from one JSON text per stage.</summary>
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
