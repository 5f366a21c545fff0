/*
 * Turns a swipe over a world object into an event of its chart. CreateResources builds the
 * interaction child and an inactive SwipeableObject once, while OnInitializeNestingLevel sets the
 * wobble values on every run. Once SetInteractable has registered it, TriggerInteraction passes
 * swipes on as OnSwipedEvent.
 */
using Brindor.Game.Tutorial.Restriction;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Templates.Clickables;

/// <summary>A template that takes swipes through a swipe receiver on its interaction child.</summary>
public abstract class BaseSwipeableStateChart : BaseInteractableStateChart
{
    /// <summary>Shared by every swipeable template.</summary>
    public static readonly IStateChartEvent OnSwipedEvent = StateChartFactory.CreateEvent(
        "OnSwipedEvent"
    );

    private SwipeableObject? _swipeableComponent;

    [field: Inject]
    public IInputRestrictionService InputRestrictionService { get; } = null!;

    public ClickableStateChartConfig? FeedbackConfig { get; set; }

    protected override InteractionReceiver Receiver =>
        _swipeableComponent
        ?? throw new InvalidOperationException($"{Describe()} has no receiver yet");

    protected override object? CreateResources()
    {
        var child = SetupInteractableObject("SwipeableObject");
        _swipeableComponent = child.AddComponent<SwipeableObject>();
        // The receiver gets copies of the entity's id and type, taken once, so the world object
        // must have its id before the first initialisation.
        _swipeableComponent.EntityId = WorldObject?.EntityId ?? default;
        _swipeableComponent.ZoneType = WorldObject?.ZoneType ?? default;
        _swipeableComponent.FeedbackTransform = Transform;
        _swipeableComponent.Active = false;
        return _swipeableComponent;
    }

    protected override void OnInitializeNestingLevel()
    {
        // Initialize calls CreateResources first, so Receiver exists here. A missing configuration
        // is replaced by a default that is kept, so later runs reuse it.
        FeedbackConfig ??= FeedbackOrDefault(null, Describe());
        Receiver.ShakeFeedbackTime = FeedbackConfig.ShakeFeedbackTime;
        Receiver.ShakeForce = FeedbackConfig.ShakeForce;
    }

    /// <summary>The swipe handler: schedules the chart's swipe unless swiping is restricted.</summary>
    public override void TriggerInteraction()
    {
        // Without a restriction service every swipe passes; unlike a tap, a swipe publishes no hub
        // message.
        var restriction = InputRestrictionService;
        if (restriction is not null && !restriction.IsWorldObjectInteractable(Receiver, true))
            return;
        StateChart?.TriggerDelayed(OnSwipedEvent, SubscriptionOrigin.System);
    }

    protected override void OnCleanupNestingLevel(bool isTerminating) => SetCollidersEnabled(false);
}
