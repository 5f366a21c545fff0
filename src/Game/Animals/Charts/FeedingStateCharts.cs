/*
 * Holds three charts around animals and their troughs. AnimalPatternStateChart puts the zone's
 * coat pattern on the model, on entry and after each matching change. FeedingSlotStateChoice finds
 * the trough's view and feed type once, then moves between empty and filled as events make it ask
 * the zone again. FeedActionStateChart sends the feeding action for a trough and shows the cost if
 * the zone accepts. The trough's picture is not touched by the feeding chart; it changes only
 * through the events the slot chart listens to.
 */
using System.Numerics;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Farming.Charts;
using Brindor.Game.Processes;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Economy;

namespace Brindor.Game.Animals.Charts;

/// <summary>Gives the animal its coat pattern, again whenever the zone changes it.</summary>
public sealed class AnimalPatternStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public BaseStateChart PatternApplied { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var apply = editor.State("ApplyPattern");
        initialState.Transition().Target(apply);
        apply.Entry(ApplyPattern);
        apply.NestWithResult(PatternApplied, successState, failState);
        // An effect without a target, so the new coat is put on while the PatternApplied child
        // keeps running undisturbed.
        apply.Event<ZoneAnimalPatternChangedEvent>(IsMatchingPatternEvent).Effect(ApplyPattern);
    }

    /// <summary>
    /// Without a world object the right side is null and no event matches.
    /// </summary>
    private bool IsMatchingPatternEvent(ZoneAnimalPatternChangedEvent e) =>
        e.ReferenceId == WorldObject?.EntityId;

    private void ApplyPattern()
    {
        var id = WorldObject?.EntityId ?? default;
        // A placement preview has no zone record yet; it wears the model's first coat.
        if (id.IsInvalid)
            return;
        // The pattern comes from the zone and not from the event, so that entry and change share
        // this one method. A model without a switcher is left as it is.
        var info = Required(InfoService.Stage, "zone stage")
            .Animal.GetInfo(id, TimeService.GetDateTimeNow());
        SceneObject
            .GetComponentInChildren<IAnimalPatternSwitcher>(true)
            ?.ApplyPattern(info.Pattern);
    }
}

/// <summary>Shows or hides the feed in a trough as its stock changes.</summary>
public sealed class FeedingSlotStateChoice : BaseStateChart
{
    /// <summary>
    /// Kept once found, so later runs of the chart skip the search.
    /// </summary>
    private IFeedingSlotView? _slotView;
    /// <summary>
    /// Set together with the view. The event guards and IsSlotFilled rely on it, so
    /// GetFeedingSlotView has to run before them.
    /// </summary>
    private ZoneTypeNames.Key _feedType;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public BaseStateChart EmptySlot { get; set; } = null!;

    public BaseStateChart FilledSlot { get; set; } = null!;

    public LoadViewStateChart? FeedingSlotView { get; set; }

    private ZoneSimulation.Simulation.IZoneStageDataProvider Stage =>
        Required(InfoService.Stage, "zone stage");

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        // Comes before the choice because the choice needs the feed type, and the empty and filled
        // states need the view.
        var getView = editor.State("GetFeedingSlotViewState");
        var choice = editor.Choice("FeedingSlotStateChoice");
        var empty = editor.State("SlotEmpty");
        var filled = editor.State("SlotFilled");

        initialState.Transition().Target(getView);
        // Has to precede InitFeedingSlotView: with the view still null, the Init call would be
        // silently passed over.
        getView.Entry(GetFeedingSlotView);
        getView.Entry(InitFeedingSlotView);
        getView.Transition().Target(choice);
        choice.Transition().Condition(IsSlotFilled).Target(filled);
        // The exact opposite of the condition above, so the choice always has one way out.
        choice.Transition().NotCondition(IsSlotFilled).Target(empty);

        empty.Entry(HideAnimalFeed);
        empty.NestWithResult(EmptySlot, successState, failState);
        // Goes through the choice instead of straight to filled, since the event may mean an item
        // added or removed. If the trough is still empty, this state is simply entered again.
        empty.EventDelayed<ZoneItemAddedOrRemovedEvent>(IsMatchingFeedType).Target(choice);

