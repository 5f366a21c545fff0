/*
 * Supplies the state chart templates that query the zone's boat or act on it through the message
 * hub. The two choice templates test one predicate when control reaches their choice state, then
 * hand over to one of two nested charts. The two action templates publish from a state's entry and
 * move on to success. The shared base reads the boat and the clock afresh on each call, so a
 * decision reflects the moment it is made. In a choice, success is open to one branch only, so a
 * surrounding chart can take failure to mean that the step did not apply.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Hud;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Boat;

namespace Brindor.Game.Boat.Charts;

/// <summary>Boat templates that read the zone's boat.</summary>
public abstract class BoatZoneStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    protected IZoneBoatInfo BoatInfo => Required(InfoService.Stage, "zone stage").Boat;

    protected DateTime Now() => TimeService.GetDateTimeNow();

    protected BoatState State() => BoatInfo.GetBoatState(Now());
}

/// <summary>Runs one child while the boat's rewards can be collected; the other branch always fails.</summary>
public sealed class BoatApplyRewardChoice : BoatZoneStateChart
{
    public BaseStateChart RewardsWereApplied { get; set; } = null!;

    public BaseStateChart RewardsWereNotApplied { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("RewardsAppliedChoice");
        var applied = editor.State("RewardsAppliedState");
        var notApplied = editor.State("RewardsNotAppliedState");
        initialState.Transition().Target(choice);
        // The two guards are opposites of one predicate: no reward ready leads to applied, a ready
        // reward leads to notApplied.
        choice.Transition().NotCondition(RewardsCanBeCollected).Target(applied);
        choice.Transition().Condition(RewardsCanBeCollected).Target(notApplied);
        // Both outcomes of this child lead to failState, so a parent sees success only when a
        // reward was ready and RewardsWereNotApplied succeeded.
        applied.NestWithResult(RewardsWereApplied, failState, failState);
        notApplied.NestWithResult(RewardsWereNotApplied, successState, failState);
    }

    public bool RewardsCanBeCollected() => BoatInfo.IsRewardReadyForCollection(Now());
}

/// <summary>Opens the reward screen with the boat's rewards, which are applied when the player claims them.</summary>
public sealed class BoatApplyRewardsStateChart : BoatZoneStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var apply = editor.State("BoatApplyRewardsState");
        initialState.Transition().Target(apply);
        apply.Entry(PublishZoneAction);
        // Success follows the publishing of the command and does not wait for the claim, so a
        // chart placed after this one can run while the rewards are still unclaimed.
        apply.Transition().Target(successState);
    }

    private void PublishZoneAction()
    {
        // The lambda below captures this local alone, so the callback handed to the screen holds
        // the hub and not the whole chart.
        var hub = MessageHub;
        // The rewards to show are read now, whereas ZoneBoatApplyRewardsAction is published only
        // when the callback is invoked.
        hub.Publish(
            new OpenRewardScreenCommand(
                () => hub.Publish(new ZoneBoatApplyRewardsAction()),
                BoatInfo.GetCurrentRewards(),
                ZoneTypeNames.Key.None
            )
        );
    }
}

/// <summary>Runs one child while the boat is away, which always fails, else the other.</summary>
public sealed class BoatCooldownChoiceStateChart : BoatZoneStateChart
{
    public BaseStateChart IsCooldownActive { get; set; } = null!;

    public BaseStateChart IsCooldownOverStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("LockedChoice");
        var active = editor.State("CooldownActiveState");
        var over = editor.State("CooldownNonActiveState");
        initialState.Transition().Target(choice);
        choice.Transition().NotCondition(IsCooldownOver).Target(active);
        choice.Transition().Condition(IsCooldownOver).Target(over);
        // A child that succeeds here still ends in failState, so success of this template implies
        // that the boat was not away.
        active.NestWithResult(IsCooldownActive, failState, failState);
        over.NestWithResult(IsCooldownOverStateChart, successState, failState);
    }

    /// <summary>
    /// Arrived, BoardingStarted and Inactive all count as over; SentAway is the one state that
    /// counts as cooling down.
    /// </summary>
    public bool IsCooldownOver() => State() != BoatState.SentAway;
}

/// <summary>Starts the boarding of a boat that has arrived.</summary>
public sealed class BoatStartBoardingActionStateChart : BoatZoneStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var start = editor.State("StartBoardingState");
        initialState.Transition().Target(start);
        start.Entry(PublishZoneAction);
        start.Transition().Target(successState);
    }

    private void PublishZoneAction()
    {
        // Inactive is accepted beside Arrived so that a boat that was never boarded can start too.
        // In another state, such as BoardingStarted, nothing is published, yet the chart still
        // goes on to success.
        if (State() is BoatState.Arrived or BoatState.Inactive)
            MessageHub.Publish(new ZoneBoatStartBoardingAction());
    }
}
