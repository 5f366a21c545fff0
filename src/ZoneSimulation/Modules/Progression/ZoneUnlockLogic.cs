/*
 * Answers whether a type or placed entity is available and, if not, what holds it back.
 * IsTypeUnlocked is the central decision: it reads the type's rule from the game design and
 * compares it with the player's level, restriction increases, quests and buildings.
 * IsEntityUnlocked puts an entity's own quest conditions in front of that, and the
 * ConvertToRecipeUnlockList overloads use it to build sorted display lists. These answers are
 * computed on each call; the one state changed here is the set of unlocked features, which is
 * separate from the rules and is written by SetFeatureUnlocked.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>Whether types and placed entities are available, by level, skill tree, quest and required building.</summary>
/// <remarks>
/// A level unlock hides the skill-tree and quest unlocks of its rule, and a skill-tree unlock hides the quest
/// unlock; only a required building is combined with the others.
/// </remarks>
public sealed class ZoneUnlockLogic(
    IZoneLocator locator,
    IZoneSetWriteAccess<ZoneTypeNames.Key> unlockedFeatures
) : IZoneUnlockLogic
{
    private readonly IZoneLocator _locator = locator;
    private readonly IZoneSetWriteAccess<ZoneTypeNames.Key> _unlockedFeatures = unlockedFeatures;

    private IZoneListReadAccess<ZoneUnlockConfig, ZoneTypeNames.Key> Rules =>
        _locator.GameDesign.UnlocksByType;

    /// <summary>
    /// A type with no rule is available. The required building is tested first because it can lock
    /// a type whatever its other conditions say.
    /// </summary>
    public bool IsTypeUnlocked(ZoneTypeNames.Key type)
    {
        if (Rules.TryGet(type) is not { } rule)
        {
            return true;
        }
        if (IsLockedByRequiredBuilding(rule))
        {
            return false;
        }
        if (HasAny(rule.UnlockLevels))
        {
            // The first level alone opens the type: with levels 4 and 8, a player at level 5 has
            // it. The later levels matter to ZoneRestrictionLogic, which counts them as further
            // copies.
            return _locator.LevelXpLogic.Level >= rule.UnlockLevels[0];
        }
        if (HasAny(rule.UnlockSkillTrees))
        {
            // The listed trees are not inspected. A bought skill leaves its mark as a restriction
            // increase on the type, so an increase other than 0 means unlocked.
            return _locator.RestrictionLogic.GetRestrictionIncrease(type) != 0;
        }
        // One completed quest out of the list is enough. The HasAny test is needed because an
        // empty list has no completed quest and would otherwise lock the type.
        return !HasAny(rule.UnlockQuestIds) || IsAnyQuestCompleted(rule.UnlockQuestIds);
    }

    public bool HasLevelUnlockFeature(ZoneTypeNames.Key type) =>
        Rules.TryGet(type) is { } rule && HasAny(rule.UnlockLevels);

    /// <summary>
    /// Returns 0 for a type without a rule or without levels, so such types compare as reachable at
    /// level 0.
    /// </summary>
    public int GetUnlockLevel(ZoneTypeNames.Key type) =>
        Rules.TryGet(type) is { } rule && HasAny(rule.UnlockLevels) ? rule.UnlockLevels[0] : 0;

    public bool IsLockedByLevel(ZoneTypeNames.Key type)
    {
        var rule = Rules.Get(type);
        // A rule without levels does not lock by level.
        return HasAny(rule.UnlockLevels) && _locator.LevelXpLogic.Level < rule.UnlockLevels[0];
    }

    public bool HasSkillTreeUnlockFeature(ZoneTypeNames.Key type) =>
        Rules.TryGet(type) is { } rule && HasAny(rule.UnlockSkillTrees);

    public List<ZoneTypeNames.Key> GetUnlockSkillTrees(ZoneTypeNames.Key type) =>
        NonEmptyRuleList(type, static r => r.UnlockSkillTrees);

    public bool HasQuestUnlockFeature(ZoneTypeNames.Key type) =>
        Rules.TryGet(type) is { } rule && HasAny(rule.UnlockQuestIds);

    public List<EntityId> GetUnlockQuest(ZoneTypeNames.Key type) =>
        NonEmptyRuleList(type, static r => r.UnlockQuestIds);

    public bool IsLockedByQuest(ZoneTypeNames.Key type) =>
        !IsAnyQuestCompleted(Rules.Get(type).UnlockQuestIds ?? []);

    public bool HasRequiredBuildingUnlockFeature(ZoneTypeNames.Key type) =>
        Rules.TryGet(type) is { } rule && HasAny(rule.UnlockRequiredBuilding);

    public bool IsLockedByRequiredBuilding(ZoneTypeNames.Key type) =>
        IsLockedByRequiredBuilding(Rules.Get(type));

    public List<ZoneTypeNames.Key> GetUnlockRequiredBuildings(ZoneTypeNames.Key type) =>
        NonEmptyRuleList(type, static r => r.UnlockRequiredBuilding);

    /// <summary>
    /// An entity's own quests must all be completed, unlike the quests of a type rule, where one
    /// suffices. An entity with no row of its own, or with no quests in it, is judged by its type
    /// alone.
    /// </summary>
    public bool IsEntityUnlocked(EntityId entity)
    {
        if (_locator.GameDesign.UnlocksById.TryGet(entity) is { } row)
        {
            foreach (var quest in row.UnlockQuests ?? [])
            {
                if (_locator.Quests.GetQuestState(quest) != QuestState.Completed)
                {
                    return false;
                }
            }
        }
        return IsTypeUnlocked(_locator.ZoneTypeLogic.Get(entity));
    }

    public bool HasQuestUnlockFeature(EntityId entity) =>
        _locator.GameDesign.UnlocksById.Contains(entity);

    /// <summary>
    /// Throws both when the entity has no row and when its row lists no quests, so callers should
    /// know that quests exist before asking.
    /// </summary>
    public List<EntityId> GetUnlockQuest(EntityId entity)
    {
        if (_locator.GameDesign.UnlocksById.TryGet(entity) is { } row && HasAny(row.UnlockQuests))
        {
            return row.UnlockQuests;
        }
        throw new ZoneSimulationException($"Cannot find ZoneUnlockByQuestConfig for: {entity}");
    }

    /// <summary>
    /// Collects the recipes whose product opens at or below the given level, not just those that
    /// open exactly there. At level 5, products with unlock levels 0, 3 and 5 are included and one
    /// with 6 is not. Skill trees, quests and required buildings are not considered.
    /// </summary>
    public List<ZoneRecipeConfig> GetNewUnlockedRecipesAtLevel(int currentPlayerLevel) =>
        [
            .. _locator.GameDesign.Recipes.Where(recipe =>
                GetUnlockLevel(recipe.ProducedGood) <= currentPlayerLevel
            ),
        ];

    /// <summary>
    /// Amount is what the player owns of each product at executionTime. The other overloads share
    /// the same path and differ in where Amount comes from.
    /// </summary>
    public List<ZoneRecipeUnlockInfo> ConvertToRecipeUnlockList(
        List<ZoneRecipeConfig> recipes,
        bool excludeLocked,
        bool excludeUnlockedNextLevel,
        DateTime executionTime
    )
    {
        ArgumentNullException.ThrowIfNull(recipes);
        return SortAndFilter(
            recipes.Select(r => Info(r.ProducedGood, OwnedAmount(r.ProducedGood, executionTime))),
            excludeLocked,
            excludeUnlockedNextLevel
        );
    }

    /// <summary>
    /// Amount is the quantity still missing for the deduction, not the quantity owned.
    /// </summary>
    public List<ZoneRecipeUnlockInfo> ConvertToRecipeUnlockList(
        List<ItemDeductionInfo> items,
        bool excludeLocked,
        bool excludeUnlockedNextLevel
    )
    {
        ArgumentNullException.ThrowIfNull(items);
        return SortAndFilter(
            items.Select(i => Info(i.ZoneType, i.MissingAmount)),
            excludeLocked,
            excludeUnlockedNextLevel
        );
    }

    /// <summary>
    /// Amount is the value carried by each item, taken over unchanged.
    /// </summary>
    public List<ZoneRecipeUnlockInfo> ConvertToRecipeUnlockList(
        List<ZoneIntData> items,
        bool excludeLocked,
        bool excludeUnlockedNextLevel
    )
    {
        ArgumentNullException.ThrowIfNull(items);
        return SortAndFilter(
            items.Select(i => Info(i.ZoneType, i.Value)),
            excludeLocked,
            excludeUnlockedNextLevel
        );
    }

    public List<ZoneRecipeUnlockInfo> ConvertToRecipeUnlockList(
        List<ZoneTypeNames.Key> items,
        bool excludeLocked,
        bool excludeUnlockedNextLevel,
        DateTime executionTime
    )
    {
        ArgumentNullException.ThrowIfNull(items);
        return SortAndFilter(
            items.Select(key =>
                Info(
                    key,
                    key.IsInGroup(ZoneTypeNames.Group.Actions) ? 0 : OwnedAmount(key, executionTime)
                )
            ),
            excludeLocked,
            excludeUnlockedNextLevel
        );
    }

    public bool IsFeatureUnlocked(ZoneTypeNames.Key type) => _unlockedFeatures.Contains(type);

    /// <summary>
    /// Applies the same test as the skill-tree step of IsTypeUnlocked but does not check that the
    /// type has a skill-tree rule. HasSkillTreeUnlockFeature answers that.
    /// </summary>
    public bool IsLockedBySkillTree(ZoneTypeNames.Key type) =>
        _locator.RestrictionLogic.GetRestrictionIncrease(type) == 0;

    /// <summary>
    /// Setting the state a feature already has does nothing, so a repeated unlock does not publish
    /// the event again. Locking removes the entry without an event.
    /// </summary>
    public void SetFeatureUnlocked(ZoneTypeNames.Key type, bool unlocked)
    {
        if (unlocked == _unlockedFeatures.Contains(type))
        {
            return;
        }
        if (!unlocked)
        {
            _unlockedFeatures.Remove(type);
            return;
        }
        _unlockedFeatures.Add(type);
        _locator.MessageHub.Publish(new ZoneFeatureUnlockedEvent());
    }

    private static bool HasAny<T>(List<T>? list) => list is { Count: > 0 };

    private bool IsAnyQuestCompleted(List<EntityId> quests) =>
        quests.Exists(_locator.Quests.IsQuestCompleted);

    /// <summary>
    /// Each listed building type needs at least one finished entity. With two types listed, one
    /// built and the other still under construction, the result is locked; an empty or null list
    /// locks nothing.
    /// </summary>
    private bool IsLockedByRequiredBuilding(ZoneUnlockConfig rule)
    {
        foreach (var building in rule.UnlockRequiredBuilding ?? [])
        {
            var met = _locator
                .ZoneTypeLogic.GetAllExisting(building)
                .Any(entity => !_locator.ConstructionLogic.IsUnderConstruction(entity));
            if (!met)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Shared by the getters that promise a non-empty list: a missing rule, a null list and an
    /// empty list all throw. The rule's list is returned without a copy being made here, so callers
    /// should treat it as read-only.
    /// </summary>
    private List<T> NonEmptyRuleList<T>(
        ZoneTypeNames.Key type,
        Func<ZoneUnlockConfig, List<T>?> list
    )
    {
        if (Rules.TryGet(type) is { } rule && list(rule) is { Count: > 0 } found)
        {
            return found;
        }
        throw new ZoneSimulationException($"Cannot find ZoneUnlockConfig for: {type}");
    }

    private int OwnedAmount(ZoneTypeNames.Key type, DateTime executionTime) =>
        _locator.ItemLogic.GetAmount(type, executionTime);

    private ZoneRecipeUnlockInfo Info(ZoneTypeNames.Key type, int amount) =>
        new()
        {
            Recipe = type,
            Amount = amount,
            UnlockLevel = GetUnlockLevel(type),
            UnlockState = IsTypeUnlocked(type) ? UnlockState.Unlocked : UnlockState.Locked,
        };

    private static List<ZoneRecipeUnlockInfo> SortAndFilter(
        IEnumerable<ZoneRecipeUnlockInfo> infos,
        bool excludeLocked,
        bool excludeUnlockedNextLevel
    )
    {
        // Turned into a list first because the helper works on that list in place, and the same
        // list is then returned. The caller's input list keeps its order and entries.
        var list = infos.ToList();
        RecipeListSortUtils.SortByUnlockLevelAndFilter(
            list,
            excludeLocked,
            excludeUnlockedNextLevel
        );
        return list;
    }
}
