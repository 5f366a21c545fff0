/*
 * Asks the player to confirm sending the boat, listing which reward tiers the full crates have
 * reached. OnOpened fills the tier rows and the note from the boat info and sets a timed task that
 * closes the pop-up when boarding runs out; OnClosed removes that task and the subscriptions. On
 * the send button, a boat with no tier reached leaves at once, while one with rewards first goes
 * to the reward screen, whose callback publishes the send-away action.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Boat;

/// <summary>One tier row of the send confirmation: reached or not, and its rewards.</summary>
public sealed class BoatSendConfirmationPopUpRewardItem : Component
{
    public SceneObject? LockedStatusImage { get; set; }

    public SceneObject? UnlockedStatusImage { get; set; }

    public SceneObject? UnlockedBackground { get; set; }

    public RewardItem[] Rewards { get; set; } = [];

    public CanvasGroup[] DisabledCanvasRewards { get; set; } = [];

    public void SetData(IReadOnlyList<ZoneIntData> rewards, bool completed)
    {
        LockedStatusImage?.SetActive(!completed);
        UnlockedStatusImage?.SetActive(completed);
        UnlockedBackground?.SetActive(completed);
        // Rewards of a tier not yet reached are dimmed to half opacity instead of being hidden, so
        // the player sees what would be missed.
        foreach (var group in DisabledCanvasRewards)
            group.Alpha = completed ? 1 : OpenTierAlpha;
        RewardItem.Show(Rewards, rewards);
    }

    private const float OpenTierAlpha = 0.5f;
}

/// <summary>
/// Asks before the boat leaves with crates still to fill: the tiers reached so far, and a button that sends it,
/// handing the reached rewards to the reward screen first.
/// </summary>
public sealed class BoatSendConfirmationPopUp : GameUiView
{
    public const string SomeReachedKey = "Boat.confirmBody";
    public const string NoneReachedKey = "Boat.confirmEmpty";

    /// <summary>
    /// Handle of the closing task, kept from OnOpened so that OnClosed can remove it.
    /// </summary>
    private TimedTask _timeoutTask;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public Button? SendButton { get; set; }

    public Button? CloseButton { get; set; }

    public BoatSendConfirmationPopUpRewardItem[] RewardItems { get; set; } = [];

    /// <summary>What sending now brings: the tiers reached, or a warning that the boat earns none of them.</summary>
    public LocalizedText? Note { get; set; }

    protected override void OnLoaded()
    {
        SendButton?.OnClick.AddListener(OnSendButtonClicked);
        CloseButton?.OnClick.AddListener(CloseView);
    }

    protected override void OnUnloaded()
    {
        SendButton?.OnClick.RemoveAllListeners();
        CloseButton?.OnClick.RemoveAllListeners();
    }

    protected override void OnOpened()
    {
        // The number of tiers reached, counted from the first. With 1 reached out of 3, row 0 is
        // drawn as completed and rows 1 and 2 as locked.
        var completed = Boat.GetTierReward();
        Note?.Key = completed > 0 ? SomeReachedKey : NoneReachedKey;
        var tiers = Boat.GetBoatData().OrderConfig.TierRewards ?? [];
        for (var i = 0; i < RewardItems.Length; i++)
        {
            var shown = i < tiers.Length;
            if (shown)
                RewardItems[i].SetData(tiers[i].Rewards ?? [], i < completed);
            // Rows beyond the order's tiers are hidden, and shown again when a later order has
            // more.
            RewardItems[i].SceneObject.SetActive(shown);
        }
        // The question has no meaning after boarding ends, so the pop-up closes itself then.
        if (TimedTaskService is { } tasks)
            _timeoutTask = tasks.AddTask(GetRemainingTimeSeconds(), CloseView);
        MessageHub?.Subscribe<AndroidBackButtonPressedEvent>(_ => CloseView(), this);
    }

    protected override void OnClosed()
    {
        // Removed on every close, so that a task left from this opening cannot close a later one.
        TimedTaskService?.RemoveTask(ref _timeoutTask);
        MessageHub?.UnsubscribeAll(this);
    }

    /// <summary>Whole seconds until boarding ends, any fraction dropped.</summary>
    public long GetRemainingTimeSeconds()
    {
        var processes =
            InfoService?.Stage?.Process
            ?? throw new InvalidOperationException("The send confirmation has no zone");
        var now = TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;
        var left = processes.GetEndTime(Boat.GetBoatData().BoardingProcess) - now;
        // An end already past gives 0 instead of a negative delay: 59.9 seconds left gives 59, and
        // -3 gives 0.
        return Math.Max(0, (long)left.TotalSeconds);
    }

    public void OnSendButtonClicked()
    {
        // With rewards to show, sending is left to the reward screen's callback; without them the
        // action is published here.
        if (Boat.GetTierReward() > 0)
        {
            CloseWindowAndShowOrderRewardWindow();
            return;
        }
        CloseView();
        MessageHub?.Publish(new ZoneBoatSendAwayAction());
    }

    private void CloseWindowAndShowOrderRewardWindow()
    {
        CloseView();
        // Held in a local so the callback, which runs later, publishes through the same hub that
        // received the command.
        var hub = MessageHub;
        // The rewards are read now, while the boat is still at the pier; the send-away action
        // follows only when the callback is run.
        hub?.Publish(
            new OpenRewardScreenCommand(
                () => hub.Publish(new ZoneBoatSendAwayAction()),
                Boat.GetCurrentRewards(),
                ZoneTypeNames.Key.None
            )
        );
    }

    private ZoneSimulation.Modules.Boat.IZoneBoatInfo Boat =>
        InfoService?.Stage?.Boat
        ?? throw new InvalidOperationException("The send confirmation has no zone");
}
