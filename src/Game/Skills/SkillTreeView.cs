/*
 * Fills a pool of node views with a tree's skills and then has the connectors drawn between them.
 * Awake collects the nodes placed in the scene; InitializeNodes matches skill j to node j, adds or
 * hides nodes as the count demands, and passes the ones in use to EdgeCreator. UpdateNodeView sets
 * one node's look and its tap: a learnt skill raises OnSkillClicked, any other publishes a tooltip
 * request.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Skills;

/// <summary>The nodes of one tree at the places the view design gives, and the connectors between them.</summary>
public sealed class SkillTreeView : Component
{
    private readonly List<SkillTreeNodeView> _skillNodeViews = [];

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public ZoneTypeNames.Key SkillTreeType { get; private set; }

    public SkillTreeEdgeCreator? EdgeCreator { get; set; }

    /// <summary>The skill tooltip, where a skill is learnt.</summary>
    public UiViewType? SkillTooltip { get; set; }

    /// <summary>A learnt skill was tapped.</summary>
    public event Action<ZoneTypeNames.Key>? OnSkillClicked;

    /// <summary>
    /// Includes nodes hidden for the current tree, so the count can exceed its number of skills.
    /// </summary>
    public IReadOnlyList<SkillTreeNodeView> Nodes => _skillNodeViews;

    protected override void Awake() =>
        _skillNodeViews.AddRange(
            SceneObject
                .GetComponentsInChildren<SkillTreeNodeView>()
                .Where(node => node.SceneObject.ActiveSelf)
        );

    public void InitializeNodes(ZoneTypeNames.Key tree)
    {
        SkillTreeType = tree;
        var skills = InfoService?.GameDesign?.SkillsBySkillTree.Get(tree) ?? [];
        var data = InfoService?.Player?.SkillTree;
        for (var j = 0; j < skills.Count; j++)
        {
            // Node 0 is the pattern for copies, so Awake must have found at least one active node.
            // Since j rises by one, a single copy per pass suffices.
            if (j == _skillNodeViews.Count)
                _skillNodeViews.Add(SceneObject.Instantiate(_skillNodeViews[0], SceneObject));
            var node = _skillNodeViews[j];
            // Without player data a skill counts as not learnt.
            var completed = data?.GetSkillData(skills[j].SkillType).Completed == true;
            UpdateNodeView(node, skills[j].SkillType, completed);
            node.SceneObject.SetActive(true);
        }
        for (var j = skills.Count; j < _skillNodeViews.Count; j++)
            _skillNodeViews[j].SceneObject.SetActive(false);
        // Hidden nodes keep the skill type of an earlier tree, so only the nodes in use go to the
        // connectors, which read the positions set above.
        EdgeCreator?.Init(tree, _skillNodeViews.Take(skills.Count).ToList());
    }

    public RectTransform GetNodePosition(int index) => _skillNodeViews[index].OwnRectTransform;

    public void UpdateNodeView(SkillTreeNodeView node, ZoneTypeNames.Key skill, bool completed)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.SkillType = skill;
        var place = InfoService?.ViewGameDesign?.GetSkillPosition(skill);
        // Without a designed position the node stays where it was.
        if (place is { } at)
            node.OwnRectTransform.AnchoredPosition = new Vector2(at.X, at.Y);
        node.NameText?.Key = UiLoca.LocaName(skill);
        // Nodes are reused, so an earlier skill's tap handler would otherwise fire along with the
        // new one.
        node.Button?.OnClick.RemoveAllListeners();
        var tree = InfoService?.Player?.SkillTree;
        // Excluding learnt skills here makes Completed, Unlocked and Locked exclusive: exactly one
        // of the three is switched on.
        var unlocked = !completed && tree?.IsSkillUnlocked(skill) == true;
        node.StoryIcon?.SetActive(completed || unlocked);
        node.Completed?.SetActive(completed);
        node.DoneIcon?.SetActive(completed);
        node.Unlocked?.SetActive(unlocked);
        node.Locked?.SetActive(!completed && !unlocked);
        node.Ping?.SetActive(unlocked && tree?.CanComplete(skill) == true);
        node.TooltipSource?.Enabled = !completed;
        if (!completed)
            node.TooltipSource?.ZoneTypeSource = skill;
        if (completed)
            node.Button?.OnClick.AddListener(() => OnSkillClicked?.Invoke(skill));
        else
            node.Button?.OnClick.AddListener(() => ShowTooltip(node));
    }

    // A tap opens the skill's tooltip; it stays until the player taps elsewhere.
    private void ShowTooltip(SkillTreeNodeView node)
    {
        // The hold that ends in this tap has shown the tooltip already.
        if (SkillTooltip is not { } tooltip || node.TooltipSource is { TooltipShown: true })
            return;
        MessageHub?.Publish(
            new ShowTooltipAction(
                tooltip,
                new TooltipData
                {
                    ZoneType = node.SkillType,
                    Target = node.OwnRectTransform,
                    Persistent = true,
                }
            )
        );
    }
}
