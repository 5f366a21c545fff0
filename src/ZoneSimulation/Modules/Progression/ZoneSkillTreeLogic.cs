/*
 * Sells skills for memory fragments and answers what the skill tree screens need to know: which
 * trees are available, which skills are active and which can be paid for. A tree belongs to an npc
 * and opens once that npc's home building is placed, unlocked and finished. InvestSkillPoints is
 * the one path that activates a skill: it runs its checks, takes the fragments, hands out the
 * rewards, records the skill, then informs quests and listeners. The fragment balance is read and
 * written through the skill data resolver, while completed skills are kept in the list given to
 * the constructor.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>The characters' skill trees, bought once each with memory fragments.</summary>
public sealed class ZoneSkillTreeLogic(
    IZoneLocator locator,
    IZoneListWriteAccess<ZoneSkillState, ZoneTypeNames.Key> activeSkills,
    ISkillDataResolver skillDataResolver
) : IZoneSkillTreeLogic
{
    private const ZoneTypeNames.Key Fragment = ZoneTypeNames.Key.MemoryFragment;

    private readonly IZoneLocator _locator = locator;
    private readonly IZoneListWriteAccess<ZoneSkillState, ZoneTypeNames.Key> _activeSkills =
        activeSkills;
    private readonly ISkillDataResolver _skillDataResolver = skillDataResolver;

    public int GetAvailableMemoryFragments() => _skillDataResolver.MemoryFragments;

    /// <summary>The common deduction check over the held fragments.</summary>
    public ItemDeductionInfo CanDeduct(int amount, bool useHardCurrency, bool throwException) =>
        _locator.IntDataLogic.CanDeduct(
            new ZoneIntData(Fragment, GetAvailableMemoryFragments()),
            amount,
            useHardCurrency,
            throwException
        );

    /// <summary>
    /// Looks at the direct dependencies alone, each of which must be active. A skill without
    /// dependencies is unlocked, since the test holds for an empty array.
    /// </summary>
    public bool IsSkillUnlocked(ZoneTypeNames.Key skill) =>
        Array.TrueForAll(_locator.GameDesign.Skills.Get(skill).Dependencies ?? [], IsSkillActive);

    /// <summary>
    /// A missing record and a record with Completed false both count as inactive.
    /// </summary>
    public bool IsSkillActive(ZoneTypeNames.Key skill) =>
        _activeSkills.TryGet(skill) is { Completed: true };

    public bool HasSkillsForSkillTree(ZoneTypeNames.Key tree) => SkillsOf(tree).Count > 0;

    public int GetActiveSkillCount(ZoneTypeNames.Key tree) =>
        SkillsOf(tree).Count(s => IsSkillActive(s.SkillType));

    /// <summary>
    /// Appends to the caller's list without clearing it, so entries already there stay and a reused
    /// list collects duplicates.
    /// </summary>
    public void GetAvailableSkillTrees(List<ZoneTypeNames.Key> trees)
    {
        ArgumentNullException.ThrowIfNull(trees);
        foreach (var tree in ZoneKeyLookUp.GetZoneTypes(ZoneTypeNames.Group.SkillTree))
        {
            if (IsAvailableFriendshipNpc(tree))
            {
                trees.Add(tree);
            }
        }
    }

    public bool CanCompleteSkillSkillInTree(ZoneTypeNames.Key tree) =>
        IsAvailableFriendshipNpc(tree)
        && SkillsOf(tree).Any(s => !IsSkillActive(s.SkillType) && CanComplete(s.SkillType));

    public bool IsAvailableFriendshipNpc(ZoneTypeNames.Key character)
    {
        if (character == ZoneTypeNames.Key.None)
        {
            return false;
        }
        // The character's config names its home building type, and the first entity of that type
        // stands for the npc. The validity test comes first so that the later lookups are not made
        // with an invalid id.
        var home = _locator.GameDesign.NpcConfig.Get(character).BuildingType;
        var entity = _locator.ZoneTypeLogic.TryGetFirst(home);
        return entity.IsValid
            && _locator.LocationLogic.HasData(entity)
            && _locator.UnlockLogic.IsEntityUnlocked(entity)
            && !_locator.ConstructionLogic.IsUnderConstruction(entity);
    }

    /// <summary>
    /// Compares the cost with the balance and nothing else; a balance equal to the cost is enough.
    /// </summary>
    public bool CanComplete(ZoneTypeNames.Key skill) =>
        GetAvailableMemoryFragments() >= _locator.GameDesign.Skills.Get(skill).Cost;

    /// <summary>
    /// For a skill not yet bought, this returns a fresh inactive state that is not added to the
    /// list.
    /// </summary>
    public ZoneSkillState GetSkillData(ZoneTypeNames.Key skill) =>
        _activeSkills.TryGet(skill) ?? new ZoneSkillState { ZoneType = skill, Completed = false };

    /// <summary>
    /// With the first two skills active and the third not, the result is 2. FindIndex gives -1 when
    /// no inactive skill is left, which becomes 0, so 0 can also mean a finished or empty tree.
    /// </summary>
    public int GetNextSkillIndexToUnlock(ZoneTypeNames.Key tree)
    {
        var index = SkillsOf(tree).FindIndex(s => !IsSkillActive(s.SkillType));
        return Math.Max(index, 0);
    }

    /// <summary>
    /// Throws when the npc is unavailable, a dependency is inactive, the skill is already active or
    /// a reward is below 1. These checks stand before the payment, so a refused call leaves
    /// fragments and skills as they were.
    /// </summary>
    public void InvestSkillPoints(ZoneTypeNames.Key skill)
    {
        var config = _locator.GameDesign.Skills.Get(skill);
        if (!IsAvailableFriendshipNpc(config.SkillTreeType))
        {
            throw new ZoneSimulationException(
                $"Skill {skill} cannot be upgraded, because the npc {config.SkillTreeType} is not available yet"
            );
        }
        if (!IsSkillUnlocked(skill))
        {
            throw new ZoneSimulationException(
                $"Skill {skill} cannot be upgraded, because a previous skill is not completed"
            );
        }
        if (IsSkillActive(skill))
        {
            throw new ZoneSimulationException("Skill cannot be activated more than once");
        }
        if (Array.Exists(config.Rewards ?? [], r => r.Value < 1))
        {
            throw new ZoneSimulationException($"Skill {skill} has a reward below 1");
        }
        // Hard currency may not cover a shortfall here, and the check is asked to throw rather
        // than report it. AmountLeft then becomes the new balance.
        var deduction = CanDeduct(config.Cost, useHardCurrency: false, throwException: true);
        _skillDataResolver.MemoryFragments = deduction.AmountLeft;
        ApplyRewards(config);
        _activeSkills.Add(new ZoneSkillState { ZoneType = skill, Completed = true });
        _locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionSkillUnlocked,
            skill,
            _locator.LocationLogic.CurrentStage,
            EntityId.Invalid,
            1
        );
        // Published last, when the payment, the rewards, the completed record and the quest
        // progress have all been handled.
        _locator.MessageHub.Publish(new ZoneSkillLevelIncreasedEvent(skill));
    }

    /// <summary>
    /// A negative amount takes fragments away, but the balance must stay between 0 and
    /// int.MaxValue: 5 plus -7 throws and leaves 5.
    /// </summary>
    public void AddMemoryFragment(int amount)
    {
        var sum = (long)GetAvailableMemoryFragments() + amount;
        if (sum is < 0 or > int.MaxValue)
        {
            throw new ZoneSimulationException(
                $"Cannot add {amount} {Fragment} to {GetAvailableMemoryFragments()}: the result is out of range"
            );
        }
        _skillDataResolver.MemoryFragments = (int)sum;
    }

    private List<ZoneSkillConfig> SkillsOf(ZoneTypeNames.Key tree) =>
        _locator.GameDesign.SkillsBySkillTree.Get(tree);

    private void ApplyRewards(ZoneSkillConfig config)
    {
        // A ZoneType of None marks an unlock or increment that the skill does not have.
        if (config.Unlock.ZoneType != ZoneTypeNames.Key.None)
        {
            _locator.NewUnlocksLogic.AddNewUnlock(config.Unlock.ZoneType);
        }
        if (config.MaxIncrement.ZoneType != ZoneTypeNames.Key.None)
        {
            // The stored increase does two jobs: it raises the number of copies allowed, and
            // ZoneUnlockLogic treats a type with a skill-tree unlock as available once its
            // increase is not 0.
            _locator.RestrictionLogic.IncreaseRestrictionAmount(config.MaxIncrement);
            _locator.NewUnlocksLogic.AddNewUnlock(config.MaxIncrement.ZoneType);
        }
        foreach (var reward in config.Rewards ?? [])
        {
            _locator.ItemLogic.Add(reward);
            _locator.MessageHub.Publish(
                new ZoneLootCollectedEvent(EntityId.Invalid, reward.ZoneType, reward.Value)
            );
        }
    }
}
