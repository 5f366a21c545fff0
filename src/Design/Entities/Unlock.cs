using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Entities;

/// <summary>What opens a type to the player: a level, a finished quest or a skill of a villager's tree.</summary>
public sealed record Unlock
{
    private Unlock() { }

    private IReadOnlyList<int> Levels { get; init; } = [];

    private IReadOnlyList<EntityId> Quests { get; init; } = [];

    private IReadOnlyList<Key> SkillTrees { get; init; } = [];

    private bool IsRestricted { get; init; }

    public static Unlock AtLevel(int level) => new() { Levels = [level] };

    /// <summary>One more of the type at each level, as many as the levels listed.</summary>
    public static Unlock Restricted(params int[] levels) =>
        new() { Levels = [.. levels], IsRestricted = true };

    public static Unlock ByQuest(EntityId quest) => new() { Quests = [quest] };

    public static Unlock BySkill(Key tree) => new() { SkillTrees = [tree] };

    public ZoneUnlockConfig For(Key type) =>
        new()
        {
            ZoneType = type,
            UnlockLevels = [.. Levels],
            UnlockQuestIds = [.. Quests],
            UnlockSkillTrees = [.. SkillTrees],
            UnlockRequiredBuilding = [],
            IsRestricted = IsRestricted,
        };
}
