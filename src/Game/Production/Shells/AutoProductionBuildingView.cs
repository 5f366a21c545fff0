/*
 * Switches a building's animation between idling and producing. SetIdle and SetInProduction pass
 * an activity and its event to the inherited Tell, and the chart built here moves between its two
 * states on those events.
 */
using System.Globalization;
using Brindor.Game.Views.Buildings;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.Production.Shells;

/// <summary>A self-producing building's visual, told by its template whether it idles or works.</summary>
public sealed class AutoProductionBuildingView : AnimatedProductionView, IProductionBuildingView
{
    /// <summary>
    /// Built from the instance id, so two buildings of the same kind have separate chart
    /// identifiers.
    /// </summary>
    public override IStateChartIdentifier Id =>
        new StateChartIdentifier<AutoProductionBuildingView>(
            InstanceId.ToString(CultureInfo.InvariantCulture)
        );

    protected override void SetupAnimationChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var building = Building;
        var initial = editor.Initial("Initial");
        var choice = editor.Choice("InitialChoice");
        var idle = editor.State("IdleAnimation");
        var production = editor.State("ProductionAnimation");

        initial.Transition().Target(choice);
        // Reads the current activity when the chart starts; any activity other than idle leads to
        // production.
        choice.Transition().Condition(() => CurrentActivity == IdleActivity).Target(idle);
        choice.Transition().ElseCondition().Target(production);

        idle.Entry(StartIdleAnimation);
        idle.Event(ProductionEvent).Target(production);

        // Subscribes before the first step plays, so that its end can be heard; the exit below
        // undoes it, keeping one subscription per stay in the state.
        production.Entry(building.SubscribeToAnimationFinished);
        production.Entry(PlayNextStep);
        production.Exit(building.UnsubscribeFromAnimationFinished);
        production.Event(IdleEvent).Target(idle);
    }

    public void SetIdle() => Tell(IdleActivity, IdleEvent);

    public void SetInProduction() => Tell(ProductionActivity, ProductionEvent);
}
