/*
 * Runs the farming panel from opening to closing with a nested state chart. SetInitialData stores
 * the mode and zone type and starts the chart, whose choice state picks seeding, harvesting or
 * feeding, or closes the panel. Within a mode the chart waits for a press or drag; the draggable
 * callbacks record the view and position first and then trigger events, and the chart's entry and
 * exit actions publish the start, positions and end of the swipe. A mode change from the farming
 * mode replaces the view data and goes through the choice again, with ResetView clearing the old
 * content on the way.
 */
using System.Numerics;
using Brindor.Core.Pools;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Cinematics;
using Brindor.Game.Device;
using Brindor.Game.Farming.Charts;
using Brindor.Game.Farming.Modes;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.State.Events;
using Mode = Brindor.Game.Farming.Modes.CropFarmingState.CropFarmingMode;

namespace Brindor.Game.Farming.Screens;

/// <summary>
/// Shows what the farming mode can swipe: a card per seed of the plot, per feed of the animal, or the scythe. A card
/// dragged out onto the world reports the drag to the farming mode, which sows, feeds or harvests under the finger.
/// </summary>
public sealed partial class FarmingActionPanelView : GameUiView, IStateChartSetup
{
    /// <summary>
    /// Sizes the pool and gives the collections below their first capacity; those collections grow
    /// when a plot offers more.
    /// </summary>
    private const int PooledCards = 5;

    private readonly IStateChartEvent _itemDragStarted = StateChartFactory.CreateEvent(
        "_evItemDragStarted"
    );
    private readonly IStateChartEvent _itemDragging = StateChartFactory.CreateEvent(
        "_evItemDragging"
    );
    private readonly IStateChartEvent _itemDragEnded = StateChartFactory.CreateEvent(
        "_evItemDragEnded"
    );
    private readonly IStateChartEvent _pointerDown = StateChartFactory.CreateEvent(
        "_onPointerDown"
    );
    private readonly IStateChartEvent _pointerUp = StateChartFactory.CreateEvent("_onPointerUp");
    private readonly IStateChartEvent _panelClosed = StateChartFactory.CreateEvent(
        "_evPanelClosed"
    );

    private IStateChart? _stateMachine;
    /// <summary>
    /// Null while the panel is closed, which makes Mode read as Invalid.
    /// </summary>
    private FarmingActionPanelViewData? _viewData;
    private ZoneTypeNames.Key _currentRecipe;
    private ZoneIntData _currentRecipeCost;
    /// <summary>
    /// Set by the pointer handlers before they trigger the chart, since SelectRecipe and
    /// ResetDraggables work on it.
    /// </summary>
    private DraggableView? _currentDragView;
    private SimplePool<FarmingRecipeCardView>? _cropViewsPool;
    private readonly List<FarmingRecipeCardView> _spawnedRecipeViews = new(PooledCards);
    private readonly Dictionary<DraggableView, ZoneTypeNames.Key> _draggableToRecipeMap = new(
        PooledCards
    );
    private readonly Dictionary<ZoneTypeNames.Key, FarmingRecipeCardView> _zoneTypeToRecipeViewMap =
        new(PooledCards);
    /// <summary>
    /// In screen pixels: the press position when a drag starts, then the newest pointer position.
    /// </summary>
    private Vector2 _lastSwipePosition;
    /// <summary>
    /// True from the start of a slide in to the start of a slide out, so it tells where the panel
    /// is heading, not whether it has arrived.
    /// </summary>
    private bool _panelShown;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public ICinematicCompanionService CinematicCompanionService { get; } = null!;

    /// <summary>Copied for each card; hidden itself.</summary>
    public FarmingRecipeCardView? CardTemplate { get; set; }

    /// <summary>
    /// Takes the place of the cards while harvesting; SetupRecipesViews hides it again.
    /// </summary>
    public SceneObject? HarvestViewItem { get; set; }

    public DraggableView? HarvestViewDraggable { get; set; }

    /// <summary>The panel that slides down out of the way while a card is dragged.</summary>
    public RectTransform? ActionPanel { get; set; }

    /// <summary>Slides the panel in when played forwards, out when played backwards.</summary>
    public SimpleUiAnimation? ActionPanelAnimator { get; set; }

