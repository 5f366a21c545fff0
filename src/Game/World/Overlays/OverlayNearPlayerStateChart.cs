using System.Numerics;
using Brindor.Engine.Timing;
using Brindor.Game.World.References;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Overlays;

/// <summary>
/// Shows an overlay over its object once the player's character has stood within range for a while, and takes it
/// away when the character walks off. Runs its child meanwhile.
/// </summary>
public sealed class OverlayNearPlayerStateChart : BaseStateChart, IOverlayOffset
{
    private bool _inRange;
    private float _inRangeSince;
    private bool _shown;

    [Inject]
    public IGameWorldReferenceService? GameWorldReferenceService { get; set; }

    [Inject]
    public IGameWorldOverlayService? OverlayService { get; set; }

    public GameWorldOverlayType OverlayType { get; set; }

    /// <summary>World-space offset from the template's position.</summary>
    public Vector3 OverlayOffset { get; set; }

    /// <summary>Lifts the overlay on screen, so that a small object shows beneath its sign.</summary>
    public OverlayOffsetConfig? ScreenOffsetConfig { get; set; }

    Vector2 IOverlayOffset.OverlayOffset => ScreenOffsetConfig?.Offset ?? Vector2.Zero;

    /// <summary>Ground distance, in world units, within which the character counts as near.</summary>
    public float Range { get; set; }

    /// <summary>Seconds near before the overlay shows.</summary>
    public float Delay { get; set; }

    /// <summary>The child template nested by this one.</summary>
    public BaseStateChart? FinalState { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = Required(FinalState, "child template");
        initialState.NestWithResult(child, successState, failState);
    }

    protected override void Update()
    {
        var near = IsActive && IsPlayerNear();
        if (near && !_inRange)
            _inRangeSince = EngineTime.Time;
        _inRange = near;
        if (near && !_shown && EngineTime.Time - _inRangeSince >= Delay)
            Show();
        else if (!near && _shown)
            Hide();
    }

    // A level that ends only to run again at once keeps its overlay; the next frame takes it away otherwise.
    protected override void OnCleanupNestingLevel(bool isTerminating)
    {
        if (isTerminating)
            Hide();
    }

    protected override void OnDestroy()
    {
        Hide();
        base.OnDestroy();
    }

    private bool IsPlayerNear()
    {
        if (GameWorldReferenceService?.PlayerCharacter is not { IsDestroyed: false } player)
            return false;
        var apart = player.Transform.Position - Transform.Position;
        return new Vector2(apart.X, apart.Z).Length() <= Range;
    }

    private void Show()
    {
        if (WorldObject is not { } worldObject || OverlayService is not { } overlays)
            return;
        overlays.RegisterOverlay(worldObject.EntityId, Transform, OverlayType, OverlayOffset);
        _shown = true;
    }

    private void Hide()
    {
        _inRange = false;
        if (!_shown)
            return;
        _shown = false;
        if (WorldObject is { } worldObject)
            OverlayService?.UnregisterOverlay(worldObject.EntityId, OverlayType);
    }
}
