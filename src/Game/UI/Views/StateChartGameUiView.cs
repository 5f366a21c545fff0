using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.UI.Views;

/// <summary>
/// A screen whose behaviour is a chart: built once when loaded, started each time the screen has opened and
/// ended when it closes, so every opening begins at the chart's initial state.
/// </summary>
public abstract class StateChartGameUiView : GameUiView, IStateChartSetup
{
    private readonly IStateChartEvent _closeEvent = StateChartFactory.CreateEvent("evClose");

    protected IStateChart? Statemachine { get; private set; }

    public abstract IStateChartIdentifier Id { get; }

    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var view = editor.State("GameUiViewState");
        editor.Initial().Transition().Target(view);
        SetupGameUiStateChart(view.Nest());
        view.Event(_closeEvent).Target(editor.Final());
    }

    protected abstract void SetupGameUiStateChart(IStateChartEditor editor);

    protected virtual void OnViewLoaded() { }

    protected override void OnLoaded()
    {
        Statemachine = StateChartFactory.Create(SetupStateChart);
        OnViewLoaded();
    }

    protected override void OnOpened() => Statemachine?.Start();

    protected override void OnClosed() => Statemachine?.Trigger(_closeEvent);
}
