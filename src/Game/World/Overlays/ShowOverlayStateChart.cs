using System.Numerics;
using Brindor.Engine.Timing;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Overlays;

/// <summary>Shows an overlay over its object until any object's highlight goes away, or for a while.</summary>
public sealed class ShowOverlayStateChart : BaseStateChart
{
    private static readonly IStateChartEvent TimeUpEvent = StateChartFactory.CreateEvent(
        "OverlayTimeUp"
    );

    private float _hideAt = float.PositiveInfinity;

    [Inject]
    public IGameWorldOverlayService? OverlayService { get; set; }

    public GameWorldOverlayType OverlayType { get; set; }

    /// <summary>World-space offset from the template's position.</summary>
    public Vector3 OverlayPosition { get; set; }

    /// <summary>Seconds the overlay shows at most; 0 keeps it until a highlight goes away.</summary>
    public float Seconds { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var start = editor.State("Start");
        initialState.Transition().Target(start);
        start.Entry(ShowOverlay);
        start.Exit(HideOverlay);
        start.Event<WorldObjectHighlightRemovedEvent>().Target(successState);
        start.Event(TimeUpEvent).Target(successState);
    }

    protected override void Update()
    {
        if (_hideAt > EngineTime.Time)
            return;
        _hideAt = float.PositiveInfinity;
        StateChart?.TriggerDelayed(TimeUpEvent, SubscriptionOrigin.System);
    }

    private void ShowOverlay()
    {
        if (Seconds > 0)
            _hideAt = EngineTime.Time + Seconds;
        if (WorldObject is { } worldObject)
            Overlays?.RegisterOverlay(
                worldObject.EntityId,
                Transform,
                OverlayType,
                OverlayPosition
            );
    }

    private void HideOverlay()
    {
        _hideAt = float.PositiveInfinity;
        if (WorldObject is { } worldObject)
            Overlays?.UnregisterOverlay(worldObject.EntityId, OverlayType);
    }

    private IGameWorldOverlayService? Overlays => OverlayService;
}
