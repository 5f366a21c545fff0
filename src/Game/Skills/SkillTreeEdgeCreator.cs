/*
 * Draws a skill tree's dependency lines from a pool of connectors that grows on demand. Init walks
 * the tree's skills from the game design, looks up both end nodes by skill and hands them to
 * SkillTreeEdge, which sets its own length, angle and sprite. Node positions and skill types must
 * be set before Init runs, since the connectors read both.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Skills;

/// <summary>Lays one connector from each skill to every skill it depends on, reusing the connectors it made before.</summary>
public sealed class SkillTreeEdgeCreator : Component
{
    /// <summary>
    /// Grows and never shrinks; connectors beyond those in use stay here inactive.
    /// </summary>
    private readonly List<SkillTreeEdge> _edges = [];

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    /// <summary>Copied for each connector the tree needs beyond those made already.</summary>
    public SkillTreeEdge? EdgeTemplate { get; set; }

    public void Init(ZoneTypeNames.Key tree, IReadOnlyList<SkillTreeNodeView> nodes)
    {
        var skills = InfoService?.GameDesign?.SkillsBySkillTree.Get(tree) ?? [];
        var e = 0;
        foreach (var skill in skills)
        {
            var end = GetNode(skill.SkillType, nodes);
            foreach (var dependency in skill.Dependencies ?? [])
            {
                // The index e rises by one per connector, so adding a single copy is enough to
                // make it valid.
                if (e == _edges.Count)
                    _edges.Add(NewEdge());
                var edge = _edges[e];
                edge.Init(GetNode(dependency, nodes), end);
                edge.SceneObject.SetActive(true);
                e++;
            }
        }
        // After a tree with 5 connectors, one with 3 leaves e at 3, and connectors 3 and 4 are
        // hidden.
        for (; e < _edges.Count; e++)
            _edges[e].SceneObject.SetActive(false);
    }

    public static SkillTreeNodeView GetNode(
        ZoneTypeNames.Key skill,
        IReadOnlyList<SkillTreeNodeView> nodes
    )
    {
        ArgumentNullException.ThrowIfNull(nodes);
        return nodes.FirstOrDefault(node => node.SkillType == skill)
            ?? throw new InvalidOperationException($"Could not find node for skill: {skill}");
    }

    private SkillTreeEdge NewEdge()
    {
        var template =
            EdgeTemplate
            ?? throw new InvalidOperationException("The tree has no connector to copy");
        var copy = SceneObject.Instantiate(template, SceneObject);
        // Connectors lie under the nodes.
        copy.SceneObject.SiblingIndex = 0;
        return copy;
    }
}
