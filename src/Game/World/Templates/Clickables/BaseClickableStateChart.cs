/*
 * Turns a tap on a world object into an event of its chart and a message on the hub.
 * CreateResources builds the interaction child with a ClickableObject as receiver and leaves it
 * inactive; the inherited SetInteractable later activates it and registers TriggerInteraction as
 * handler. Derived templates wait for OnClickedEvent and use IsOwn to pick out messages about
 * their own entity.
 */
using Brindor.Core.Utilities.Attributes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.World.Selection;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Templates.Clickables;

/// <summary>A template that takes taps through a click receiver on its interaction child.</summary>
public abstract class BaseClickableStateChart : BaseInteractableStateChart
{
    /// <summary>Shared by every clickable template, so a pending tap moves whichever state waits for it.</summary>
    public static readonly IStateChartEvent OnClickedEvent = StateChartFactory.CreateEvent(
        "OnClickedEvent"
    );

    /// <summary>
    /// Null until CreateResources has run on the first initialisation; Receiver throws before that.
    /// </summary>
    private ClickableObject? _clickableObject;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInputRestrictionService InputRestrictionService { get; } = null!;

    [field: Inject]
    public IWorldObjectSelectionService WorldObjectSelectionService { get; } = null!;

    [field: CreateAssetButton(ShowFoldout = true)]
    public ClickableStateChartConfig? FeedbackConfig { get; set; }

    protected override InteractionReceiver Receiver =>
        _clickableObject
        ?? throw new InvalidOperationException($"{Describe()} has no receiver yet");

    protected override object? CreateResources()
    {
        var child = SetupInteractableObject("ClickableObject");
        var feedback = FeedbackOrDefault(FeedbackConfig, Describe());
        _clickableObject = child.AddComponent<ClickableObject>();
        _clickableObject.ShakeFeedbackTime = feedback.ShakeFeedbackTime;
        _clickableObject.ShakeForce = feedback.ShakeForce;
        // The wobble acts on the template's own transform, because the interaction child is
        // invisible.
        _clickableObject.FeedbackTransform = Transform;
        _clickableObject.Active = false;
        return _clickableObject;
    }

    public void TriggerFeedback() => Receiver.TriggerWobble();

    /// <summary>The tap handler: schedules the chart's click and tells the game at once.</summary>
    public override void TriggerInteraction()
    {
        var restriction = InputRestrictionService;
        // A refused tap neither reaches the chart nor is published; with no restriction service
        // every tap passes. The false marks a tap, where the swipe template passes true.
        if (restriction is not null && !restriction.IsWorldObjectInteractable(Receiver, false))
            return;
        StateChart?.TriggerDelayed(OnClickedEvent, SubscriptionOrigin.System);
        MessageHub?.Publish(new ClickedOnWorldObjectEvent(OwnId, Receiver.SceneObject));
    }

    /// <summary>
    /// Falls back to the default id when there is no world object.
    /// </summary>
    protected ZoneSimulation.Ids.EntityId OwnId => WorldObject?.EntityId ?? default;

    protected bool IsOwn(ZoneSimulation.Ids.EntityId entityId) => entityId == OwnId;

    protected void SelectObject() => WorldObjectSelectionService?.SelectGameWorldObject(OwnId);

    /// <summary>
    /// Switches off the colliders only, which does no harm when clean-up runs twice.
    /// </summary>
    protected override void OnCleanupNestingLevel(bool isTerminating) => SetCollidersEnabled(false);
}
