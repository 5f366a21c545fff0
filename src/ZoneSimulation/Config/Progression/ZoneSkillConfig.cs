using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>A node of a skill tree.</summary>
public record struct ZoneSkillConfig
{
    /// <summary>The tree, named by the character it belongs to.</summary>
    [ForeignKey]
    public ZoneTypeNames.Key SkillTreeType { get; set; }

    [PrimaryKey]
    public ZoneTypeNames.Key SkillType { get; set; }

    /// <summary>Skills that must be completed first.</summary>
    [ForeignKey]
    public ZoneTypeNames.Key[] Dependencies { get; set; }

    /// <summary>Memory fragments.</summary>
    public int Cost { get; set; }

    public ZoneIntData[] Rewards { get; set; }

    /// <summary>Announced as a new unlock on completion; none when its type is 0.</summary>
    public ZoneIntData Unlock { get; set; }

    /// <summary>A type whose count restriction rises by the value on completion; none when its type is 0.</summary>
    public ZoneIntData MaxIncrement { get; set; }
}
