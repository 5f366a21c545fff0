using Brindor.Entities.Systems;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>The 24 systems of one battle step, in step order; disabled, so that only the controller runs them.</summary>
public sealed class BattleSimulationSystemGroup : SystemGroup;