    public RectTransform? PanelContent { get; set; }

    /// <summary>Shown while a drag is in progress.</summary>
    public SceneObject? DragTargetPanel { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>How to sow, shown while the panel offers seeds.</summary>
    public HelpPanelComponent? SeedingHelpPanelComponent { get; set; }

    public HelpPanelComponent? HarvestingHelpPanelComponent { get; set; }

    public HelpPanelComponent? FeedingHelpPanelComponent { get; set; }

    /// <summary>Opened beside a pressed seed.</summary>
    public CropInfoPanelView? CropInfoPanel { get; set; }

    /// <summary>Opened beside a pressed feed.</summary>
    public AnimalFeedInfoPanel? AnimalFeedInfoPanel { get; set; }

    public IStateChartIdentifier Id { get; } =
        new StateChartIdentifier<FarmingActionPanelView>(nameof(FarmingActionPanelView));

    /// <summary>What the panel shows now.</summary>
    public Mode Mode => _viewData?.Mode ?? Mode.Invalid;

    /// <summary>The cards shown, in order.</summary>
    public IReadOnlyList<FarmingRecipeCardView> Cards => _spawnedRecipeViews;

    protected override void OnLoaded()
    {
        // Only built here. It starts in SetInitialData, once there is a mode to choose by.
        _stateMachine = StateChartFactory.Create(SetupStateChart);
        _cropViewsPool = new SimplePool<FarmingRecipeCardView>(NewCard, PooledCards);
        CardTemplate?.SceneObject.SetActive(false);
        HarvestViewItem?.SetActive(false);
        CloseButton?.OnClick.AddListener(CloseView);
    }

    protected override void OnUnloaded() => CloseButton?.OnClick.RemoveListener(CloseView);

    public override void SetInitialData(IUiData? uiData)
    {
        // Must be set before the chart starts, as the choice state reads Mode at once. Data of
        // another kind becomes null, so the mode is Invalid and the panel closes straight away.
        _viewData = uiData as FarmingActionPanelViewData;
        _stateMachine?.Start();
    }

    public override void CloseView()
    {
        ResetDraggables();
        base.CloseView();
        // CloseFarmingPanel may have added this handler; removing one that was not added does
        // nothing. Left in place, it would close the screen at the end of the next slide out,
        // which also happens whenever a drag begins.
        ActionPanelAnimator?.OnAnimationFinished -= CloseView;
        CloseInfoPanels();
    }

    protected override void OnClosed()
    {
        ResetViewData();
        // Closing can begin inside the chart's own entry to ClosePanelState, so the event goes
        // through the tick provider instead of being raised in the middle of that step.
        TickProvider?.TriggerDelayed(() => _stateMachine?.Trigger(_panelClosed));
    }

    // A closed panel shows nothing until it is opened for a plot or an animal again.
    private void ResetViewData()
    {
        _viewData = null;
        // The next opening relies on this, as PlayOpenAnimation does nothing while the panel
        // counts as shown.
        _panelShown = false;
    }

    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var open = editor.State("PanelIsOpenState");
        editor.Initial().Transition().Target(open);
        SetupPanelStateChart(open.Nest());
        // This sits on the outer state, so it ends the chart from whatever nested state is active,
        // and the exit actions there still stop a swipe and clear the cards.
        open.Event(_panelClosed).Target(editor.Final());
    }

