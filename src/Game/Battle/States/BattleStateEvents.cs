/*
 * Holds the single shared instance of each event, so that the transitions built in
 * BattleStateChart and the handlers that trigger them refer to the same object.
 */
using Brindor.Foundation.Messaging;
using Brindor.StateCharts;

namespace Brindor.Game.Battle.States;

/// <summary>The battle chart's own events.</summary>
public static class BattleStateEvents
{
    /// <summary>
    /// Its target varies: the start of a fight from setup or healing, the running fight from pause
    /// or aiming, and setup from preselection.
    /// </summary>
    public static readonly IStateChartEvent SwitchToCombatModeEvent =
        StateChartFactory.CreateEvent();
    public static readonly IStateChartEvent SwitchToHealingModeEvent =
        StateChartFactory.CreateEvent();
    public static readonly IStateChartEvent SwitchToResultModeEvent =
        StateChartFactory.CreateEvent();
    public static readonly IStateChartEvent SwitchToPauseModeEvent =
        StateChartFactory.CreateEvent();
    public static readonly IStateChartEvent SwitchToTargetAbilityModeEvent =
        StateChartFactory.CreateEvent();
    public static readonly IStateChartEvent UnloadCombatEvent = StateChartFactory.CreateEvent();
}

/// <summary>The battle chart's hub messages.</summary>
public static class BattleStateMessages
{
    /// <summary>The opening camera flight has ended.</summary>
    public sealed class BattleCameraTransitionEnded : IMessage;
}
