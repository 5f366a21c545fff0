/*
 * Shows one skill tree at a time and keeps its panel, scroll position, story bubble and tooltip in
 * step with it. The chosen tree is held in _activeNpc; opening, paging and a skill gain all run
 * UpdateNpcInfoPanel and then UpdateSkillTree, which fills SkillTreeView and scrolls to the next
 * skill. Button listeners and message subscriptions are set up in OnOpened and taken down in
 * OnClosed. While a tooltip is open, scrolling is watched so that the tooltip closes when its node
 * nears the viewport's edge.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Progression;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Skills;

/// <summary>
/// One befriended character's skill tree: the character, how many skills are learnt and the memory fragments to
/// spend, the tree centred on the next skill to learn, paging between the trees, and a learnt skill's story.
/// </summary>
public sealed class SkillTreeScreenView : GameUiView
{
    private const string StorySuffix = ".story";

    private readonly List<ZoneTypeNames.Key> _trees = [];
    private ZoneTypeNames.Key _activeNpc;
    private RectTransform? _tooltipTarget;
    /// <summary>
    /// In world space and already shrunk by the margin, since OnScrolling tests world centres
    /// against it.
    /// </summary>
    private Rect _scrollViewPortRect;
    /// <summary>
    /// Holds the learnt skill while the reward screen is open, so its story can follow when that
    /// screen closes.
    /// </summary>
    private ZoneTypeNames.Key _currentUnlockedSKill;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public UiServiceWrapper UiService { get; } = null!;

    public SkillTreeView? SkillTreeView { get; set; }

    /// <summary>The screen's framed panel, inside which a skill's card stands.</summary>
    public RectTransform? Panel { get; set; }

    public ScrollRect? ScrollView { get; set; }

    public RectTransform? ContentTransform { get; set; }

    /// <summary>How near the viewport's edge a node with an open tooltip may come before the tooltip closes.</summary>
    public float MinTooltipViewBoundsDistance { get; set; } = 30;

    public UiViewType? RewardScreenView { get; set; }

    public SceneObject? SpeechBubble { get; set; }

    public LocalizedText? SpeechBubbleHeadineText { get; set; }

    public LocalizedText? SpeechBubbleText { get; set; }

    public Button? SpeechBubbleOkButton { get; set; }

    public ZoneType3dUI? NpcVisualization { get; set; }

    public LocalizedText? NpcName { get; set; }

    public Label? FriendshipLevelText { get; set; }

    public Label? MemoryFragmentsText { get; set; }

    public LocalizedText? NpcBuilding { get; set; }

    public Button? ButtonLeft { get; set; }

    public Button? ButtonRight { get; set; }

    /// <summary>The tree shown.</summary>
    public ZoneTypeNames.Key ActiveNpc => _activeNpc;

    private IZoneSkillTreeDataProvider? Skills => InfoService?.Player?.SkillTree;

    public override void SetInitialData(IUiData? uiData)
    {
        var trees = AvailableTrees();
        if (trees.Count == 0)
        {
            CloseView();
            return;
        }
        _activeNpc = uiData is SkillTreeScreenInitialData data ? data.SkillTreeType : trees[0];
        ButtonLeft?.SceneObject.SetActive(trees.Count > 1);
        ButtonRight?.SceneObject.SetActive(trees.Count > 1);
        UpdateNpcInfoPanel();
        UpdateSkillTree();
    }

    public void UpdateNpcInfoPanel()
    {
        NpcVisualization?.ZoneType = _activeNpc;
        NpcName?.Key = UiLoca.LocaName(_activeNpc);
        if (InfoService?.GameDesign?.NpcConfig.TryGet(_activeNpc) is { } npc)
            NpcBuilding?.Key = UiLoca.LocaName(npc.BuildingType);
        // The friendship level shown is the number of active skills in this tree, and 0 without
        // player data.
        FriendshipLevelText?.Text = (Skills?.GetActiveSkillCount(_activeNpc) ?? 0).ToString(
            CultureInfo.InvariantCulture
        );
        MemoryFragmentsText?.Text = (Skills?.GetAvailableMemoryFragments() ?? 0).ToString(
            CultureInfo.InvariantCulture
        );
        // An open bubble belongs to the state shown before, so a refresh drops it; a caller that
        // wants a bubble has to show it afterwards.
        HideSpeechBubble();
    }

    public void UpdateSkillTree()
    {
        if (SkillTreeView is not { } tree)
            return;
        tree.InitializeNodes(_activeNpc);
        var next = Skills?.GetNextSkillIndexToUnlock(_activeNpc) ?? 0;
        if (ContentTransform is { } content && next < tree.Nodes.Count)
        {
            // Leftover scroll momentum would otherwise carry the content away from the position
            // set next.
            ScrollView?.StopMovement();
            // Shifting the content by the node's negated position brings the node to the content's
            // resting point: a node at (300, -120) puts the content at (-300, 120).
            content.AnchoredPosition = -tree.GetNodePosition(next).AnchoredPosition;
        }
    }

    protected override void OnOpened()
    {
        if (ScrollView?.Viewport is { } viewport)
        {
            // The margin is in canvas units and the world rectangle is not, hence the scaling: 30
            // at a scale of 0.5 gives 15, taken off each side, so width and height lose 30.
            var m = MinTooltipViewBoundsDistance * Scale(viewport);
            var box = viewport.WorldRect;
            _scrollViewPortRect = new Rect(
                new Vector2(box.X + m, box.Y + m),
                new Vector2(box.Width - 2 * m, box.Height - 2 * m)
            );
        }
        SkillTreeView?.OnSkillClicked += ShowSpeechBubbleIfComplete;
        ButtonLeft?.OnClick.AddListener(ShowPreviousSkillTree);
        ButtonRight?.OnClick.AddListener(ShowNextSkillTree);
        SpeechBubbleOkButton?.OnClick.AddListener(HideSpeechBubble);
        MessageHub?.Subscribe<ZoneSkillLevelIncreasedEvent>(OnSkillLevelIncreased, this);
        MessageHub?.Subscribe<ShowTooltipEvent>(OnShowTooltip, this);
        MessageHub?.Subscribe<HideTooltipEvent>(OnHideTooltip, this);
    }

    protected override void OnClosed()
    {
        SkillTreeView?.OnSkillClicked -= ShowSpeechBubbleIfComplete;
        // The scroll listener is added by a tooltip, not by OnOpened, and may still be attached if
        // the screen closes under an open tooltip.
        ScrollView?.OnValueChanged.RemoveListener(OnScrolling);
        ButtonLeft?.OnClick.RemoveListener(ShowPreviousSkillTree);
        ButtonRight?.OnClick.RemoveListener(ShowNextSkillTree);
        SpeechBubbleOkButton?.OnClick.RemoveListener(HideSpeechBubble);
        MessageHub?.UnsubscribeAll(this);
    }

    public void ShowPreviousSkillTree() => SelectNextNpc(-1);

    public void ShowNextSkillTree() => SelectNextNpc(1);

    public void SelectNextNpc(int offset)
    {
        var trees = AvailableTrees();
        if (trees.Count == 0)
            return;
        // One step past either end wraps round: with 3 trees, index 0 and offset -1 give -1 and
        // then 2, while index 2 and offset 1 give 3 and then 0.
        var i = trees.IndexOf(_activeNpc) + offset;
        if (i < 0)
            i += trees.Count;
        else if (i >= trees.Count)
            i -= trees.Count;
        _activeNpc = trees[i];
        UpdateNpcInfoPanel();
        UpdateSkillTree();
    }

    public void OnSkillLevelIncreased(ZoneSkillLevelIncreasedEvent increased)
    {
        UpdateNpcInfoPanel();
        UpdateSkillTree();
        _currentUnlockedSKill = increased.Skill;
        if (RewardScreenView is not { } rewards)
        {
            ShowSpeechBubbleIfComplete(increased.Skill);
            return;
        }
        // Subscribed before the screen opens, so its closing can't be missed.
        MessageHub?.Subscribe<CloseUiCommand>(OnRewardScreenClosed, this);
        UiService?.OpenUi(rewards);
    }

    public void OnRewardScreenClosed(CloseUiCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        // Closing some other view leaves the subscription waiting for the reward screen.
        if (command.ViewType != RewardScreenView)
            return;
        ShowSpeechBubbleIfComplete(_currentUnlockedSKill);
        _currentUnlockedSKill = ZoneTypeNames.Key.None;
        MessageHub?.Unsubscribe<CloseUiCommand>(OnRewardScreenClosed, this);
    }

    public void ShowSpeechBubbleIfComplete(ZoneTypeNames.Key skill)
    {
        if (Skills?.IsSkillActive(skill) == true)
            ShowSpeechBubble(skill);
    }

    public void ShowSpeechBubble(ZoneTypeNames.Key skill)
    {
        SpeechBubbleHeadineText?.Key = UiLoca.LocaName(skill);
        // The text key is the skill's name with the suffix, so a skill named A reads A.story,
        // whereas the headline key comes from UiLoca.
        SpeechBubbleText?.Key = skill.GetName() + StorySuffix;
        SpeechBubble?.SetActive(true);
    }

    public void HideSpeechBubble() => SpeechBubble?.SetActive(false);

    public void OnShowTooltip(ShowTooltipEvent shown)
    {
        _tooltipTarget = shown.TooltipData.Target;
        if (ScrollView is not { } scroll)
            return;
        scroll.StopMovement();
        // Removing first keeps a single registration when one tooltip follows another without a
        // hide between them.
        scroll.OnValueChanged.RemoveListener(OnScrolling);
        scroll.OnValueChanged.AddListener(OnScrolling);
        // Checked straight away, since the node may already lie in the margin before any
        // scrolling.
        OnScrolling(scroll.NormalizedPosition);
    }

    public void OnHideTooltip(HideTooltipEvent hidden) =>
        ScrollView?.OnValueChanged.RemoveListener(OnScrolling);

    /// <summary>Closes the tooltip once its node has scrolled to the viewport's edge.</summary>
    public void OnScrolling(Vector2 position)
    {
        // The pattern fails for null as well as for a destroyed target, whose rectangle must not
        // be read.
        if (_tooltipTarget is not { SceneObject.IsDestroyed: false } target)
            return;
        if (!_scrollViewPortRect.Contains(target.WorldRect.Center))
            MessageHub?.PublishDeferred(new HideTooltipAction());
    }

    private List<ZoneTypeNames.Key> AvailableTrees()
    {
        // The provider fills the shared list, so the last call's trees are cleared; callers get a
        // copy that later calls leave alone.
        _trees.Clear();
        Skills?.GetAvailableSkillTrees(_trees);
        return [.. _trees];
    }

    // Pixels per canvas unit at the viewport.
    private static float Scale(RectTransform rect) => rect.Transform.LossyScale.X;
}