        filled.Entry(ShowAnimalFeed);
        filled.NestWithResult(FilledSlot, successState, failState);
        filled.EventDelayed<ZoneItemAddedOrRemovedEvent>(IsMatchingFeedType).Target(choice);
        // Only the filled state listens for finished animals; an empty trough is looked at again
        // on stock changes alone.
        filled.EventDelayed<AnimalProcessFinishedEvent>(IsMatchingFeedType).Target(choice);
    }

    private void GetFeedingSlotView()
    {
        // When no view was found, the field stays null and the next entry repeats both the search
        // and the recipe lookup.
        if (_slotView is not null)
            return;
        _slotView = FeedingSlotView?.LoadedSceneObject?.GetComponentInChildren<IFeedingSlotView>(
            true
        );
        // A trough's zone type determines its recipe, and the good that recipe produces is the
        // feed the trough holds.
        _feedType = Stage
            .AnimalFeed.GetRecipeForSlot(WorldObject?.ZoneType ?? default)
            .ProducedGood;
    }

    /// <summary>
    /// Runs on every entry, even with a kept view, so the view receives the world object's current
    /// id.
    /// </summary>
    private void InitFeedingSlotView() => _slotView?.Init(WorldObject?.EntityId ?? default);

    /// <summary>
    /// The answer depends on the present time as well as on the trough and feed, so it is asked for
    /// anew at each choice and not stored.
    /// </summary>
    public bool IsSlotFilled() =>
        Stage.AnimalFeed.IsSlotStocked(
            WorldObject?.EntityId ?? default,
            _feedType,
            TimeService.GetDateTimeNow()
        );

    private void ShowAnimalFeed() => _slotView?.SetState(true);

    private void HideAnimalFeed() => _slotView?.SetState(false);

    private bool IsMatchingFeedType(ZoneItemAddedOrRemovedEvent e) => e.ResourceType == _feedType;

    /// <summary>
    /// Goes from the animal to its type and from there to the feed that type eats. An animal living
    /// on another feed leaves this trough alone.
    /// </summary>
    private bool IsMatchingFeedType(AnimalProcessFinishedEvent e) =>
        Stage.Animal.GetFeedType(Stage.ZoneType.Get(e.EntityId)) == _feedType;
}

/// <summary>Fills the trough with its feed and, once the zone accepts, shows what it cost.</summary>
public sealed class FeedActionStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IGameWorldOverlayService OverlayService { get; } = null!;

    [field: Inject]
    public ICropFarmingState CropFarmingState { get; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var put = editor.State("PutFeedToSlotState");
        initialState.Transition().Target(put);
        put.Entry(PublishFeedAction);
        // Success follows whether or not the zone accepted the action; a refusal only means that
        // no cost is shown.
        put.Transition().Target(successState);
    }

    private void PublishFeedAction()
    {
        // The same lookup that gives FeedingSlotStateChoice its feed type, so the feed put in is
        // the one the trough displays.
        var recipe = Required(InfoService.Stage, "zone stage")
            .AnimalFeed.GetRecipeForSlot(WorldObject.ZoneType);
        var accepted = MessageHub.PublishAccepted(
            new ZoneFeedAnimalAction
            {
                Id = WorldObject.EntityId,
                AnimalFeed = recipe.ProducedGood,
                FillAllSlots = false,
                UseHardCurrency = false,
            }
        );
        // The amount comes from the crop-farming state, not from the recipe above. An accepted
        // action costing 5 shows the overlay; a cost of 0 or a refused action shows nothing.
        var cost = CropFarmingState.SelectedRecipeCost;
        if (accepted && cost.Value != 0)
            OverlayService.RegisterOverlay(
                WorldObject.EntityId,
                WorldObject.Transform,
                GameWorldOverlayType.SeedActionFeedback,
                Vector3.Zero,
                new CostViewData(cost)
            );
    }
}
