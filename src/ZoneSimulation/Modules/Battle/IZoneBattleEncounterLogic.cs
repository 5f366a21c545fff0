using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Battle;

/// <summary>Reads the battle encounters of the stages and the one being fought.</summary>
public interface IZoneBattleEncounterDataProvider
{
    IZoneListReadAccess<ZoneBattleEncounterState, EntityId> Data { get; }

    /// <summary><see cref="EntityId.Invalid"/> when no battle is started.</summary>
    EntityId GetCurrentBattleEncounter();

    ZoneBattleEncounterState GetCurrentBattleState();
}

/// <summary>Starts battles and takes in their results.</summary>
public interface IZoneBattleEncounterLogic : IZoneBattleEncounterDataProvider
{
    new IZoneCompositeListWriteAccess<ZoneBattleEncounterState, EntityId, EntityId> Data { get; }

    void StartBattle(EntityId entityId);

    void EvaluateBattleResult(BattleState battleState, List<ZoneBattleSquadCasualty> casualties);
}
