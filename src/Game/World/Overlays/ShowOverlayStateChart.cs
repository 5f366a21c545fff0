/*
 * Builds a single state whose entry registers the overlay and whose exit unregisters it, so the
 * overlay lasts as long as that state. A WorldObjectHighlightRemovedEvent leads to success, and no
 * transition here targets failState. Both steps do nothing while WorldObject is null.
 */
using System.Numerics;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Overlays;

/// <summary>Shows an overlay over its object until any object's highlight goes away.</summary>
public sealed class ShowOverlayStateChart : BaseStateChart
{
    [field: Inject]
    public IGameWorldOverlayService OverlayService { get; } = null!;

    public GameWorldOverlayType OverlayType { get; set; }

    /// <summary>World-space offset from the template's position.</summary>
    public Vector3 OverlayPosition { get; set; }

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
        // Taking this transition leaves the start state, which runs HideOverlay, so success needs
        // no removal of its own.
        start.Event<WorldObjectHighlightRemovedEvent>().Target(successState);
    }

    private void ShowOverlay()
    {
        if (WorldObject is { } worldObject)
            OverlayService?.RegisterOverlay(
                worldObject.EntityId,
                Transform,
                OverlayType,
                OverlayPosition
            );
    }

    private void HideOverlay()
    {
        // The overlay is found again by entity id and type, so OverlayType must not change between
        // ShowOverlay and this call.
        if (WorldObject is { } worldObject)
            OverlayService?.UnregisterOverlay(worldObject.EntityId, OverlayType);
    }
}