    private void SetupPanelStateChart(IStateChartEditor editor)
    {
        var choice = editor.Choice("ModeChoice");
        var seed = editor.State("EntityIsReadyToSeedState");
        var harvest = editor.State("EntityIsReadyToHarvestState");
        var feed = editor.State("FeedingSlotIsEmptyState");
        var close = editor.State("ClosePanelState");
        editor.Initial().Transition().Target(choice);
        // Evaluated again after each accepted mode change, by which time RequiresContentReload has
        // stored the new mode.
        choice.Transition().Condition(IsSeedingState).Target(seed);
        choice.Transition().Condition(IsHarvestingState).Target(harvest);
        choice.Transition().Condition(IsFeedingState).Target(feed);
        // An anchor that accepts nothing leaves nothing to show.
        choice.Transition().ElseCondition().Target(close);

        seed.Entry(SetupSeedingView);
        seed.Entry(SetupSeedingHelpPanel);
        SetupActionStateChart(seed.Nest());
        // Collected loot can change what the player owns, so the amounts on the cards are read
        // again. Harvesting has no cards and needs no such step.
        seed.Event<ZoneLootCollectedEvent>().Effect(UpdateRecipeViews);
        seed.Event<CropFarmingStateModeChangedEvent>(RequiresContentReload).Target(choice);
        seed.Transition().Target(close);
        // Runs before the next mode's entry, also when seeding follows seeding for another zone
        // type, so cards of two plots never mix.
        seed.Exit(ResetView);

        harvest.Entry(SetupHarvestView);
        harvest.Entry(SetupHarvestingHelpPanel);
        SetupActionStateChart(harvest.Nest());
        harvest.Event<CropFarmingStateModeChangedEvent>(RequiresContentReload).Target(choice);
        harvest.Transition().Target(close);
        harvest.Exit(ResetView);

        feed.Entry(SetupAnimalFeedingView);
        feed.Entry(SetupFeedingsHelpPanel);
        SetupActionStateChart(feed.Nest());
        feed.Event<CropFarmingStateModeChangedEvent>(RequiresContentReload).Target(choice);
        feed.Event<ZoneLootCollectedEvent>().Effect(UpdateRecipeViews);
        feed.Transition().Target(close);
        feed.Exit(ResetView);

        close.Entry(CloseFarmingPanel);
    }

    /// <summary>
    /// Shared by the three modes. Waiting shows the panel and dragging moves it away; the nested
    /// chart in waiting deals with presses that have not become drags.
    /// </summary>
    private void SetupActionStateChart(IStateChartEditor editor)
    {
        var waiting = editor.State("WaitingForDragStartState");
        var dragging = editor.State("DragStartedState");
        editor.Initial().Transition().Target(waiting);
        waiting.Entry(PlayOpenAnimation);
        waiting.Entry(DeactivateDragTargetPanel);
        waiting.Entry(ResetDraggables);
        SetupWaitForDragStateChart(waiting.Nest());
        waiting.Event(_itemDragStarted).Target(dragging);
        waiting.Exit(ActivateDragTargetPanel);
        waiting.Exit(PlayCloseAnimation);

        // The order matters: the recipe is selected before the start message carries it, and the
        // first position follows the start, so a listener knows the tool before it is told where
        // it is.
        dragging.Entry(SelectRecipe);
        dragging.Entry(CloseInfoPanels);
        dragging.Entry(PublishSwipeActionStarted);
        dragging.Entry(PublishDragEvent);
        dragging.Event(_itemDragging).Effect(PublishDragEvent);
        dragging.Event(_itemDragEnded).Target(waiting);
        // Losing focus may leave the drag without a stop callback. If one still arrives later,
        // waiting has no transition for it and it is ignored.
        dragging.Event<ApplicationFocusLostEvent>().Target(waiting);
        // As an exit action this covers every way out: the drag's end, lost focus, a mode change
        // and the closing of the panel. Each published start thus gets its stop.
        dragging.Exit(PublishSwipeActionStopped);
    }

    private void SetupWaitForDragStateChart(IStateChartEditor editor)
    {
        var waiting = editor.State("WaitingForDragStartState");
        var pressed = editor.State("PointerDownState");
        editor.Initial().Transition().Target(waiting);
        waiting.Entry(EnableRecipes);
        waiting.Entry(ResetDraggables);
        waiting.Event(_pointerDown).Target(pressed);
        // Comes first, because the info panel and the disabling of the other cards both go by the
        // recipe chosen here.
        pressed.Entry(SelectRecipe);
        pressed.Entry(UpdateInfoPanel);
        pressed.Entry(DisableRecipes);
        // Releasing without a drag frees the other cards but leaves the info panel open; a drag, a
        // press on a locked card or a reset closes it.
        pressed.Event(_pointerUp).Target(waiting);
    }

    private bool IsSeedingState() => Mode == Mode.Seeding;

    private bool IsHarvestingState() => Mode == Mode.Harvesting;

    private bool IsFeedingState() => Mode == Mode.Feeding;

