/*
 * Spends the shown energy on the object by publishing a zone action, then queues a click on the
 * same object. With no energy shown the chart fails and publishes nothing. Success follows as soon
 * as both messages are handed to the hub, without waiting for the queued click to be handled.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.WorldObjects.Costs;

/// <summary>Invests all shown energy in the object and clicks it again at the next late update.</summary>
public sealed class InvestEnergyStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IEnergyViewService EnergyViewService { get; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("HasEnergyChoice");
        var invest = editor.State("InvestEnergyState");
        initialState.Transition().Target(choice);
        choice.Transition().Condition(UserHasEnergy).Target(invest);
        // Covers a shown energy of 0 or less, so an investment of nothing is not sent.
        choice.Transition().ElseCondition().Target(failState);
        invest.Entry(PublishZoneAction);
        invest.Transition().Target(successState);
    }

    private bool UserHasEnergy() => EnergyViewService.GetEnergyDisplayed() > 0;

    private void PublishZoneAction()
    {
        // Read once, so the investment and the click name the same object.
        var id = WorldObject?.EntityId ?? default;
        var hub = MessageHub;
        // The amount is the whole shown energy, not the object's remaining need: with 8 shown, 8
        // is sent.
        hub.Publish(
            new ZoneInvestEnergyAction
            {
                Id = id,
                energyInvestment = EnergyViewService.GetEnergyDisplayed(),
            }
        );
        // Deferred so that the click comes after the investment has been published and this chart
        // has had the chance to finish; an immediate click would arrive while this state is still
        // being entered.
        hub.PublishDeferred(new EntityClickedEvent(id));
    }
}
