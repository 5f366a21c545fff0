using System.Numerics;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Overlays;

/// <summary>Shows the object's overview tooltip overlay while its child runs.</summary>
public sealed class RegisterOverviewModeTooltip : BaseStateChart
{
    [field: Inject]
    public IGameWorldOverlayService OverlayService { get; } = null!;

    public BaseStateChart ChildState { get; set; } = null!;

    public GameWorldOverlayType OverlayType { get; set; }

    /// <summary>World-space offset from the template's position.</summary>
    public Vector3 Offset { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = ChildState;
        var active = editor.State("OverlayActive");
        initialState.Transition().Target(active);
        active.Entry(RegisterOverlay);
        active.NestWithResult(child, successState, failState);
        active.Exit(UnregisterOverlay);
    }

    // The exit takes this overlay away, so the entry puts it up: a tooltip that never shows would be no tooltip.
    private void RegisterOverlay()
    {
        if (WorldObject is { } worldObject)
            OverlayService?.RegisterOverlay(worldObject.EntityId, Transform, OverlayType, Offset);
    }

    private void UnregisterOverlay()
    {
        if (WorldObject is { } worldObject)
            OverlayService?.UnregisterOverlay(worldObject.EntityId, OverlayType);
    }
}
