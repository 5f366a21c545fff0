using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.UI.Restriction;
using Brindor.Game.World.Objects;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Templates.Clickables;

/// <summary>
/// The receiver on a world object's interaction child that the interaction modes hand taps or swipes to: it
/// ignores them while inactive, otherwise wobbles its feedback transform and calls its handlers.
/// </summary>
public abstract class InteractionReceiver : Component, IInteractable, IEntityId
{
    private const int WobbleVibrato = 10;
    private const float WobbleElasticity = 1f;

    private readonly List<Action> _handlers = [];

    /// <summary>Whether taps or swipes reach the handlers; a receiver a chart adds starts inactive.</summary>
    public bool Active { get; set; } = true;

    public EntityId EntityId { get; set; }

    public ZoneTypeNames.Key ZoneType { get; set; }

    /// <summary>Seconds of the wobble; 0 or less switches it off.</summary>
    public float ShakeFeedbackTime { get; set; } = 0.5f;

    public Vector3 ShakeForce { get; set; } = new(0f, 0.15f, 0f);

    /// <summary>The transform that wobbles; the receiver's own when none is set.</summary>
    public Transform? FeedbackTransform { get; set; }

    public void AddHandler(Action handler) => _handlers.Add(handler);

    public void RemoveHandler(Action handler) => _handlers.Remove(handler);

    /// <summary>Completes a running wobble and plays a fresh one.</summary>
    public void TriggerWobble()
    {
        if (ShakeFeedbackTime <= 0f)
            return;
        var target = FeedbackTransform ?? Transform;
        target.KillTweens(complete: true);
        target.PunchScale(ShakeForce, ShakeFeedbackTime, WobbleVibrato, WobbleElasticity);
    }

    /// <summary>A receiver placed with its own entity keeps it; otherwise it stands for the world object above it.</summary>
    protected override void OnEnable()
    {
        if (EntityId.IsValid)
            return;
        var worldObject = SceneObject.GetComponentInParent<WorldObjectComponent>();
        if (worldObject is null)
            return;
        EntityId = worldObject.EntityId;
        ZoneType = worldObject.ZoneType;
    }

    protected void Receive()
    {
        if (!Active)
            return;
        TriggerWobble();
        foreach (var handler in _handlers.ToArray())
            handler();
    }
}

/// <summary>Takes taps for a world object.</summary>
public sealed class ClickableObject : InteractionReceiver
{
    /// <summary>A tap on the object.</summary>
    public void OnPointerClick() => Receive();

    /// <summary>The handlers an accepted tap calls, in the order they were added.</summary>
    public event Action OnClickAction
    {
        add => AddHandler(value);
        remove => RemoveHandler(value);
    }

    public void RegisterOnClick(Action handler) => OnClickAction += handler;

    public void UnregisterFromClick(Action handler) => OnClickAction -= handler;
}

/// <summary>Takes swipes for a world object.</summary>
public sealed class SwipeableObject : InteractionReceiver
{
    /// <summary>A swipe over the object.</summary>
    public void OnPointerSwipe() => Receive();

    /// <summary>The handlers an accepted swipe calls, in the order they were added.</summary>
    public event Action OnSwipeAction
    {
        add => AddHandler(value);
        remove => RemoveHandler(value);
    }

    public void RegisterOnSwipe(Action handler) => OnSwipeAction += handler;

    public void UnregisterFromSwipe(Action handler) => OnSwipeAction -= handler;
}
