/*
 * Declares the questions about what keeps a type or entity locked, split by cause: player level,
 * skill tree, quest or required building. For each cause a caller can ask whether a type has such
 * a condition, what the condition is and whether it still locks the type. Reading is kept apart
 * from writing, so code that is handed just the data provider has no means here to grant a
 * feature.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Modules.Economy;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>Reads whether types and entities are unlocked, and by what.</summary>
public interface IZoneUnlockDataProvider : IZoneTypeUnlockInfo
{
    bool HasLevelUnlockFeature(ZoneTypeNames.Key type);

    /// <summary>
    /// A single level, whereas the skill tree, quest and building counterparts return lists,
    /// because several of those can be named for one type.
    /// </summary>
    int GetUnlockLevel(ZoneTypeNames.Key type);

    bool IsLockedByLevel(ZoneTypeNames.Key type);

    bool HasSkillTreeUnlockFeature(ZoneTypeNames.Key type);

    List<ZoneTypeNames.Key> GetUnlockSkillTrees(ZoneTypeNames.Key type);

    bool HasQuestUnlockFeature(ZoneTypeNames.Key type);

    List<EntityId> GetUnlockQuest(ZoneTypeNames.Key type);

    bool IsLockedByQuest(ZoneTypeNames.Key type);

    bool HasRequiredBuildingUnlockFeature(ZoneTypeNames.Key type);

    bool IsLockedByRequiredBuilding(ZoneTypeNames.Key type);

    List<ZoneTypeNames.Key> GetUnlockRequiredBuildings(ZoneTypeNames.Key type);

    bool IsEntityUnlocked(EntityId entity);

    bool HasQuestUnlockFeature(EntityId entity);

    List<EntityId> GetUnlockQuest(EntityId entity);

    List<ZoneRecipeConfig> GetNewUnlockedRecipesAtLevel(int currentPlayerLevel);

    /// <summary>
    /// The overloads differ in what the caller holds: recipes and plain types come with an
    /// execution time, item deductions and typed amounts do not.
    /// </summary>
    List<ZoneRecipeUnlockInfo> ConvertToRecipeUnlockList(
        List<ZoneRecipeConfig> recipes,
        bool excludeLocked,
        bool excludeUnlockedNextLevel,
        DateTime executionTime
    );

    List<ZoneRecipeUnlockInfo> ConvertToRecipeUnlockList(
        List<ItemDeductionInfo> items,
        bool excludeLocked,
        bool excludeUnlockedNextLevel
    );

    List<ZoneRecipeUnlockInfo> ConvertToRecipeUnlockList(
        List<ZoneIntData> items,
        bool excludeLocked,
        bool excludeUnlockedNextLevel
    );

    List<ZoneRecipeUnlockInfo> ConvertToRecipeUnlockList(
        List<ZoneTypeNames.Key> items,
        bool excludeLocked,
        bool excludeUnlockedNextLevel,
        DateTime executionTime
    );

    bool IsFeatureUnlocked(ZoneTypeNames.Key type);

    bool IsLockedBySkillTree(ZoneTypeNames.Key type);
}

/// <summary>Grants or takes back a feature.</summary>
public interface IZoneUnlockLogic : IZoneUnlockDataProvider
{
    void SetFeatureUnlocked(ZoneTypeNames.Key type, bool unlocked);
}
