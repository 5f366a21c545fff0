using System.Numerics;
using Brindor.Game.Characters.Views;
using Brindor.Game.World.Colliders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.World.Overlays;

/// <summary>Shows an overlay over its object once a character has stood in its range for a while.</summary>
public sealed class OverlayOnCharacterCollisionStateChart
    : BaseCharacterColliderStateChart,
        IOverlayOffset
{
    private TimedTask _pendingOverlay;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    [field: Inject]
    public IGameWorldOverlayService OverlayService { get; } = null!;

    public GameWorldOverlayType OverlayType { get; set; }

    /// <summary>World-space offset from the template's position.</summary>
    public Vector3 OverlayOffset { get; set; }

    /// <summary>Seconds in range before the overlay shows.</summary>
    public float Delay { get; set; }

    /// <summary>Lifts the overlay on screen, so that a small object shows beneath its sign.</summary>
    public OverlayOffsetConfig? ScreenOffsetConfig { get; set; }

    Vector2 IOverlayOffset.OverlayOffset => ScreenOffsetConfig?.Offset ?? Vector2.Zero;

    protected override void SetTriggerReactionType(ColliderTrigger trigger) =>
        trigger.SetTriggerReactionType<AiAgentView>();

    protected override void OnCharacterEnteredRange()
    {
        // Only the newest entry may show the overlay; an older one left pending would show it after the exit.
        CancelPending();
        if (TimedTaskService is { } tasks)
            _pendingOverlay = tasks.AddTask(Delay, RegisterOverlay);
    }

    protected override void OnCharacterExitedRange() => HideAndStopPending();

    // The range goes quiet when the level ends, and would report no exit: a looted chest keeps no sign.
    protected override void OnCleanupNestingLevel(bool isTerminating)
    {
        base.OnCleanupNestingLevel(isTerminating);
        HideAndStopPending();
    }

    protected override void OnDestroy()
    {
        HideAndStopPending();
        base.OnDestroy();
    }

    private void RegisterOverlay()
    {
        _pendingOverlay = default;
        if (WorldObject is { } worldObject)
            OverlayService?.RegisterOverlay(
                worldObject.EntityId,
                Transform,
                OverlayType,
                OverlayOffset
            );
    }

    private void HideAndStopPending()
    {
        if (WorldObject is { } worldObject)
            OverlayService?.UnregisterOverlay(worldObject.EntityId, OverlayType);
        CancelPending();
    }

    private void CancelPending()
    {
        if (_pendingOverlay.IsValid && TimedTaskService is { IsActive: true } tasks)
            tasks.RemoveTask(ref _pendingOverlay);
        _pendingOverlay = default;
    }
}
