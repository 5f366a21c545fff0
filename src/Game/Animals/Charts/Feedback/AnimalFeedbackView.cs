/*
 * Draws the feedback bubble of one animal and redraws it as the zone changes. Setup stores the
 * overlay id, connects the button, draws the current state and subscribes to finished processes
 * and distributed feed. UpdateView reads the animal's state from the zone and activates at most
 * one of four groups through ShowOnly, filling in icons where the group has them. The event
 * handlers filter by the current EntityId and call UpdateView again, until OnDisable ends the
 * subscriptions.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Processes;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Overlays.Items;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Animals;

namespace Brindor.Game.Animals.Charts.Feedback;

/// <summary>
/// The widget above an animal: the products waiting, the missing feed, a ready gift or the sleeping sign, kept up
/// to date while it is shown. A tap on it is a tap on the animal.
/// </summary>
public sealed class AnimalFeedbackView : GameWorldOverlayItemView
{
    /// <summary>
    /// True from the subscription in Setup to the removal in OnDisable. It keeps a repeated Setup
    /// from subscribing twice, which would redraw the widget twice per event.
    /// </summary>
    private bool _listening;

    public SceneObject? CollectFeedbackSceneObject { get; set; }

    public SceneObject? IdleFeedbackSceneObject { get; set; }

    public SceneObject? NoFoodFeedbackSceneObject { get; set; }

    public SceneObject? GiftSceneObject { get; set; }

    /// <summary>
    /// The icon slots, filled from index 0; their count limits how many products can be shown.
    /// </summary>
    public List<ZoneTypeImage> CollectIconImages { get; set; } = [];

    public ZoneTypeImage? FeedTypeImage { get; set; }

    public UiDynamicReferenceComponent? UiDynamicReferenceComponent { get; set; }

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    /// <summary>Takes the tap that goes on to the animal; a bubble without one lets taps through.</summary>
    public Button? Button { get; set; }

    [field: Inject]
    public IGameWorldReferenceService ReferenceService { get; } = null!;

    /// <summary>
    /// Follows OverlayId, so a Setup for another animal redirects taps and event filters without
    /// any new wiring.
    /// </summary>
    public EntityId EntityId => OverlayId.EntityId;

    /// <summary>Starts showing an overlay; the data is not used.</summary>
    public override void Setup(OverlayId overlayId, IUiData? uiData)
    {
        // Set first, because the tap and event handlers find their animal through it.
        OverlayId = overlayId;
        // Setup can run again on the same widget; clearing leaves one handler, so one tap stays
        // one tap.
        Button?.OnClick.RemoveAllListeners();
        Button?.OnClick.AddListener(OnClicked);
        UpdateView(overlayId.EntityId);
        // Existing subscriptions need no renewal for a new overlay, as the handlers compare with
        // EntityId when a message arrives.
        if (_listening)
            return;
        var hub = MessageHub;
        hub.Subscribe<AnimalProcessFinishedEvent>(OnProcessFinished, this);
        hub.Subscribe<ZoneFeedDistributedEvent>(OnFeedDistributed, this);
        _listening = true;
    }

    /// <summary>
    /// Passes the same handlers and subscriber as Setup did. Resetting the flag lets the next Setup
    /// subscribe again.
    /// </summary>
    protected override void OnDisable()
    {
        if (!_listening)
            return;
        MessageHub?.Unsubscribe<AnimalProcessFinishedEvent>(OnProcessFinished, this);
        MessageHub?.Unsubscribe<ZoneFeedDistributedEvent>(OnFeedDistributed, this);
        _listening = false;
    }

    public void UpdateView(EntityId entity)
    {
        var info = Stage.Animal.GetInfo(entity, TimeService.GetDateTimeNow());
        switch (info.State)
        {
            case ZoneAnimalInfo.AnimalState.Collectable:
                ShowCollectFeedback(info.ProductionType, info.FinishedProductionAmount);
                // The key is built from the animal's type and its product, with an invalid entity,
                // so it stands for this kind of product bubble and not for one particular animal.
                if (UiDynamicReferenceComponent is not null)
                    UiDynamicReferenceComponent.Reference = new UiReferenceKey(
                        info.AnimalType,
                        new EntityReference(EntityId.Invalid),
                        info.ProductionType,
                        ZoneTypeNames.Group.None
                    );
                break;
            case ZoneAnimalInfo.AnimalState.Producing:
                // Producing has no group of its own. An animal can reach this state while the
                // widget is still up, for instance after feeding, and the old sign must go.
                Hide();
                break;
            case ZoneAnimalInfo.AnimalState.NoFeed:
                ShowNoFoodFeedback(info.FeedType);
                break;
            case ZoneAnimalInfo.AnimalState.GiftReady:
                ShowGiftFeedback();
                break;
            case ZoneAnimalInfo.AnimalState.Sleeping:
                ShowIdleFeedback();
                break;
            default:
                throw new ArgumentOutOfRangeException($"Illegal switch case: {info.State}");
        }
    }

    /// <summary>
    /// No group matches null, so every group that is set gets switched off.
    /// </summary>
    public void Hide() => ShowOnly(null);

    public void ShowCollectFeedback(ZoneTypeNames.Key type, int amount)
    {
        // Too few slots are logged but not fatal: with 3 slots and an amount of 5, the error is
        // written and three icons are shown.
        if (CollectIconImages.Count < amount)
            BrindorCoreLogger.Error(
                this,
                $"AnimalFeedbackView: Not enough resource icon on prefab, available: {CollectIconImages.Count}, needed: {amount}"
            );
        ShowOnly(CollectFeedbackSceneObject);
        // Visits all slots, not just the first ones, so icons left from a larger amount disappear.
        // With 4 slots and an amount of 2, slots 0 and 1 get the type and are shown, 2 and 3 are
        // hidden; an amount of 0 hides them all.
        for (var i = 0; i < CollectIconImages.Count; i++)
        {
            var icon = CollectIconImages[i];
            var shown = i < amount;
            if (shown)
                icon.ZoneType = type;
            icon.SceneObject.SetActive(shown);
            // A slot may lay a shadow under its icon, shown and hidden with it.
            var slot = icon.SceneObject.Parent?.GetComponent<AnimalCollectFeedbackView>();
            if (shown)
                slot?.Show(type);
            else
                slot?.Hide();
        }
    }

    /// <summary>
    /// The icon shows the feed the animal lacks, as UpdateView takes it from the zone's info.
    /// </summary>
    public void ShowNoFoodFeedback(ZoneTypeNames.Key feedType)
    {
        ShowOnly(NoFoodFeedbackSceneObject);
        if (FeedTypeImage is not null)
            FeedTypeImage.ZoneType = feedType;
    }

    public void ShowGiftFeedback() => ShowOnly(GiftSceneObject);

    public void ShowIdleFeedback() => ShowOnly(IdleFeedbackSceneObject);

    private void OnClicked() => BubbleTaps.TapObjectUnder(ReferenceService, EntityId);

    /// <summary>
    /// The hub reports the finishes of other animals too. Skipped finishes also redraw here,
    /// although AnimalStateChart ignores them.
    /// </summary>
    private void OnProcessFinished(AnimalProcessFinishedEvent message)
    {
        if (message.EntityId == EntityId)
            UpdateView(EntityId);
    }

    /// <summary>
    /// Feed is reported per animal type, so the animal's own type is looked up for the comparison.
    /// UpdateView then decides from the zone's state whether the missing-feed sign goes.
    /// </summary>
    private void OnFeedDistributed(ZoneFeedDistributedEvent message)
    {
        if (message.AnimalType == Stage.ZoneType.Get(EntityId))
            UpdateView(EntityId);
    }

    /// <summary>Exactly the given group is active; none hides all four.</summary>
    private void ShowOnly(SceneObject? shown)
    {
        // Compares by reference, and a group that is not set is passed over. For the gift group,
        // the other three receive false and the gift receives true.
        foreach (
            var group in new[]
            {
                CollectFeedbackSceneObject,
                IdleFeedbackSceneObject,
                NoFoodFeedbackSceneObject,
                GiftSceneObject,
            }
        )
            group?.SetActive(ReferenceEquals(group, shown));
    }

    /// <summary>
    /// Throws with the widget's name when no stage is loaded, so drawing never goes on without zone
    /// data.
    /// </summary>
    private ZoneSimulation.Simulation.IZoneStageDataProvider Stage =>
        Require(InfoService.Stage, "zone stage");

    private T Require<T>(T? value, string what)
        where T : class =>
        value
        ?? throw new InvalidOperationException($"Animal feedback view \"{Name}\" has no {what}");
}
