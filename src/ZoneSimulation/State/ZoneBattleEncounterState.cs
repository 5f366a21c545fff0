using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>The outcome so far of a battle encounter.</summary>
public record struct ZoneBattleEncounterState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    [ForeignKey]
    public EntityId StageId { get; set; }

    public BattleState BattleState { get; set; }
}
