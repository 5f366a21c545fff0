using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.GameDesign;

/// <remarks>
/// The tables below span the configurations of every loaded stage, in stage order. A stage appended while the zone
/// runs shows in their lists at once, and is found by key once the simulation's caches are invalidated.
/// </remarks>
public partial interface IZoneGameDesign
{
    IZoneListReadAccess<ZoneWorldObjectConfig, EntityId> StageObjects { get; }

    IZoneListReadAccess<ZoneTypeConfig, EntityId> ZoneTypes { get; }

    IZoneListReadAccess<ZoneStageUnveilGroupConfig, UnveilGroupId> StageUnveilGroups { get; }

    IZoneListReadAccess<ZoneMarkerConfig, EntityId> Markers { get; }

    IZoneListReadAccess<ZoneInitialProductionConfig, EntityId> InitialProductions { get; }

    /// <summary>The encounters of every stage; the rules and the game only read through it.</summary>
    IZoneCompositeListWriteAccess<
        ZoneBattleEncounterConfig,
        EntityId,
        EntityId
    > BattleEncounters { get; }
}
