using Brindor.Design.Shipped.Buildings;
using Brindor.Design.Shipped.Progression;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.View;

/// <summary>The size of the highlight around an object of a zone type, in world units.</summary>
public sealed record HighlightRow(Key ZoneType, float Height, float Radius);

/// <summary>Where a skill's node stands in its tree's screen.</summary>
public sealed record SkillViewRow(Key SkillType, ZoneVector3 Position);

/// <summary>Presentation numbers the rules do not read: a highlight per placed type and a node per skill.</summary>
public sealed record ShippedViewDesign(
    IReadOnlyList<HighlightRow> Highlights,
    IReadOnlyList<SkillViewRow> Skills
);

/// <summary>Derives the view design from the footprints and the skill trees, so that no row can be missing.</summary>
internal static class ViewDesign
{
    private const float CellSize = 0.5f;

    private const float Margin = 0.25f;

    private const float Height = 1.5f;

    private const float SkillSpacing = 190f;

    // Skills step down the tree from side to side, so a chain reads as a winding path.
    private const float SkillSway = 130f;

    public static ShippedViewDesign Build() => Build(Placement.Footprints);

    /// <summary>A highlight row for each of <paramref name="footprints"/>, as wide as the footprint.</summary>
    public static ShippedViewDesign Build(IEnumerable<ZoneFootprintConfig> footprints) =>
        new(
            [
                .. footprints.Select(footprint => new HighlightRow(
                    footprint.ZoneType,
                    Height,
                    (Math.Max(footprint.GridSizeX, footprint.GridSizeY) * CellSize / 2) + Margin
                )),
            ],
            [
                .. Characters
                    .Skills.GroupBy(skill => skill.SkillTreeType)
                    .SelectMany(tree =>
                        tree.Select(
                            (skill, depth) =>
                                new SkillViewRow(
                                    skill.SkillType,
                                    new ZoneVector3(
                                        depth % 2 == 0 ? -SkillSway : SkillSway,
                                        -depth * SkillSpacing,
                                        0
                                    )
                                )
                        )
                    ),
            ]
        );
}
