/*
 * Keeps what the HUD still has to show and answers questions about it. From StartService until
 * StopService, hub events fill the state: reward commands and skill level-ups append to one reward
 * list, a completed collection sets an id, and a certain quest raises the survey flag. The Has
 * properties read that state, or the player and stage data for level-ups and battles, and
 * PopNextReward and the Mark methods clear what has been shown. Apart from this, the service opens
 * and closes popups through UiService, with screen types that are either set here or looked up by
 * slot.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Cinematics;
using Brindor.Game.Collections;
using Brindor.Game.Payments.MissingResources;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Hud;

/// <summary>
/// The HUD state that outlives a screen: rewards still to show, pending HUD events, and the answers the main HUD
/// asks on its way back to the plain HUD. It also opens the popups of paying costs.
/// </summary>
public sealed class MainHudService
    : BaseService<MainHudService.ServiceState>,
        IMainHudService,
        ICompletedCollection,
        IRewardQueue
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    public ICinematicService CinematicService { get; } = null!;

    [field: Inject]
    public IInputRestrictionService InputRestrictionService { get; } = null!;

    /// <summary>
    /// Has no fallback among the game's screens, unlike the popups below, so it must be set before
    /// ToggleNetworkStatusScreen is called, which throws otherwise.
    /// </summary>
    public UiViewType? NetworkStatusScreen { get; set; }

    // The game's screens, which the screen types not set here are read from.
    [field: Inject]
    private IUiDefinitions Screens { get; } = null!;

    /// <summary>
    /// A type set here wins; while it is null, every read asks Screens again, so setting null
    /// returns to the game's own screen. The two popup properties below work the same way.
    /// </summary>
    public UiViewType? MissingResourcesPopUp
    {
        get => field ?? Screens.TypeOf(ScreenSlot.MissingResources);
        set;
    }

    public UiViewType? MissingBuildingPopUp
    {
        get => field ?? Screens.TypeOf(ScreenSlot.MissingBuilding);
        set;
    }

    public UiViewType? PremiumConfirmPopUp
    {
        get => field ?? Screens.TypeOf(GenericPopupScreens.PremiumConfirm);
        set;
    }

    /// <summary>The quest whose completion makes the survey available.</summary>
    public EntityReference CompletedQuestRequirementForSurvey { get; init; }

    public ZoneTypeNames.Key ReadyToCollectCollectionId => State.ReadyToCollectCollectionId;

    /// <summary>
    /// True only for a valid current encounter whose battle has started. The id is tested before
    /// the state is read, and without a stage the answer is false.
    /// </summary>
    public bool HasPendingBattle
    {
        get
        {
            var encounters = InfoService.Stage?.BattleEncounter;
            return encounters is not null
                && encounters.GetCurrentBattleEncounter() != EntityId.Invalid
                && encounters.GetCurrentBattleState().BattleState == BattleState.Started;
        }
    }

    /// <summary>
    /// Read from the player's data rather than this service's state, so it turns false when the
    /// level-ups are confirmed there. With no player loaded the comparison with null gives false.
    /// </summary>
    public bool HasLevelUpQueued => InfoService.Player?.LevelXp.UnconfirmedLevelUps.Count > 0;

    public bool HasFriendshipLevelUpQueued =>
        InfoService.Player?.Friendship.UnconfirmedFriendshipLevelUps.Count > 0;

    public bool HasRewardData => State.RewardsData.Count > 0;

    /// <summary>
    /// Key.None stands for no collection. There is room for one id, so a second completion before
    /// MarkCompleteCollectionAsSeen replaces the first.
    /// </summary>
    public bool HasCollectionCompletePending =>
        State.ReadyToCollectCollectionId != ZoneTypeNames.Key.None;

    /// <summary>Nothing waits to be shown; a pending battle or friendship level-up does not count.</summary>
    public bool IsJustDefaultHud =>
        !HasLevelUpQueued && !HasRewardData && !HasCollectionCompletePending;

    public bool HasUnseenSurvey => State.HasUnseenSurvey;

    public bool IsMainHudStateActive => State.IsMainHudStateActive;

    /// <summary>A tutorial restriction counts as a running cinematic, so the back key waits for it too.</summary>
    public bool IsCinematicRunning =>
        CinematicService.IsCinematicPlaying()
        || InputRestrictionService.HasActiveInputRestrictions();

    public void MarkSurveySeen() => State.HasUnseenSurvey = false;

    public void MarkCompleteCollectionAsSeen() =>
        State.ReadyToCollectCollectionId = ZoneTypeNames.Key.None;

    /// <exception cref="ArgumentOutOfRangeException">No reward waits.</exception>
    public RewardScreenViewData PopNextReward()
    {
        // Takes from the front while the event handlers add at the back, so rewards come out in
        // order of arrival. Check HasRewardData first, since an empty list throws.
        var rewards = State.RewardsData;
        ArgumentOutOfRangeException.ThrowIfZero(rewards.Count, nameof(rewards));
        var next = rewards[0];
        rewards.RemoveAt(0);
        return next;
    }

    /// <summary>Publishes <see cref="MainHudStateEnteredEvent"/> whenever set true, also when it already was.</summary>
    public void SetMainHudStateActive(bool active)
    {
        // Stored before publishing, so a subscriber that reads IsMainHudStateActive while handling
        // the event already sees true.
        State.IsMainHudStateActive = active;
        if (active)
            MessageHub?.Publish(new MainHudStateEnteredEvent());
    }

    public void ToggleNetworkStatusScreen()
    {
        // Resolved before anything changes: if the type is missing, the exception leaves the open
        // flag as it was.
        var screen = Required(NetworkStatusScreen);
        if (State.IsNetworkStatusScreenOpen)
            UiService.CloseUi(screen);
        else
            UiService.OpenUi(screen);
        // Flipped only after the call above has returned, so a failed open or close doesn't change
        // it. The next toggle goes by this flag and doesn't ask UiService what is open.
        State.IsNetworkStatusScreenOpen = !State.IsNetworkStatusScreenOpen;
    }

    public void OpenMissingResourcesPopUp(MissingResourceViewData data) =>
        UiService.OpenUi(Required(MissingResourcesPopUp), data);

    public void CloseMissingResourcesPopUp() => UiService.CloseUi(Required(MissingResourcesPopUp));

    public void OpenConfirmationPopUp(PremiumConfirmInitialData data) =>
        UiService.OpenUi(Required(PremiumConfirmPopUp), data);

    public void CloseConfirmationPopUp() => UiService.CloseUi(Required(PremiumConfirmPopUp));

    public void OpenMissingBuildingPopUp(MissingBuildingViewData data) =>
        UiService.OpenUi(Required(MissingBuildingPopUp), data);

    public void CloseMissingBuildingPopUp() => UiService.CloseUi(Required(MissingBuildingPopUp));

    protected override void StartService()
    {
        // All four subscriptions carry this service as their owner, which is what lets StopService
        // drop them with a single UnsubscribeAll.
        var hub = MessageHub;
        hub.Subscribe<OpenRewardScreenCommand>(OnOpenRewardScreen, this);
        hub.Subscribe<ZoneCollectionCompleteEvent>(OnCollectionComplete, this);
        hub.Subscribe<ZoneSkillLevelIncreasedEvent>(OnSkillLevelIncreased, this);
        hub.Subscribe<ZoneQuestCompletedEvent>(OnQuestCompleted, this);
    }

    protected override void StopService() => MessageHub.UnsubscribeAll(this);

    /// <summary>
    /// The command only queues its reward; nothing is opened here. The callback travels with the
    /// data for whoever pops it.
    /// </summary>
    private void OnOpenRewardScreen(OpenRewardScreenCommand command) =>
        State.RewardsData.Add(
            new RewardScreenViewData(command.Rewards, command.NpcType, command.CompleteCallback)
        );

    private void OnCollectionComplete(ZoneCollectionCompleteEvent completed) =>
        State.ReadyToCollectCollectionId = completed.CollectionId;

    /// <summary>
    /// Builds one reward entry from the skill's configuration: its listed rewards, then what it
    /// unlocks, then what it allows more of. With two listed rewards, an unlock of A and an
    /// increment of B the entry holds four items; with A for both it holds three.
    /// </summary>
    private void OnSkillLevelIncreased(ZoneSkillLevelIncreasedEvent increased)
    {
        // The skill can't be looked up without a loaded game design, so this fails loudly instead
        // of losing the reward.
        var skills =
            InfoService.GameDesign?.Skills
            ?? throw new InvalidOperationException("No game design is loaded to read skills from");
        var config = skills.Get(increased.Skill);
        // Copied into a new list, because the additions below must not end up in the shared
        // configuration; a missing reward list counts as empty.
        List<ZoneIntData> rewards = [.. config.Rewards ?? []];
        if (config.Unlock.ZoneType != ZoneTypeNames.Key.None)
            rewards.Add(config.Unlock);
        // A skill that opens a building and allows one more of it gives one card for it, not two alike.
        if (
            config.MaxIncrement.ZoneType != ZoneTypeNames.Key.None
            && config.MaxIncrement.ZoneType != config.Unlock.ZoneType
        )
            rewards.Add(config.MaxIncrement);
        // Joins the same list as the commanded rewards and waits its turn there, but with no
        // character and no callback to run.
        State.RewardsData.Add(new RewardScreenViewData(rewards, ZoneTypeNames.Key.None, null));
    }

    private void OnQuestCompleted(ZoneQuestCompletedEvent completed)
    {
        // Other quests leave the flag alone rather than clearing it; only MarkSurveySeen does
        // that.
        if (CompletedQuestRequirementForSurvey.Equals(completed.QuestId))
            State.HasUnseenSurvey = true;
    }

    /// <summary>
    /// Turns a missing screen type into an exception at the call that needs it, so UiService is
    /// never handed null by the methods above.
    /// </summary>
    private static UiViewType Required(UiViewType? viewType) =>
        viewType ?? throw new InvalidOperationException("The popup's screen type is not set");

    /// <summary>The service's per-run data.</summary>
    public sealed class ServiceState : IServiceData
    {
        /// <summary>Oldest first.</summary>
        public List<RewardScreenViewData> RewardsData { get; } = [];

        /// <summary>
        /// Written only by ToggleNetworkStatusScreen; it starts false, so the first toggle opens
        /// the screen.
        /// </summary>
        public bool IsNetworkStatusScreenOpen { get; set; }

        public ZoneTypeNames.Key ReadyToCollectCollectionId { get; set; }

        public bool IsMainHudStateActive { get; set; }

        public bool HasUnseenSurvey { get; set; }
    }
}
