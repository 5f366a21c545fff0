/*
 * Wraps a child state chart and, while it runs, turns highlight messages into the look of its own
 * object. Entering the state finds or creates the SelectableObjectView on the loaded visual; event
 * effects then go through SetSelection, which drops messages for other objects. The child's result
 * leads to the success or fail state, and leaving the state takes the selection highlight off.
 */
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Energy;

namespace Brindor.Game.World.Selection;

/// <summary>While its child runs, shows its object highlighted whenever the selection's highlight names it.</summary>
public sealed class SelectableObjectStateChart : BaseStateChart
{
    private SelectableObjectView? _selectableObjectView;

    /// <summary>The child template nested while the object is selectable.</summary>
    public BaseStateChart SelectableStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = SelectableStateChart;
        var selectable = editor.State("SelectableState");
        initialState.Transition().Target(selectable);
        selectable.Entry(InitView);
        selectable.NestWithResult(child, successState, failState);
        selectable.EventEffect<WorldObjectHighlightedEvent>(m =>
            SetSelection(m.HighlightedObject, true)
        );
        selectable.EventEffect<WorldObjectHighlightRemovedEvent>(m =>
            SetSelection(m.HighlightedObject, false)
        );
        // The event's content is ignored and OwnId passed, which satisfies the id check in
        // SetSelection. A highlight kept by SetHeld stays on.
        selectable.EventEffect<ZoneEnergyIsZeroEvent>(_ => SetSelection(OwnId, false));
        selectable.Exit(() => SetSelection(OwnId, false));
    }

    private EntityId OwnId => WorldObject.EntityId;

    private void InitView()
    {
        // A view from an earlier entry is reused while it exists; after the visual was replaced, a
        // new one is fetched.
        if (_selectableObjectView is { IsDestroyed: false })
            return;
        var view =
            WorldObject.LoadedView
            ?? throw new InvalidOperationException(
                $"{nameof(SelectableObjectStateChart)} on \"{Name}\" runs before its object's view is loaded"
            );
        _selectableObjectView = view.GetOrCreateComponent<SelectableObjectView>();
    }

    private void SetSelection(EntityId entityId, bool selected)
    {
        // The visual can be destroyed before the exit effect runs, so a missing view is passed
        // over quietly.
        if (entityId != OwnId || _selectableObjectView is not { IsDestroyed: false } view)
            return;
        view.SetSelected(selected);
    }
}
