using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>Reads the skill trees and the memory fragments that buy their skills.</summary>
public interface IZoneSkillTreeDataProvider
{
    int GetAvailableMemoryFragments();

    ItemDeductionInfo CanDeduct(int amount, bool useHardCurrency, bool throwException);

    bool IsSkillUnlocked(ZoneTypeNames.Key skill);

    bool IsSkillActive(ZoneTypeNames.Key skill);

    bool HasSkillsForSkillTree(ZoneTypeNames.Key tree);

    int GetActiveSkillCount(ZoneTypeNames.Key tree);

    /// <summary>Appends to the caller's list without emptying it first.</summary>
    void GetAvailableSkillTrees(List<ZoneTypeNames.Key> trees);

    bool CanCompleteSkillSkillInTree(ZoneTypeNames.Key tree);

    bool IsAvailableFriendshipNpc(ZoneTypeNames.Key character);

    bool CanComplete(ZoneTypeNames.Key skill);

    ZoneSkillState GetSkillData(ZoneTypeNames.Key skill);

    int GetNextSkillIndexToUnlock(ZoneTypeNames.Key tree);
}

/// <summary>Buys skills and adds memory fragments.</summary>
public interface IZoneSkillTreeLogic : IZoneSkillTreeDataProvider
{
    void InvestSkillPoints(ZoneTypeNames.Key skill);

    /// <summary>Unchecked: a negative amount lowers the fragments.</summary>
    void AddMemoryFragment(int amount);
}
