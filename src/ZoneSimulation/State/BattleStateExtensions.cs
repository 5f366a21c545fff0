namespace Brindor.ZoneSimulation.State;

/// <summary>What a reported battle state may be.</summary>
public static class BattleStateExtensions
{
    /// <summary>True for the states a finished battle ends in.</summary>
    public static bool IsOutcome(this BattleState state) =>
        state
            is BattleState.Won
                or BattleState.Lost
                or BattleState.TimeIsUp
                or BattleState.Retreated;
}
