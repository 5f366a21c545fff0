using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Timing;
using Brindor.Game.World.Templates;
using Brindor.StateCharts;

namespace Brindor.Game.World.Selection;

/// <summary>Shows its object highlighted for as long as its child runs, whatever the selection.</summary>
public sealed class HighlightObjectStateChart : BaseStateChart
{
    private SelectableObjectView? _selectableObjectView;

    /// <summary>The child template nested while the object is highlighted.</summary>
    public BaseStateChart ObjectHighlightedStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = ObjectHighlightedStateChart;
        var highlighted = editor.State("ObjectHighlighted");
        initialState.Transition().Target(highlighted);
        highlighted.Entry(SelectObject);
        highlighted.NestWithResult(child, successState, failState);
        highlighted.Exit(DeselectObject);
    }

    protected override object? CreateResources()
    {
        FindView();
        return null;
    }

    private void SelectObject()
    {
        // A visual loaded anew since, as a construction site's at its next step, takes the highlight too.
        if (
            _selectableObjectView is not { IsDestroyed: false } known
            || known.SceneObject != WorldObject?.LoadedView
        )
            FindView();
        _selectableObjectView?.SetHeld(true);
    }

    private void FindView()
    {
        if (EngineTime.IsPlaying && WorldObject?.LoadedView is { IsDestroyed: false } view)
            _selectableObjectView = view.GetOrCreateComponent<SelectableObjectView>();
    }

    private void DeselectObject()
    {
        if (_selectableObjectView is { IsDestroyed: false } view)
            view.SetHeld(false);
    }
}
