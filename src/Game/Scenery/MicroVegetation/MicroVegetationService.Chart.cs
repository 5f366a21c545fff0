/*
 * Sets up the state chart that decides when the vegetation is on screen. It waits in Loading for
 * the stage, then checks the performance level and, inside Enabled, whether vegetation is to be
 * hidden. The change events carry no answer: they lead back to a choice that tests its condition
 * again, so a changed condition takes effect here once its event is triggered.
 */
using Brindor.Game.Zone.Stages;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Modules.Unveil;

namespace Brindor.Game.Scenery.MicroVegetation;

public partial class MicroVegetationService : IStateChartSetup
{
    /// <summary>Names the chart's owner to a chart viewer: the class alone.</summary>
    IStateChartIdentifier IStateChartSetup.Id =>
        default(StateChartIdentifier<MicroVegetationService>);

    void IStateChartSetup.SetupStateChart(IStateChartEditor editor) => SetupStateChart(editor);

    private static readonly IStateChartEvent StopServiceEvent = StateChartFactory.CreateEvent(
        "evStopService"
    );
    private static readonly IStateChartEvent PerformanceLevelChanged =
        StateChartFactory.CreateEvent("evEnableMicroVegetation");
    private static readonly IStateChartEvent VisibilityChanged = StateChartFactory.CreateEvent(
        "evShowMicroVegetation"
    );

    private void SetupStateChart(IStateChartEditor editor)
    {
        var loading = editor.State("Loading");
        var vegetation = editor.State("MicroVegetation");
        editor.Initial("Initial").Transition().Target(loading);

        // Hides before the choices run, because Hidden has no entry action and relies on the
        // vegetation being hidden already.
        loading.Exit(HideMicroVegetation);
        loading.Event<StageLoadedEvent>().Target(vegetation);

        // Entry and exit pair up, so the handler is attached just while this state is active.
        vegetation.Entry(SubscribeToPerformanceLevelChanges);
        vegetation.Exit(UnsubscribeFromPerformanceLevelChanges);
        vegetation.Event(StopServiceEvent).Target(editor.Final("Final"));
        SetupMicroVegetationState(vegetation.Nest());
    }

    private void SetupMicroVegetationState(IStateChartEditor editor)
    {
        var level = editor.Choice("PerformanceLevelChoice");
        var enabled = editor.State("Enabled");
        var disabled = editor.State("Disabled");
        editor.Initial("Initial").Transition().Target(level);

        level.Transition().Condition(IsMicroVegetationEnabled).Target(enabled);
        // Without a condition this is the fallback, so it stays after the conditioned one.
        level.Transition().Target(disabled);

        // Even if the level still allows vegetation, this leaves Enabled and goes through
        // VisibleChoice anew.
        enabled.Event(PerformanceLevelChanged).Target(level);
        SetupEnabledState(enabled.Nest());

        disabled.Entry(HideMicroVegetation);
        disabled.Event(PerformanceLevelChanged).Target(level);
    }

    private void SetupEnabledState(IStateChartEditor editor)
    {
        var visibility = editor.Choice("VisibleChoice");
        var visible = editor.State("Visible");
        var hidden = editor.State("Hidden");
        editor.Initial("Initial").Transition().Target(visibility);

        visibility.Transition().Condition(IsHidden).Target(hidden);
        visibility.Transition().Target(visible);

        visible.Entry(ShowMicroVegetation);
        // An effect without a target: a discovery is handled while the chart stays in Visible, and
        // Hidden and Disabled do not react to it.
        visible.EventEffect<UnveilGroupDiscoveredEvent>(OnUnvealGroupDiscovered);
        visible.Exit(HideMicroVegetation);
        visible.Event(VisibilityChanged).Target(visibility);

        hidden.Event(VisibilityChanged).Target(visibility);
    }

    private void SubscribeToPerformanceLevelChanges()
    {
        if (PerformanceTuningService is { } tuning)
            tuning.OnPerformanceLevelChanged += OnPerformanceLevelChanged;
    }

    private void UnsubscribeFromPerformanceLevelChanges()
    {
        if (PerformanceTuningService is { } tuning)
            tuning.OnPerformanceLevelChanged -= OnPerformanceLevelChanged;
    }

    /// <summary>
    /// Turns the tuning service's callback into a chart event; without a state machine it is
    /// dropped.
    /// </summary>
    private void OnPerformanceLevelChanged() =>
        State.StateMachine?.Trigger(PerformanceLevelChanged);
}
