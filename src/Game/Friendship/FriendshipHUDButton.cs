/*
 * Drives the friends button with a state chart. The chart first waits for the feature to be
 * unlocked, then for at least one available friend, looking again once a second, and then shows
 * the button with a nested chart that follows the selected buddy. Friends collected in
 * _availableFriends decide between the hidden and the visible state and feed the badge. Tick
 * subscriptions belong to states: each is made on entry and ended on exit.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Friendship;
using Brindor.ZoneSimulation.Modules.Progression;

namespace Brindor.Game.Friendship;

/// <summary>
/// The HUD's friends button: shown once its feature is unlocked and a character can be befriended, with the
/// buddy's icon and friendship bar or a placeholder, and a badge while a skill can be learnt.
/// </summary>
public sealed class FriendshipHUDButton : StateChartGameUiView
{
    /// <summary>
    /// Grows but never shrinks, and holds each character once.
    /// </summary>
    private readonly List<ZoneTypeNames.Key> _availableFriends = [];
    /// <summary>
    /// Raised by UpdateNewFriends to move the chart from noFriend to hasFriend.
    /// </summary>
    private readonly IStateChartEvent _evFriendFound = StateChartFactory.CreateEvent(
        "FriendFoundEvent"
    );
    /// <summary>
    /// Stored so that subscribing and unsubscribing use the same delegate. Null means no
    /// subscription was ever made, and unsubscribing is then skipped.
    /// </summary>
    private Action<float>? _newBadgeTick;
    private Action<float>? _newFriendsTick;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    /// <summary>The feature whose unlock shows the button; <see cref="ZoneTypeNames.Key.None"/> shows it always.</summary>
    public ZoneTypeNames.Key FeatureUnlock { get; set; }

    public SceneObject? FriendshipButton { get; set; }

    public Button? Button { get; set; }

    public SceneObject? NoBuddyImage { get; set; }

    public SceneObject? BuddyPanel { get; set; }

    public ZoneTypeImage? BuddyImage { get; set; }

    public DropTargetProgress? FriendshipProgress { get; set; }

    public SceneObject? NewBadge { get; set; }

    /// <summary>The screen a press opens.</summary>
    public UiViewType? TargetScreen { get; set; }

    public override IStateChartIdentifier Id => default(StateChartIdentifier<FriendshipHUDButton>);

    protected override void OnViewLoaded() => Button?.OnClick.AddListener(OnPressed);

    protected override void OnUnloaded() => Button?.OnClick.RemoveListener(OnPressed);

    /// <summary>
    /// Each choice has a condition and its exact opposite, so one way out is open whatever the
    /// answer. No transition set up here leaves hasFriend, which fits a friend list that only
    /// grows.
    /// </summary>
    protected override void SetupGameUiStateChart(IStateChartEditor editor)
    {
        var unlockedChoice = editor.Choice("UnlockedChoice");
        var locked = editor.State("Locked");
        var availableChoice = editor.Choice("HasAvailableNpcsChoice");
        var hasFriend = editor.State("HasFriendshipNpc");
        var noFriend = editor.State("NoFriendship");

        editor.Initial().Transition().Target(unlockedChoice);
        unlockedChoice.Transition().NotCondition(IsFeatureUnlocked).Target(locked);
        // The effect must fill the friend list before availableChoice tests it; otherwise existing
        // friends would be missed at first and the button would start hidden.
        unlockedChoice
            .Transition()
            .Condition(IsFeatureUnlocked)
            .Effect(UpdateAvailableFriends)
            .Target(availableChoice);
        locked.Entry(HideFriendshipButton);
        // Any feature's unlock leads back to the check; if it was a different feature, the chart
        // returns to locked.
        locked.Event<ZoneFeatureUnlockedEvent>().Target(unlockedChoice);

        availableChoice.Transition().Condition(HasAvailableFriends).Target(hasFriend);
        availableChoice.Transition().NotCondition(HasAvailableFriends).Target(noFriend);

        hasFriend.Entry(SubscribeNewBadge);
        hasFriend.Entry(ShowFriendshipButton);
        SetupHasFriendsState(hasFriend.Nest());
        hasFriend.Exit(UnsubscribeNewBadge);

        noFriend.Entry(SubscribeToNewFriends);
        noFriend.Entry(HideFriendshipButton);
        noFriend.Event(_evFriendFound).Target(hasFriend);
        noFriend.Exit(UnsubscribeFromNewFriends);
    }

    /// <summary>
    /// Runs inside hasFriend. A selection event leads back to the choice even when a buddy is
    /// already shown, so changing from one buddy to another enters the state afresh and redraws
    /// icon and bar.
    /// </summary>
    private void SetupHasFriendsState(IStateChartEditor editor)
    {
        var selectedChoice = editor.Choice("HasSelectedNpcChoice");
        var selected = editor.State("SelectedNpc");
        var noSelected = editor.State("NoSelectedNpc");

        editor.Initial().Transition().Target(selectedChoice);
        selectedChoice.Transition().Condition(HasSelectedNpc).Target(selected);
        selectedChoice.Transition().NotCondition(HasSelectedNpc).Target(noSelected);
        selected.Entry(ShowSelectedBuddy);
        selected.Event<ZoneAdventureNpcSelected>().Target(selectedChoice);
        noSelected.Entry(HideSelectedBuddy);
        noSelected.Event<ZoneAdventureNpcSelected>().Target(selectedChoice);
    }

    /// <summary>
    /// While the player's data is missing, a feature that needs unlocking counts as locked.
    /// </summary>
    public bool IsFeatureUnlocked() =>
        FeatureUnlock == ZoneTypeNames.Key.None
        || InfoService?.Player?.Unlocks.IsFeatureUnlocked(FeatureUnlock) == true;

    // Every friend ever found stays in the list while the view exists.
    private void UpdateAvailableFriends()
    {
        // Without a skill tree the list stays as it is, and the once-a-second check in noFriend
        // tries again.
        if (InfoService?.Player?.SkillTree is not { } skills)
            return;
        var found = new List<ZoneTypeNames.Key>();
        skills.GetAvailableSkillTrees(found);
        // Merges instead of replacing: with A and B known, finding B and C leaves A, B, C.
        foreach (var npc in found.Where(npc => !_availableFriends.Contains(npc)))
            _availableFriends.Add(npc);
    }

    private bool HasAvailableFriends() => _availableFriends.Count > 0;

    /// <summary>
    /// Read afresh on each use; missing player data counts as no selection.
    /// </summary>
    private ZoneTypeNames.Key SelectedNpc =>
        InfoService?.Player?.Friendship.SelectedNpc ?? ZoneTypeNames.Key.None;

    private bool HasSelectedNpc() => SelectedNpc != ZoneTypeNames.Key.None;

    private void ShowFriendshipButton() => FriendshipButton?.SetActive(true);

    private void HideFriendshipButton() => FriendshipButton?.SetActive(false);

    private void ShowSelectedBuddy()
    {
        BuddyPanel?.SetActive(true);
        NoBuddyImage?.SetActive(false);
        BuddyImage?.ZoneType = SelectedNpc;
        // Starts the bar again for the new buddy, since both amounts depend on who is selected.
        UpdateBuddyXP();
    }

    private void HideSelectedBuddy()
    {
        NoBuddyImage?.SetActive(true);
        BuddyPanel?.SetActive(false);
    }

    private void UpdateBuddyXP() =>
        FriendshipProgress?.Init<ZoneFriendshipPointChangedEvent>(
            ZoneTypeNames.Group.None,
            ZoneTypeNames.Key.FriendshipPoints,
            GetCurrentFP,
            GetMaxFP
        );

    private int GetCurrentFP() => InfoService?.Stage?.LevelData.GetXp(SelectedNpc) ?? 0;

    /// <summary>
    /// The amount is asked for the buddy's current level; without level data it is 0, as is the
    /// current amount.
    /// </summary>
    private int GetMaxFP() =>
        InfoService?.Stage?.LevelData is { } levels
            ? levels.GetXpForNextLevel(SelectedNpc, levels.GetLevel(SelectedNpc))
            : 0;

    private void SubscribeNewBadge()
    {
        // Sets the badge at once, so that it need not wait for the first tick.
        UpdateNewBadge(0);
        _newBadgeTick ??= UpdateNewBadge;
        TickProvider?.Subscribe(
            _newBadgeTick,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondGameTime
        );
    }

    private void UnsubscribeNewBadge()
    {
        if (_newBadgeTick is not null)
            TickProvider?.Unsubscribe(_newBadgeTick, TriggerType.OncePerSecondGameTime);
    }

    private void UpdateNewBadge(float delta)
    {
        var tree = InfoService?.Player?.SkillTree;
        // One friend with a skill to complete is enough. With no friends or no skill tree the
        // result is false and the badge goes out.
        NewBadge?.SetActive(
            _availableFriends.Any(npc => tree?.CanCompleteSkillSkillInTree(npc) == true)
        );
    }

    private void SubscribeToNewFriends()
    {
        // The friend list is empty in this state, so this call switches the badge off.
        UpdateNewBadge(0);
        _newFriendsTick ??= UpdateNewFriends;
        TickProvider?.Subscribe(
            _newFriendsTick,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondGameTime
        );
    }

    private void UnsubscribeFromNewFriends()
    {
        if (_newFriendsTick is not null)
            TickProvider?.Unsubscribe(_newFriendsTick, TriggerType.OncePerSecondGameTime);
    }

    private void UpdateNewFriends(float delta)
    {
        // Repeats the search on each tick until it finds someone; the event then leaves the state,
        // whose exit action ends this subscription.
        UpdateAvailableFriends();
        if (HasAvailableFriends())
            Statemachine?.Trigger(_evFriendFound);
    }

    private void OnPressed()
    {
        // Without a target screen a press does nothing.
        if (TargetScreen is not null)
            ScreenCommands?.Open(TargetScreen);
    }
}