    private void SetupSeedingHelpPanel() => SetupHelpPanel(SeedingHelpPanelComponent);

    private void SetupHarvestingHelpPanel() => SetupHelpPanel(HarvestingHelpPanelComponent);

    private void SetupFeedingsHelpPanel() => SetupHelpPanel(FeedingHelpPanelComponent);

    // Only the mode's own help shows, closed until its button is pressed.
    private void SetupHelpPanel(HelpPanelComponent? help)
    {
        foreach (
            var each in (ReadOnlySpan<HelpPanelComponent?>)
                [SeedingHelpPanelComponent, HarvestingHelpPanelComponent, FeedingHelpPanelComponent]
        )
        {
            each?.Hide();
            each?.SceneObject.SetActive(each == help);
        }
        help?.Init();
    }

    // The screen closes once the panel has slid out.
    private void CloseFarmingPanel()
    {
        // Without an animator, or with the panel already marked as out, no slide would start and
        // OnAnimationFinished would not call back, so the view closes directly. A panel opened on
        // an anchor of mode Invalid takes this way.
        if (ActionPanelAnimator is not { } animator || !_panelShown)
        {
            CloseView();
            return;
        }
        animator.OnAnimationFinished += CloseView;
        PlayCloseAnimation();
    }

    /// <summary>
    /// A condition with a side effect: when it returns true it has already replaced the view data
    /// that the choice state reads next. With Seeding shown, a message with mode 2 and the same
    /// zone type stores Harvesting and returns true. Tapping an object of another mode and type can
    /// publish the same change twice; the second finds equal data and returns false, so the cards
    /// are not rebuilt again.
    /// </summary>
    private bool RequiresContentReload(CropFarmingStateModeChangedEvent changed)
    {
        var mode = (Mode)changed.Mode;
        if (_viewData is { } data && data.Mode == mode && data.ZoneType == changed.ZoneType)
            return false;
        _viewData = new FarmingActionPanelViewData(mode, changed.ZoneType);
        return true;
    }

    private void PublishSwipeActionStarted()
    {
        SetTool(true);
        MessageHub?.Publish(new FarmingSwipeActionStartedEvent(_currentRecipe, _currentRecipeCost));
    }

    private void PublishDragEvent() =>
        MessageHub?.Publish(new FarmingSwipeActionDragEvent(_lastSwipePosition));

    private void PublishSwipeActionStopped()
    {
        SetTool(false);
        MessageHub?.Publish(new FarmingSwipeActionStoppedEvent());
    }

    private void SetTool(bool active)
    {
        // Feeding shares the seed tool; only harvesting has its own.
        if (Mode == Mode.Harvesting)
            CinematicCompanionService?.SetHarvestToolActive(active);
        else
            CinematicCompanionService?.SetSeedToolActive(active);
    }

    private void OnItemPointerDown(DraggableView view)
    {
        _currentDragView = view;
        _stateMachine?.Trigger(_pointerDown);
    }

    private void OnItemPointerUp(DraggableView view) => _stateMachine?.Trigger(_pointerUp);

    private void OnItemDragStarted(DraggableView view)
    {
        // Set here as well as on a press, since the harvesting tool reports no press.
        _currentDragView = view;
        // On a slow frame the pointer is already far from the card when the drag begins; the sweep starts where it
        // was pressed, so no plot crossed on the way to the first sample is missed.
        if (view.LastPointerEventData is { } pointer)
            _lastSwipePosition = pointer.PressPosition;
        // Triggered last, because entering the drag state publishes the position stored above.
        _stateMachine?.Trigger(_itemDragStarted);
    }

    private void OnItemDragging(DraggableView view, Engine.UI.Events.PointerEventData pointer)
    {
        _lastSwipePosition = pointer.Position;
        // Only the drag state reacts to this, so movement that goes on after a lost focus
        // publishes nothing.
        _stateMachine?.Trigger(_itemDragging);
    }

    /// <summary>
    /// The chart answers by resetting this same draggable, so the delay lets the draggable finish
    /// its own stop callback first.
    /// </summary>
    private void OnItemDragStopped(DraggableView view) =>
        TickProvider?.TriggerDelayed(() => _stateMachine?.Trigger(_itemDragEnded));
}
