/*
 * Fills the detail view for one character, found by passing the index in FriendshipDetailData to
 * its KeyFunc. SetInitialData sets Npc, then redraws portrait, progress, rewards, milestones,
 * paging buttons and gift strip; the paging buttons run it again with a neighbouring index. Gift
 * views are reused between pages and refer to gifts by position, so _sortedGifts and _giftViews
 * must stay in step. Dropping a gift publishes an action and refreshes the strip, while a level-up
 * event opens another screen that is handed a callback to bring this one back.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Skills;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Scrolling;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Views;
using Brindor.Game.UI.Widgets;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Friendship;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Friendship;

namespace Brindor.Game.Friendship;

/// <summary>
/// One befriended character: portrait, friendship level and progress, what the next level brings, the milestones,
/// and the gifts the player drags onto the character; next and previous page through the friends.
/// </summary>
public sealed class FriendshipDetailScreen : GameUiView
{
    /// <summary>
    /// Replaced on each page turn, so it describes the friend on show and not the one the screen
    /// was first opened with.
    /// </summary>
    private FriendshipDetailData? _viewData;
    /// <summary>
    /// A gift's position here is its identity for dragging, tooltips and views; view i shows gift
    /// i.
    /// </summary>
    private List<ZoneTypeNames.Key> _sortedGifts = [];
    /// <summary>
    /// Null until the strip is first filled and again after closing. It may be longer than the gift
    /// list, in which case the surplus views are hidden.
    /// </summary>
    private List<FriendshipGiftView>? _giftViews;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public UiViewType? FriendshipDetailViewType { get; set; }

    public UiViewType? FriendshipLevelUpViewType { get; set; }

    public UiViewType? SkillTreeViewType { get; set; }

    public ZoneType3dUI? NpcPortrait { get; set; }

    public LocalizedText? NameText { get; set; }

    public LocalizedText? DescriptionText { get; set; }

    public Button? NextButton { get; set; }

    public Button? PreviousButton { get; set; }

    /// <summary>Opens the character's skill tree.</summary>
    public Button? SkillsButton { get; set; }

    public SceneObject? LevelProgressGroup { get; set; }

    public Label? LevelText { get; set; }

    public DropTargetProgress? LevelProgressDrop { get; set; }

    public SceneObject? MaxLevelProgressGroup { get; set; }

    public DropTargetProgress? MaxLevelProgressDrop { get; set; }

    /// <summary>The next level's rewards: an icon and an amount each, explained on a press.</summary>
    public List<FriendshipRewardItemView> LevelRewards { get; } = [];

    public UiViewType? GiftTooltip { get; set; }

    public RectTransform? GiftDropTarget { get; set; }

    /// <summary>The panel around the gift strip.</summary>
    public RectTransform? RecipePanel { get; set; }

    /// <summary>The sideways strip of gifts; they stand under its item container.</summary>
    public ScrollRectSnap? ScrollRectSnap { get; set; }

    public FriendshipGiftView? GiftItemTemplate { get; set; }

    public ScrollRect? MilestonesScrollRect { get; set; }

    /// <summary>The milestones' heading, shown only over a friend that has some.</summary>
    public SceneObject? MilestonesTitle { get; set; }

    public FriendshipMilestoneItemView? MilestoneItemTemplate { get; set; }

    /// <summary>The character shown.</summary>
    public ZoneTypeNames.Key Npc { get; private set; }

    public IReadOnlyList<FriendshipGiftView> Gifts => _giftViews ?? [];

    private SceneObject? ItemContainer => ScrollRectSnap?.ItemContainer;

    private IZoneFriendshipDataProvider? Friendship => InfoService?.Player?.Friendship;

    /// <summary>
    /// Runs on opening and on every page turn, so each step has to overwrite what the previous
    /// friend left behind. Null or data of another type throws.
    /// </summary>
    public override void SetInitialData(IUiData? uiData)
    {
        _viewData =
            uiData as FriendshipDetailData
            ?? throw new ArgumentException(
                "The friend's screen needs a FriendshipDetailData",
                nameof(uiData)
            );
        // Npc and _viewData must be set before the progress bars are initialised, because the two
        // amount callbacks read them.
        var npc = Npc = _viewData.KeyFunc(_viewData.Index);
        InitPortraitAndText(npc);
        // Both bars are prepared, whichever group InitLevelProgress then shows, so the choice
        // between them needs no further setup.
        foreach (var drop in new[] { LevelProgressDrop, MaxLevelProgressDrop })
            drop?.Init<ZoneFriendshipPointChangedEvent>(
                ZoneTypeNames.Group.None,
                ZoneTypeNames.Key.FriendshipPoints,
                GetCurrentFriendshipAmount,
                GetMaxFriendshipAmount
            );
        var level = InfoService?.Stage?.LevelData.GetLevel(npc) ?? 0;
        InitLevelProgress(level, Friendship?.GetMaxLevel() ?? 0);
        InitLevelRewards(npc, level);
        InitMilestoneRewards(npc, level);
        InitNavigationButtons(_viewData);
        // The order matters: the views are filled from the sorted list, and the layout can measure
        // them only once they exist.
        _sortedGifts = GetSortedGifts(npc);
        CreateGiftItems();
        LayoutGiftItems();
    }

    /// <summary>
    /// Handed to the progress bars as a callback; it reads Npc at the time of the call and gives 0
    /// before any friend is set or while the zone is missing.
    /// </summary>
    public int GetCurrentFriendshipAmount() =>
        _viewData is null ? 0 : InfoService?.Stage?.LevelData.GetXp(Npc) ?? 0;

    public int GetMaxFriendshipAmount() =>
        _viewData is null ? 0 : InfoService?.Stage?.LevelData.GetXpForNextLevel(Npc, -1) ?? 0;

    /// <summary>
    /// Generic gifts come first, then the character's own, each group by rising points. Generic
    /// gifts worth 50 and 10 and a specific one worth 5 give 10, 50, 5: the groups are not merged.
    /// </summary>
    public List<ZoneTypeNames.Key> GetSortedGifts(ZoneTypeNames.Key npc)
    {
        if (Friendship is not { } friendship)
            return [];
        var (generic, specific) = friendship.GetGifts(npc);
        return
        [
            .. generic.OrderBy(g => g.FriendshipPoint).Select(g => g.GiftType),
            .. specific.OrderBy(g => g.FriendshipPoint).Select(g => g.GiftType),
        ];
    }

    public void InitPortraitAndText(ZoneTypeNames.Key npc)
    {
        NpcPortrait?.ZoneType = npc;
        NameText?.Key = UiLoca.LocaName(npc);
        // The description shows the name of the character's building type. Without a configuration
        // the text stays as it was.
        if (InfoService?.GameDesign?.NpcConfig.TryGet(npc) is { } config)
            DescriptionText?.Key = UiLoca.LocaName(config.BuildingType);
    }

    /// <summary>
    /// Exactly one of the two groups is active: with a maximum of 5, level 4 shows the ordinary
    /// progress and level 5 the maximum one. The level number is written just for the former.
    /// </summary>
    public void InitLevelProgress(int level, int max)
    {
        LevelProgressGroup?.SetActive(level < max);
        MaxLevelProgressGroup?.SetActive(level >= max);
        if (level < max)
            LevelText?.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void InitLevelRewards(ZoneTypeNames.Key npc, int level)
    {
        var slot = 0;
        var levels = InfoService?.Stage?.LevelData;
        // At the last level there is no next one to look up, so the list is empty and every slot
        // gets hidden below.
        var rewards =
            levels is not null && level < LastLevel(npc)
                ? levels.GetRewardsForLevel(npc, level + 1)
                : [];
        // Boosters are left out because the milestone list shows them. With three rewards, one of
        // them a booster, and four slots, two slots are filled and two hidden.
        foreach (var reward in rewards.Where(r => !IsMilestoneReward(r.ZoneType)))
        {
            // The slots are fixed parts of the screen, so rewards beyond their number are not
            // shown.
            if (slot >= LevelRewards.Count)
                break;
            var shown = LevelRewards[slot++];
            shown.Reource?.Show(
                reward.ZoneType,
                StringViewFormatter.IntToStringSeparator(reward.Value)
            );
            shown.TooltipSource?.ZoneTypeSource = reward.ZoneType;
        }
        for (; slot < LevelRewards.Count; slot++)
            LevelRewards[slot].Reource?.Hide();
    }

    /// <summary>
    /// Rebuilds the list from nothing on each call: one item for every level from 1 to the last
    /// that brings a booster, marked as reached when the friend's level is at least that level.
    /// </summary>
    public void InitMilestoneRewards(ZoneTypeNames.Key npc, int level)
    {
        if (
            MilestonesScrollRect?.Content?.SceneObject is not { } content
            || MilestoneItemTemplate is not { } template
        )
            return;
        // Walks a copy of the children, so that destroying them cannot disturb the loop.
        foreach (var child in content.Children.ToList())
            SceneObject.Destroy(child);
        var max = LastLevel(npc);
        var levels = InfoService?.Stage?.LevelData;
        var shown = 0;
        for (var l = 1; l <= max && levels is not null; l++)
        {
            var milestone = GetMilestoneRewards(levels.GetRewardsForLevel(npc, l));
            if (milestone.Count == 0)
                continue;
            var item = SceneObject.Instantiate(template, content);
            item.SceneObject.SetActive(true);
            // For a friend at level 3, milestones of levels 1 to 3 are passed as reached and those
            // from 4 on as not reached.
            item.InitData(l, milestone, level >= l);
            shown++;
        }
        MilestonesTitle?.SetActive(shown > 0);
    }

    // A friend's own level table may end before the friendship's top level; levels past it have no rewards.
    private int LastLevel(ZoneTypeNames.Key npc) =>
        Math.Min(
            Friendship?.GetMaxLevel() ?? 0,
            InfoService?.Stage?.LevelData.GetMaxLevel(npc) ?? 0
        );

    /// <summary>The lasting rewards among <paramref name="rewards"/>: the boosters, in order.</summary>
    public static List<ZoneIntData> GetMilestoneRewards(IEnumerable<ZoneIntData> rewards) =>
        rewards.Where(r => IsMilestoneReward(r.ZoneType)).ToList();

    /// <summary>
    /// The one test that divides rewards between the next-level slots, which skip these, and the
    /// milestone list, which takes nothing else. Changing it moves a reward from one place to the
    /// other.
    /// </summary>
    public static bool IsMilestoneReward(ZoneTypeNames.Key type) =>
        type.IsInGroup(ZoneTypeNames.Group.Booster);

    public void InitNavigationButtons(FriendshipDetailData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // At least 1, so that the remainders below never divide by zero.
        var count = Math.Max(data.NpcCount, 1);
        var next = (data.Index + 1) % count;
        // Adding the count first keeps the value from going negative: with five friends, index 0
        // leads back to (0 + 5 - 1) % 5 = 4, and index 4 leads on to 0.
        var previous = (data.Index + count - 1) % count;
        // With a single friend both neighbours are that friend itself, and both buttons disappear.
        NextButton?.SceneObject.SetActive(next != data.Index);
        PreviousButton?.SceneObject.SetActive(previous != data.Index);
        // This runs again on each page turn; without clearing, one press would also run the
        // listeners of earlier pages. It removes listeners added elsewhere too.
        NextButton?.OnClick.RemoveAllListeners();
        PreviousButton?.OnClick.RemoveAllListeners();
        NextButton?.OnClick.AddListener(() => Page(data, next));
        PreviousButton?.OnClick.AddListener(() => Page(data, previous));
    }

    /// <summary>
    /// Brings the strip in line with _sortedGifts and the player's storage, reusing views where it
    /// can. It serves both a page turn and the refresh after a gift was dropped.
    /// </summary>
    public void CreateGiftItems()
    {
        // On the first fill after opening, whatever stands in the container is cleared, so that
        // the children match the new, empty view list.
        if (_giftViews is null)
        {
            _giftViews = [];
            foreach (var child in ItemContainer?.Children.ToList() ?? [])
                SceneObject.Destroy(child);
        }
        var storage = InfoService?.Player?.Storage;
        for (var i = 0; i < _sortedGifts.Count; i++)
        {
            // The list grows by one view at a time and in order, so index i exists from here on
            // and a view's place never changes.
            if (i == _giftViews.Count)
                _giftViews.Add(CreateNewGiftItem(i));
            var view = _giftViews[i];
            var amount = storage?.GetAmount(_sortedGifts[i]) ?? 0;
            view.Recipe?.ZoneType = _sortedGifts[i];
            view.StorageAmount?.Text = amount.ToString(CultureInfo.InvariantCulture);
            // A gift the player has none of stays visible with its 0 but cannot be dragged.
            view.Draggable?.Disable(amount < 1);
            view.SceneObject.SetActive(true);
        }
        // Left-over views are hidden and kept for later: after a friend with six gifts, one with
        // four hides views 4 and 5.
        for (var i = _sortedGifts.Count; i < _giftViews.Count; i++)
            _giftViews[i].SceneObject.SetActive(false);
    }

    /// <summary>Lays the strip out at once, from its first gift, so that its gifts stand in place the frame they change.</summary>
    public void LayoutGiftItems()
    {
        ScrollRectSnap?.ResetState();
        // The strip is laid out before the panel around it, so that the panel is measured against
        // the strip's new size.
        if (ItemContainer is { } strip)
            LayoutRebuilder.ForceRebuildLayoutImmediate(strip.GetRect());
        if (RecipePanel is { } panel)
            LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
    }

    /// <summary>
    /// The callbacks capture the position and not the gift. After paging, the same view therefore
    /// gives and explains whatever gift now stands at its index, without being wired again.
    /// </summary>
    public FriendshipGiftView CreateNewGiftItem(int index)
    {
        var template =
            GiftItemTemplate
            ?? throw new InvalidOperationException("The friend's screen has no gift to copy");
        var view = SceneObject.Instantiate(template, ItemContainer);
        if (view.Draggable is { } draggable)
        {
            draggable.OnDragStopCallback += dragged =>
            {
                // A drag counts as giving only if it ends with the pointer inside the drop target;
                // ending anywhere else does nothing.
                if (
                    dragged.LastPointerEventData is { } pointer
                    && GiftDropTarget is { } target
                    && target.WorldRect.Contains(pointer.Position)
                )
                    OnDropGiftOnNpc(index);
            };
            draggable.OnPointerClickCallback += clicked =>
                ShowGiftTooltip(
                    index,
                    clicked.RectTransform,
                    clicked.LastPointerEventData?.PointerId ?? 0
                );
        }
        return view;
    }

    public void ShowGiftTooltip(int index, RectTransform target, int pointer)
    {
        // A view made for a longer gift list can carry an index past the end of the current one.
        if (GiftTooltip is not { } tooltip || index >= _sortedGifts.Count)
            return;
        MessageHub?.Publish(
            new ShowTooltipAction(
                tooltip,
                new TooltipData
                {
                    ReferenceId = EntityId.Invalid,
                    ZoneType = _sortedGifts[index],
                    Target = target,
                    Offset = new Vector2(0, 30),
                    PointerId = pointer,
                    Persistent = true,
                }
            )
        );
    }

    public void OnDropGiftOnNpc(int index)
    {
        if (index >= _sortedGifts.Count)
            return;
        // Looked up before publishing, so the action and the flying points concern the same gift.
        var gift = _sortedGifts[index];
        MessageHub?.Publish(
            new ZoneFriendshipGiveGiftAction
            {
                GiftType = gift,
                NpcType = Npc,
                Amount = 1,
            }
        );
        SpawnFlyingFriendshipPoints(gift);
        // Comes after the action is published, so that the amounts are read from storage
        // afterwards and a gift that has run out can be disabled.
        CreateGiftItems();
    }

    public void SpawnFlyingFriendshipPoints(ZoneTypeNames.Key gift)
    {
        if (GiftDropTarget is not { } target)
            return;
        // The points come from the gift's configuration and not from the outcome of the action; a
        // gift without one counts as 0, and the event is still published.
        var points = InfoService?.GameDesign?.GiftConfig.TryGet(gift)?.FriendshipPoint ?? 0;
        MessageHub?.Publish(
            new ResourcesDroppedEvent(
                ZoneTypeNames.Key.FriendshipPoints,
                points,
                target.WorldRect.Center
            )
        );
    }

    protected override void OnOpened()
    {
        MessageHub?.Subscribe<ZoneFriendshipLevelUpInfoEvent>(_ => OnOpenLevelUpScreen(), this);
        // Paired with the removal in OnClosed, so that opening the screen again does not make one
        // press open the skills twice.
        SkillsButton?.OnClick.AddListener(OpenSkills);
    }

    protected override void OnClosed()
    {
        SkillsButton?.OnClick.RemoveListener(OpenSkills);
        // Forgetting the views makes the next fill clear the container and build new ones.
        _giftViews = null;
    }

    public void OnOpenLevelUpScreen()
    {
        // Passes the way back along, since the level-up screen knows this one just through the
        // OnClose callback.
        if (FriendshipLevelUpViewType is { } levelUp)
            ScreenCommands?.Open(levelUp, new FriendshipLevelUpData { OnClose = ReopenThisScreen });
    }

    /// <summary>
    /// Uses the data of the last page shown, so the player returns to the friend who levelled up
    /// even after paging.
    /// </summary>
    public void ReopenThisScreen()
    {
        if (FriendshipDetailViewType is { } detail && _viewData is { } data)
            ScreenCommands?.Open(detail, data);
    }

    private void OpenSkills()
    {
        if (SkillTreeViewType is { } skills)
            ScreenCommands?.Open(skills, new SkillTreeScreenInitialData(Npc));
    }

    /// <summary>
    /// Turns the page within the open screen: the count and KeyFunc carry over, just the index
    /// changes, and OnOpened and OnClosed are not involved.
    /// </summary>
    private void Page(FriendshipDetailData data, int index) =>
        SetInitialData(
            new FriendshipDetailData
            {
                Index = index,
                NpcCount = data.NpcCount,
                KeyFunc = data.KeyFunc,
            }
        );

    /// <summary>
    /// A slot of the next level's rewards: the reward's icon and amount, and what a press on it explains. A
    /// component of the slot, so that a copied screen's slots point at their own parts.
    /// </summary>
    public sealed class FriendshipRewardItemView : Component
    {
        public ImageWithNumber? Reource { get; set; }

        public TooltipSource? TooltipSource { get; set; }
    }
}
