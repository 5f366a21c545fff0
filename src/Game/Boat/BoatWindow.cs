/*
 * Runs the window in which the player loads the boat while it boards. OnLoaded wires buttons and
 * bubbles and builds a state chart; OnOpened resets and redraws the window, subscribes and starts
 * the chart; OnClosed ends the subscriptions and the placement coroutine and stops the chart.
 * Clicks trigger chart events, and the chart's states open the deposit widget, ask for
 * confirmation, show the rewards or close the window. Boat changes redraw through UpdateUI, a
 * one-second tick drives the timer, and the coroutine keeps each bubble over its crate.
 */
using System.Collections;
using System.Drawing;
using Brindor.Core.Routines;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Boat.Views;
using Brindor.Game.Guidance;
using Brindor.Game.Hud;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.UI.Views;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Boat;
using static Brindor.Game.Boat.BoatWindowCrateBubble;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Boat;

/// <summary>
/// The boat at the pier while it boards: a bubble per crate with the order's requests, the reward tiers that
/// full crates reach, the boarding time left (in red, with a warning, while it would sail empty), and the button that sends the boat away or claims its rewards.
/// </summary>
public sealed class BoatWindow : GameUiView
{
    public const string ClaimRewardKey = "ButtonTexts.claimReward";
    public const string SendBoatKey = "ButtonTexts.SendBoat";
    public const string LeavesKey = "Boat.leaves";
    public const string LeavesEmptyKey = "Boat.leavesEmpty";

    // The third crate stands at the boat's left end, so its widget opens to the left.
    private const int LeftCrate = 2;

    // The bubbles are placed once the window has laid itself out and the boat's camera has come in.
    private const float PlacementDelaySeconds = 0.1f;

    /// <summary>
    /// These four events are the chart's inputs from the window. Handlers only trigger them, and
    /// SetupStateChart decides what each one does in the current state.
    /// </summary>
    private readonly IStateChartEvent _depositWidgetOpenEvent = StateChartFactory.CreateEvent(
        "DepositWidgetOpenEvent"
    );
    private readonly IStateChartEvent _onBackgroundClickedEvent = StateChartFactory.CreateEvent(
        "OnBackgroundClickedEvent"
    );
    private readonly IStateChartEvent _onSendNowButtonClicked = StateChartFactory.CreateEvent(
        "OnSendNowButtonClicked"
    );
    private readonly IStateChartEvent _onCloseWindowTrigger = StateChartFactory.CreateEvent(
        "OnCloseWindowTrigger"
    );

