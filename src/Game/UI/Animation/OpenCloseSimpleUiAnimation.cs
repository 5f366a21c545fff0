/*
 * Drives an info panel through a state chart: closed, waiting for the delay, opening, opened and
 * closing. Open and Close create the chart on first use and only trigger events; the chart decides
 * what they mean in the current state. The delay and both animations run as activities, and
 * completing one moves the chart on. The panel itself is the target of SimpleUiAnimation, which
 * plays forwards to open and backwards to close.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.UI.Animation;

/// <summary>Opens a small info panel next to a rectangle after a short delay, and closes it again.</summary>
public class OpenCloseSimpleUiAnimation : Component, IStateChartSetup
{
    public static readonly IStateChartEvent OpenEvent = StateChartFactory.CreateEvent();
    public static readonly IStateChartEvent CloseEvent = StateChartFactory.CreateEvent();

    private IStateChart? _stateChart;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    /// <summary>The node that animates the panel; its target is the panel.</summary>
    public SimpleUiAnimation? SimpleUiAnimation { get; set; }

    /// <summary>The canvas in which the panel is placed.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>Seconds between the open request and the panel showing.</summary>
    public float InfoPanelShowDelay { get; set; } = 0.5f;

    public IStateChartIdentifier Id =>
        new StateChartIdentifier<OpenCloseSimpleUiAnimation>(
            InstanceId.ToString(CultureInfo.InvariantCulture)
        );

    public IStateChart? StateChart => _stateChart;

    /// <summary>Places the panel beside <paramref name="anchor"/> and opens it.</summary>
    public void Open(RectTransform anchor)
    {
        ArgumentNullException.ThrowIfNull(anchor);
        EnsureChart();
        // Runs on each call, whatever the state. An opened panel has no transition for OpenEvent,
        // so a second Open only moves it to the new anchor.
        PlacePanel(anchor);
        _stateChart!.Trigger(OpenEvent);
    }

    public void Close()
    {
        // A Close before any Open starts the chart in its closed state, where CloseEvent has no
        // transition.
        EnsureChart();
        _stateChart!.Trigger(CloseEvent);
    }

    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var closed = editor.State("Closed");
        var waitingForOpening = editor.State("WaitingForOpening");
        var opening = editor.State("Opening");
        var opened = editor.State("Opened");
        var closing = editor.State("Closing");

        editor.Initial().Transition().Target(closed);

        // Entered both at the start and after closing, so the panel is inactive whenever the chart
        // rests here.
        closed.Entry(DeactivatePanel);
        closed.Event(OpenEvent).Target(waitingForOpening);

        waitingForOpening.Do(WaitForShowDelay);
        // Closing during the delay skips the close animation; entering closed just deactivates the
        // panel.
        waitingForOpening.Event(CloseEvent).Target(closed);
        waitingForOpening.Transition().Target(opening);

        opening.Do(ShowAndPlayOpen);
        opening.Event(CloseEvent).Target(closing);
        opening.Transition().Target(opened);

        opened.Event(CloseEvent).Target(closing);

        closing.Do(PlayClose);
        // Reopening while closing goes through the full delay again.
        closing.Event(OpenEvent).Target(waitingForOpening);
        closing.Transition().Target(closed);
    }

    protected override void Awake() => DeactivatePanel();

    /// <summary>
    /// Null until the animation has a target, which its own Awake fills in if none was set; placing
    /// and switching the panel then do nothing.
    /// </summary>
    private SceneObject? Panel => SimpleUiAnimation?.Target?.SceneObject;

    private void EnsureChart()
    {
        if (_stateChart is not null)
            return;
        // Without this flag the animation completes the activity at once and plays nothing.
        if (SimpleUiAnimation is not null)
            SimpleUiAnimation.SupportCoreViews = true;
        _stateChart = StateChartFactory.Create(SetupStateChart);
        _stateChart.Start();
    }

    private void PlacePanel(RectTransform anchor)
    {
        if (Canvas is null || Panel is not { } panel)
            return;
        var x = ScreenSpaceUtil.RectTransformToVirtualCameraSpace(anchor, Canvas, Vector2.Zero).X;
        var local = panel.Transform.LocalPosition;
        // Only x follows the anchor; y and z stay as laid out.
        panel.Transform.LocalPosition = local with { X = x };
    }

    private void DeactivatePanel() => Panel?.SetActive(false);

    private void WaitForShowDelay(IStateChartDoActivity activity) =>
        TimedTaskService?.AddTask(InfoPanelShowDelay, () => activity.Complete());

    private void ShowAndPlayOpen(IStateChartDoActivity activity)
    {
        // Must come before playing: if the animation sits on the panel, being enabled stops and
        // resets it, which would cancel a playback already started.
        Panel?.SetActive(true);
        SimpleUiAnimation?.PlayOpenAnimation(activity);
    }

    private void PlayClose(IStateChartDoActivity activity) =>
        SimpleUiAnimation?.PlayCloseAnimation(activity);
}
