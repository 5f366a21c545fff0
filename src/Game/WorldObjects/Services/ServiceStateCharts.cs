/*
 * Holds three independent charts for service buildings. The storage chart publishes a command to
 * open its screen and succeeds at once. The order board chart redraws the notes on entry and after
 * each event it listens to, while its child runs and decides the result. The collection chart
 * picks one of two children by whether a collection is complete, and ties an overlay bubble to one
 * of the two states.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Processes;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.Modules.Progression;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.WorldObjects.Services;

/// <summary>Opens the storage screen for the building's storage kind.</summary>
public sealed class ShowStorageScreenStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public UiViewType StorageScreenViewType { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var open = editor.State("OpenScreen");
        initialState.Transition().Target(open);
        open.Entry(OpenScreen);
        // No condition and no event: the chart succeeds right after publishing and does not wait
        // for the screen to close, unlike ServiceBuildingScreenStateChart.
        open.Transition().Target(successState);
    }

    // Through the HUD, which keeps the storage screen's state and closes it on Escape.
    private void OpenScreen() =>
        MessageHub.Publish(
            new OpenUiCommand(
                StorageScreenViewType,
                new StorageInitialData(WorldObject?.ZoneType ?? default, false)
            )
        );
}

/// <summary>Keeps the notes on the order board's model in step with the zone's order slots.</summary>
public sealed class OrderboardBuildingStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public LoadViewStateChart View { get; set; } = null!;

    public BaseStateChart ChildState { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var board = editor.State("OrderboardState");
        initialState.Transition().Target(board);
        board.Entry(UpdateOrderBoardView);
        // Only the child ends this state. The events below have an effect but no target, so a
        // redraw leaves the child running.
        board.NestWithResult(ChildState, successState, failState);
        board.Event<ZoneOrderAddedToBoardEvent>().Effect(UpdateOrderBoardView);
        board.Event<ZoneOrderDeleteAction>().Effect(UpdateOrderBoardView);
        board.Event<ZoneStorageChangedEvent>().Effect(UpdateOrderBoardView);
        board.Event<ZoneCharacterLevelUpInfoEvent>().Effect(UpdateOrderBoardView);
        board.Event<TaskBoardSkipTimerExpiredEvent>().Effect(UpdateOrderBoardView);
    }

    /// <summary>
    /// Works out every note from current zone data instead of from the event that caused the call,
    /// so one method serves all triggers and may be called at any time.
    /// </summary>
    public void UpdateOrderBoardView()
    {
        // Looked up on each call, since the visual may not be loaded yet or may have been
        // replaced. Without one the call does nothing, and the next event draws the notes.
        var view = View.LoadedSceneObject?.GetComponentInChildren<IOrderboardView>(true);
        if (view is null)
            return;
        var stage = Required(InfoService.Stage, "zone stage");
        // Read once, so that all notes are judged at the same moment.
        var now = TimeService.GetDateTimeNow();
        var board = stage.OrderBoard;
        for (var i = 0; i < view.NoteCount; i++)
        {
            // The model may carry more notes than the board has slots, and the category is asked
            // for those too. With 9 notes and 6 slots, indexes 6 to 8 stay Locked and their slot
            // data is never read.
            var category = board.GetOrderCategory(i);
            var state = NoteState.Locked;
            if (i < board.GetSlotsAmount())
            {
                // Fulfillable is tested before the cooldown, so it wins if both hold; Unlocked is
                // what remains for a slot with neither.
                if (board.IsOrderFulfillable(i, now))
                    state = NoteState.Fulfilled;
                else if (stage.Process.IsRunning(board.GetSlotData(i).CooldownProcessId, now))
                    state = NoteState.Pending;
                else
                    state = NoteState.Unlocked;
            }
            view.UpdateWorldOrderboard(i, state, category);
        }
    }
}

/// <summary>Shows a bubble over the collection building while a collection is complete.</summary>
public sealed class CollectionBuildingStateChart : BaseStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IGameWorldOverlayService OverlayService { get; } = null!;

    public BaseStateChart AtLeastOneCollectionComplete { get; set; } = null!;

    public BaseStateChart NoCollectionComplete { get; set; } = null!;

    public System.Numerics.Vector3 BubblePosition { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("StateChoice");
        var some = editor.State("AtLeastOneCollectionComplete");
        var none = editor.State("NoCollectionIsComplete");
        initialState.Transition().Target(choice);
        // The two branches test the same method, one negated, so one of them fits and the choice
        // cannot get stuck.
        choice.Transition().Condition(AnyCollectionIsComplete).Target(some);
        choice.Transition().NotCondition(AnyCollectionIsComplete).Target(none);
        some.Entry(ShowBubble);
        // Paired with the entry, so the bubble goes on every way out of the state, including when
        // the child ends it.
        some.Exit(HideBubble);
        some.NestWithResult(AtLeastOneCollectionComplete, successState, failState);
        // Goes back through the choice because others may still be complete: with two complete and
        // one consumed, the count is 1 and this state is entered again, with its bubble registered
        // anew and its child restarted.
        some.Event<ZoneCollectionConsumedEvent>().Target(choice);
        none.NestWithResult(NoCollectionComplete, successState, failState);
        none.Event<ZoneCollectionCompleteEvent>().Target(choice);
    }

    /// <summary>
    /// Completion is asked for at the current time, but the chart only asks again on the two
    /// collection events, not as time passes.
    /// </summary>
    public bool AnyCollectionIsComplete() =>
        Required(InfoService.Player, "zone player")
            .Collections.GetCompletedCollections(TimeService.GetDateTimeNow())
            .Count > 0;

    private void ShowBubble() =>
        OverlayService.RegisterOverlay(
            WorldObject?.EntityId ?? default,
            Transform,
            GameWorldOverlayType.CollectionComplete,
            BubblePosition,
            null
        );

    /// <summary>
    /// Must name the same entity and overlay type as ShowBubble, as these two are all that identify
    /// the bubble to remove.
    /// </summary>
    private void HideBubble() =>
        OverlayService.UnregisterOverlay(
            WorldObject?.EntityId ?? default,
            GameWorldOverlayType.CollectionComplete
        );
}