    /// <summary>
    /// Crate anchors on the boat's world view, by crate index. Kept between openings and looked up
    /// again once the first is missing or destroyed; single entries may be null.
    /// </summary>
    private Transform[]? _worldAnchors;
    /// <summary>
    /// The running placement coroutine, kept so that OnClosed can stop it; null while the window is
    /// closed.
    /// </summary>
    private Routine? _placement;
    private IStateChart? _stateMachine;
    /// <summary>
    /// What the deposit widget will open with. It must be set before the open event is triggered,
    /// because the state's entry action hands it over.
    /// </summary>
    private BoatDepositWidget.BoatDepositWidgetData? _widgetData;
    private BoatWindowCrateItem? _selectedItem;
    /// <summary>
    /// The item selected before the current one. By the time the chart leaves the widget state for
    /// another item, _selectedItem already names the new one, so the old highlight can be cleared
    /// only through this field.
    /// </summary>
    private BoatWindowCrateItem? _previouslySelectedItem;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public ICoroutineService CoroutineService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public UiServiceWrapper UiServiceWrapper { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IDeepLinkGuidanceService GuidanceService { get; } = null!;

    public UiViewType? SendConfirmationPopUp { get; set; }

    public UiViewType? BoatDepositWidget { get; set; }

    public Button? CloseBackground { get; set; }

    public Button? CloseButton { get; set; }

    public Color ArrowActiveColor { get; set; } = Color.White;

    public Color ArrowInactiveColor { get; set; } = Color.Gray;

    public BoatWindowCrateBubble[] Bubbles { get; set; } = [];

    public BoatWindowRewardListItem[] Rewards { get; set; } = [];

    public Image[] RewardLevelArrows { get; set; } = [];

    public Button? SendNowButton { get; set; }

    public Label? TimerText { get; set; }

    /// <summary>Says when the boat leaves by itself, and warns while it would leave with no crate full.</summary>
    public LocalizedText? LeavesText { get; set; }

    public Color TimerColor { get; set; } = Color.Green;

    public Color EmptyWarningColor { get; set; } = Color.Firebrick;

    public LocalizedText? SendBoatText { get; set; }

    public SceneObject? ClaimRewardHighlight { get; set; }

    /// <summary>The crate item whose deposit widget is open or was opened last.</summary>
    public BoatWindowCrateItem? SelectedItem => _selectedItem;

    /// <summary>
    /// Read from the zone on each use, so the window draws the boat's current data; throws while no
    /// zone is loaded.
    /// </summary>
    private IZoneBoatInfo Boat =>
        InfoService?.Stage?.Boat
        ?? throw new InvalidOperationException("The boat window has no zone");

    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    protected override void OnLoaded()
    {
        SendNowButton?.OnClick.AddListener(OnSendNowClicked);
        foreach (var bubble in Bubbles)
        {
            bubble.Hook();
            bubble.OnItemClicked += OnItemClickedHandler;
            bubble.OnItemGuidanceClicked += OnItemGuidanceClickedHandler;
            bubble.OnDropdownAnimationComplete += OnDropdownAnimationCompleteHandler;
        }
        CloseBackground?.OnClick.AddListener(OnClickBackground);
        CloseButton?.OnClick.AddListener(OnClickCloseButton);
        // Built once per load and then started and stopped with each opening.
        _stateMachine = StateChartFactory.Create(SetupStateChart);
    }

    protected override void OnOpened()
    {
        // Starts first but places nothing yet: the coroutine waits for the layout and the camera
        // before it touches the bubbles.
        _placement = CoroutineService?.StartCoroutine(UpdatePosition());
        // The bubbles are reset to the current items before UpdateUI gives them data, so nothing
        // from the last opening is carried into the redraw.
        ResetInternalState();
        UpdateUI();
        // Called by hand so the time is shown before the first tick; the argument is ignored.
        UpdateOrderTimer(0);
        // Crates already full have nothing left to load, so their bubbles stay hidden from the
        // start. A crate filled while the window is open is hidden by
        // OnDropdownAnimationCompleteHandler instead.
        for (var crate = 0; crate < Bubbles.Length; crate++)
            Bubbles[crate].SceneObject.SetActive(!Boat.IsCrateFilled(crate));
        TickProvider?.Subscribe(
            UpdateOrderTimer,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondRealTime
        );
        // Deposits change the boat's data, and this redraws the window in answer, so the window
        // does not have to guess the result of an action.
        MessageHub?.Subscribe<ZoneBoatDataChangedEvent>(OnZoneBoatDataChangedHandler, this);
        MessageHub?.Subscribe<AndroidBackButtonPressedEvent>(_ => OnClickCloseButton(), this);
        _stateMachine?.Start();
    }

    protected override void OnClosed()
    {
        // Must name the same method and trigger type as the subscription in OnOpened.
        TickProvider?.Unsubscribe(UpdateOrderTimer, TriggerType.OncePerSecondRealTime);
        MessageHub?.UnsubscribeAll(this);
        // The placement loop goes on for as long as there is a camera, so it has to be stopped
        // here.
        if (_placement is { } placement)
            CoroutineService?.StopCoroutine(placement);
        _placement = null;
        _stateMachine?.Stop();
    }

    protected override void OnUnloaded()
    {
        SendNowButton?.OnClick.RemoveAllListeners();
        CloseBackground?.OnClick.RemoveAllListeners();
        CloseButton?.OnClick.RemoveAllListeners();
        // Mirrors OnLoaded, so that a second load does not leave each bubble calling the handlers
        // twice.
        foreach (var bubble in Bubbles)
        {
            bubble.OnItemClicked -= OnItemClickedHandler;
            bubble.OnItemGuidanceClicked -= OnItemGuidanceClickedHandler;
            bubble.OnDropdownAnimationComplete -= OnDropdownAnimationCompleteHandler;
        }
    }

    /// <summary>
    /// Describes the window's flow: opened is the resting state, widgetOpened has the deposit
    /// widget beside an item, and sendNow branches on whether the boat is full. It only wires the
    /// chart; the actions run later, when the states are entered or left.
    /// </summary>
    private void SetupStateChart(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var opened = editor.State("UIOpenedState");
        var widgetOpened = editor.State("DepositWidgetOpenedState");
        var sendNow = editor.Choice("SendNowChoice");
        var filled = editor.State("BoatCompletelyFilled");
        var confirm = editor.State("ShowConfirmationPopUp");
        var closed = editor.State("UIClosedState");

        initial.Transition().Target(opened);
        // With no widget open, a click on the background closes the whole window and the send
        // button goes on to the choice.
        opened.Event(_depositWidgetOpenEvent).Target(widgetOpened);
        opened.Event(_onBackgroundClickedEvent).Target(closed);
        opened.Event(_onCloseWindowTrigger).Target(closed);
        opened.Event(_onSendNowButtonClicked).Target(sendNow);

        widgetOpened.Entry(OpenDepositWidget);
        widgetOpened.Entry(SelectItem);
        // Both items are cleared on leaving. If A is selected and B is clicked, A is then the
        // previous item and B the current one: both highlights go, and entering the state again
        // marks B alone.
        widgetOpened.Exit(DeselectPreviousItem);
        widgetOpened.Exit(DeselectCurrentItem);
        widgetOpened.Exit(CloseDepositWidget);
        // While the widget is open, a background click puts away just the widget; a second click
        // is needed to close the window.
        widgetOpened.Event(_onBackgroundClickedEvent).Effect(DeselectCurrentItem).Target(opened);
        // The send button likewise only returns to the opened state here, so it has to be pressed
        // again to reach the choice.
        widgetOpened.Event(_onSendNowButtonClicked).Effect(DeselectCurrentItem).Target(opened);
        widgetOpened.Event(_onCloseWindowTrigger).Target(closed);
        // The action BoatDepositWidget publishes after payment ends the widget state, whose exit
        // closes the widget and clears the highlight.
        widgetOpened.Event<ZoneBoatDepositCrateAction>().Target(opened);
        // Clicking another item leaves the state and enters it again, so the widget closes and
        // reopens with the new _widgetData.
        widgetOpened.Event(_depositWidgetOpenEvent).Target(widgetOpened);

        // The two conditions are exact opposites, so one branch fits whether or not the boat is
        // full.
        sendNow.Transition().Condition(IsBoatCompletelyFilled).Target(filled);
        sendNow.Transition().NotCondition(IsBoatCompletelyFilled).Target(confirm);
        filled.Entry(ShowOrderRewardWindow);
        // Needs no event: once the reward command is out, the window closes by itself.
        filled.Transition().Target(closed);
        confirm.Entry(ShowConfirmationPopUp);
        closed.Entry(CloseView);
        // After asking the view to close, the chart goes back to the opened state without waiting
        // for an event.
        closed.Transition().Target(opened);
    }

    public void OnSendNowClicked() => _stateMachine?.Trigger(_onSendNowButtonClicked);

    public void OnClickBackground() => _stateMachine?.Trigger(_onBackgroundClickedEvent);

    public void OnClickCloseButton() => _stateMachine?.Trigger(_onCloseWindowTrigger);

    private void OnZoneBoatDataChangedHandler(ZoneBoatDataChangedEvent _) => UpdateUI();

    /// <summary>Redraws the tiers, the crates and the send button from the boat.</summary>
    public void UpdateUI()
    {
        // Tiers and crates are redrawn on each boat change, including the tier icons that show how
        // many crates are full.
        UpdateTierRewards();
        UpdateCrateBubbles();
        var full = Boat.IsBoatCompletelyFilled();
        SendBoatText?.Key = full ? ClaimRewardKey : SendBoatKey;
        // The highlight and the claim text go together: both depend on each crate being full, not
        // just on a tier being reached.
        ClaimRewardHighlight?.SetActive(full);
        // Its boarding time runs out whether or not the player sends it: an empty boat says so in time.
        var empty = Boat.GetTierReward() == 0;
        LeavesText?.Key = empty ? LeavesEmptyKey : LeavesKey;
        TimerText?.Color = empty ? EmptyWarningColor : TimerColor;
    }

    private void UpdateTierRewards()
    {
        // The count of tiers reached. Rows take a tier number starting at 1, so with 2 completed,
        // rows 0 and 1 (tiers 1 and 2) are drawn as reached and row 2 is not.
        var completed = Boat.GetTierReward();
        var tiers = Boat.GetBoatData().OrderConfig.TierRewards ?? [];
        for (var j = 0; j < Rewards.Length; j++)
        {
            var shown = j < tiers.Length;
            if (shown)
                Rewards[j].SetData(tiers[j].Rewards ?? [], j + 1, completed);
            Rewards[j].SceneObject.SetActive(shown);
        }
        for (var j = 0; j < RewardLevelArrows.Length; j++)
        {
            // Arrow j takes the active colour once tier j + 1 is reached: with 1 completed, arrow
            // 0 is active and arrow 1 is not.
            RewardLevelArrows[j].Color = j < completed ? ArrowActiveColor : ArrowInactiveColor;
            // An arrow is shown only when another tier follows it, so 3 tiers show arrows 0 and 1
            // and a single tier shows none.
            RewardLevelArrows[j].SceneObject.SetActive(j + 1 < tiers.Length);
        }
    }

    private void UpdateCrateBubbles()
    {
        // Each bubble gets the same requests; only the filled marks differ from crate to crate.
        for (var crate = 0; crate < Bubbles.Length; crate++)
            Bubbles[crate].SetData(CrateItems(crate), crate);
    }

    private void ResetInternalState()
    {
        for (var crate = 0; crate < Bubbles.Length; crate++)
            Bubbles[crate].ResetInternalState(CrateItems(crate));
    }

    /// <summary>
    /// Builds one entry per request, in the order's own sequence, so the position i matches the
    /// request index the boat uses for its filled marks. An order without requests gives an empty
    /// list, and missing player info gives stocks of 0.
    /// </summary>
    private List<BoatWindowCrateItemData> CrateItems(int crate)
    {
        var requests = Boat.GetBoatData().OrderConfig.Requests ?? [];
        var items = InfoService?.Player?.Items;
        // Taken once, so the stocks of one crate are counted for the same moment.
        var now = Now;
        return
        [
            .. requests.Select(
                (request, i) =>
                    new BoatWindowCrateItemData(
                        request.Request.ZoneType,
                        items?.GetAmount(request.Request.ZoneType, now) ?? 0,
                        request.Request.Value,
                        Boat.IsItemInCrateFilled(crate, i)
                    )
            ),
        ];
    }

    /// <summary>
    /// Waits for the dropdown animation to end before hiding the bubble of a crate that is now
    /// full, so the one animation does not cut off the other. A crate with requests left keeps its
    /// bubble.
    /// </summary>
    private void OnDropdownAnimationCompleteHandler(int crate)
    {
        if (Boat.IsCrateFilled(crate))
            Bubbles[crate].PlayHideAnimation();
    }

    /// <summary>Closes the window once boarding is over, and shows the time left.</summary>
    public void UpdateOrderTimer(float _)
    {
        var boarding = Boat.GetBoatData().BoardingProcess;
        var processes = InfoService?.Stage?.Process;
        if (processes is null)
            return;
        // Once boarding no longer runs, the window closes the same way as by its close button,
        // through the chart. The time is still written on that tick.
        if (!processes.IsRunning(boarding, Now))
            _stateMachine?.Trigger(_onCloseWindowTrigger);
        if (TimerText is { } timer)
            timer.Text = StringViewFormatter.TimeToString(
                GetRemainingTimeSeconds(),
                (int)timer.FontSize
            );
    }

    /// <summary>Whole seconds until boarding ends; a fraction counts as a full second.</summary>
    public long GetRemainingTimeSeconds()
    {
        var processes =
            InfoService?.Stage?.Process
            ?? throw new InvalidOperationException("The boat window has no zone");
        var left = processes.GetEndTime(Boat.GetBoatData().BoardingProcess) - Now;
        // Rounds up, unlike the send confirmation, which drops the fraction: with 12.3 seconds
        // left this shows 13 while the pop-up's task is given 12. A past end gives 0.
        return Math.Max(0, (long)Math.Ceiling(left.TotalSeconds));
    }

    /// <summary>
    /// Stands each bubble over its crate on the boat as the world camera shows it, once the camera has come to rest,
    /// and keeps it there while the window is open, so a window that changes size reframes crates and bubbles alike.
    /// </summary>
    private IEnumerator UpdatePosition()
    {
        // The delay comes first, then the wait for the camera; the anchors are looked up only
        // after both.
        yield return new WaitForSeconds(PlacementDelaySeconds);
        // The boat's own camera glides in as the window opens; crates seen mid-way would be left behind.
        while (GameWorldReferenceService?.GameCamera is { IsBlending: true })
            yield return null;
        // Looks the anchors up when there are none yet, or when the first is null or belongs to a
        // destroyed object, as it would after the boat's view was replaced. Otherwise the cached
        // ones are used again.
        if (
            _worldAnchors is not { Length: > 0 } anchors
            || anchors[0] is not { SceneObject.IsDestroyed: false }
        )
            CacheAnchors();
        // Places the bubbles again on each step. It ends by itself only when the camera is gone;
        // normally OnClosed stops it.
        while (GameWorldReferenceService?.GameCamera?.Camera is { } camera)
        {
            PlaceBubbles(camera);
            yield return null;
        }
    }

    private void PlaceBubbles(Engine.Cameras.Camera camera)
    {
        // Stops at the shorter of bubbles and anchors, and does nothing while no anchors have been
        // looked up.
        for (var i = 0; i < Bubbles.Length && i < (_worldAnchors?.Length ?? 0); i++)
        {
            // A crate without an anchor leaves its bubble where it stands.
            if (_worldAnchors![i] is not { } anchor)
                continue;
            // The UI's world units are the window's pixels, so the crate's point on screen is where the bubble goes.
            var screen = ScreenSpaceUtil.WorldToDeviceSpace(anchor.Position, camera);
            var bubble = Bubbles[i].Transform;
            // Written only when the point has moved, so a resting camera does not set the same
            // position each time. The bubble keeps its own Z.
            if (bubble.Position.X != screen.X || bubble.Position.Y != screen.Y)
                bubble.Position = new(screen.X, screen.Y, bubble.Position.Z);
        }
    }

    private void CacheAnchors()
    {
        // The array is made before the lookup, so a failed lookup leaves null entries.
        // PlaceBubbles skips those, and the null first entry makes the next opening look again.
        _worldAnchors = new Transform[Bubbles.Length];
        if (
            GameWorldReferenceService is not { } world
            || !world.TryGetWorldReference(Boat.GetBoatData().Entity, out var boat)
            || boat.SceneObject.GetComponentInChildren<FerryView>(true) is not { } ferry
        )
            return;
        var anchors = ferry.GetCrateUIAnchors();
        // With fewer anchors than bubbles the remaining entries stay null; surplus anchors are
        // ignored.
        for (var i = 0; i < _worldAnchors.Length && i < anchors.Length; i++)
            _worldAnchors[i] = anchors[i];
    }

    /// <summary>
    /// Prepares what the chart's actions will read, then triggers the open event last, since
    /// entering the state uses both the widget data and the selected item.
    /// </summary>
    private void OnItemClickedHandler(BoatWindowCrateItem item, int crate)
    {
        var request = FirstRequestOf(item.Resource);
        // The widget opens on the side with room for it; an item that lacks that anchor uses its
        // own position instead.
        var anchor = crate == LeftCrate ? item.TooltipPositionLeft : item.TooltipPositionRight;
        _widgetData = new BoatDepositWidget.BoatDepositWidgetData
        {
            CrateId = crate,
            ItemId = request,
            Position = anchor?.Position ?? item.Transform.Position,
        };
        // Saved before _selectedItem is overwritten, or the earlier item could no longer be
        // cleared.
        _previouslySelectedItem = _selectedItem;
        _selectedItem = item;
        _stateMachine?.Trigger(_depositWidgetOpenEvent);
    }

    // Two requests of one good in an order are both taken as the first of them.
    private int FirstRequestOf(ZoneTypeNames.Key resource) =>
        Array.FindIndex(
            Boat.GetBoatData().OrderConfig.Requests ?? [],
            request => request.Request.ZoneType == resource
        );

    /// <summary>
    /// Closes the window first, so the player is led to where the good comes from without the
    /// window in the way.
    /// </summary>
    private void OnItemGuidanceClickedHandler(BoatWindowCrateItem item)
    {
        _stateMachine?.Trigger(_onCloseWindowTrigger);
        GuidanceService?.GuideMeTo(item.Resource, null);
    }

    private void SelectItem() => _selectedItem?.SetItemSelected(true);

    private void DeselectCurrentItem() => _selectedItem?.SetItemSelected(false);

    private void DeselectPreviousItem() => _previouslySelectedItem?.SetItemSelected(false);

    private void OpenDepositWidget()
    {
        // Without a widget type set, nothing opens. The data passed here is what the widget's
        // SetInitialData receives.
        if (BoatDepositWidget is { } widget)
            UiServiceWrapper?.OpenUi(widget, _widgetData);
    }

    private void CloseDepositWidget()
    {
        if (BoatDepositWidget is { } widget)
            UiServiceWrapper?.CloseUi(widget);
    }

    /// <summary>
    /// Asked when the send button is pressed, so the choice follows the boat's state at that moment
    /// and not the last redraw.
    /// </summary>
    private bool IsBoatCompletelyFilled() => Boat.IsBoatCompletelyFilled();

    private void ShowConfirmationPopUp()
    {
        if (SendConfirmationPopUp is { } popUp)
            MessageHub?.Publish(new OpenUiCommand(popUp));
    }

    /// <summary>
    /// Hands the rewards to the reward screen and leaves sending the boat to that screen's
    /// callback. The confirmation is skipped, as a full boat has nothing left to load.
    /// </summary>
    private void ShowOrderRewardWindow()
    {
        // A local, because the callback may run after this window has closed and should use the
        // same hub.
        var hub = MessageHub;
        hub?.Publish(
            new OpenRewardScreenCommand(
                () => hub.Publish(new ZoneBoatSendAwayAction()),
                Boat.GetCurrentRewards(),
                ZoneTypeNames.Key.None
            )
        );
    }
}
