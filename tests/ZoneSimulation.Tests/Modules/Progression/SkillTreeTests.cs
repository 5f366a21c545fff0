/*
 * Checks buying skills with memory fragments: what a purchase grants, when it is refused, and how
 * the balance and the next skill index move. Most tests take the two-skill design from Zone, call
 * SkillTreeLogic on it, and read the outcome from the player state and the recorded events and
 * calls. The constructor loads the catalogue first, since xUnit builds a new instance for each
 * test case. Refusals surface as ZoneSimulationException, and the tests look at the state
 * afterwards as well, because a refused purchase must leave fragments and skill records as they
 * were.
 */
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.State.Events;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Progression;

public sealed class SkillTreeTests
{
    /// <summary>
    /// The same key serves as NpcType in the character design and as SkillTreeType in the skills,
    /// and that shared key ties a tree to the character whose home must be finished.
    /// </summary>
    private const Key Tree = Key.BakeryNPC;
    private const Key First = Key.BakerySkill1;
    private const Key Second = Key.BakerySkill2;

    public SkillTreeTests() => ProgressZone.LoadCatalogue();

    /// <summary>The baker lives in the sweet shop; the second skill needs the first and pays two rewards.</summary>
    private static ProgressZone Zone(int fragments, bool homeBuilt = true)
    {
        var zone = new ProgressZone(
            d =>
            {
                // The sawmill character has no skills and its home is never placed, so the
                // expected tree lists must leave it out.
                d.NpcConfig =
                [
                    new ZoneNpcConfig { NpcType = Tree, BuildingType = Key.SweetShop },
                    new ZoneNpcConfig { NpcType = Key.SawmillNPC, BuildingType = Key.Apartment },
                ];
                // The costs 3 and 4 set the amounts the tests pass in: 7 buys both skills exactly,
                // while 6 leaves 3 after the first and is one short for the second.
                d.SkillConfigs =
                [
                    new ZoneSkillConfig
                    {
                        SkillTreeType = Tree,
                        SkillType = First,
                        Dependencies = [],
                        Cost = 3,
                        Rewards = [],
                        MaxIncrement = new ZoneIntData(Key.Barn, 1),
                    },
                    new ZoneSkillConfig
                    {
                        SkillTreeType = Tree,
                        SkillType = Second,
                        Dependencies = [First],
                        Cost = 4,
                        Rewards = [new ZoneIntData(Key.Coupon, 2), new ZoneIntData(Key.Whistle, 1)],
                        Unlock = new ZoneIntData(Key.Silo, 0),
                    },
                ];
            },
            p => p.MemoryFragments = fragments
        );
        // With homeBuilt false the shop exists but is under construction, which must count as the
        // baker having no home yet.
        zone.Place(10, Key.SweetShop, underConstruction: !homeBuilt);
        // Barn and Silo are the types the two skills raise and unlock; the purchase test expects
        // both in NewBuildings.
        zone.MenuCategories[Key.Barn] = Group.FarmingBuildings;
        zone.MenuCategories[Key.Silo] = Group.FarmingBuildings;
        return zone;
    }

    [Fact]
    public void Buying_with_exactly_the_cost_grants_the_rewards_then_records_and_announces_the_skill()
    {
        var zone = Zone(7);
        var skills = zone.Zone.SkillTreeLogic;

        skills.InvestSkillPoints(First);
        // Unlocked means the dependencies are met, so this holds before Second is paid for;
        // IsSkillActive below needs the purchase itself.
        Assert.True(skills.IsSkillUnlocked(Second));
        skills.InvestSkillPoints(Second);

        Assert.Equal(0, skills.GetAvailableMemoryFragments());
        Assert.True(skills.IsSkillActive(Second));
        Assert.Equal(2, skills.GetActiveSkillCount(Tree));
        Assert.Equal(1, zone.Zone.RestrictionLogic.GetRestrictionIncrease(Key.Barn));
        // The order follows the purchases: Barn comes from the MaxIncrement of First, Silo from
        // the Unlock of Second, even though that Unlock carries the amount 0.
        Assert.Equal([Key.Barn, Key.Silo], zone.Player.NewBuildings);
        // Only the last three events are compared, which cuts off what came before. Rewards must
        // appear in design order and ahead of the skill event, and any other event type falls back
        // to its own text so that a mismatch is readable.
        Assert.Equal(
            ["new(Coupon, 2)", "new(Whistle, 1)", "skill BakerySkill2"],
            zone.Events.Skip(zone.Events.Count - 3)
                .Select(e =>
                    e switch
                    {
                        ZoneLootCollectedEvent loot => $"new({loot.Loot}, {loot.AmountLoot})",
                        ZoneSkillLevelIncreasedEvent skill => $"skill {skill.Skill}",
                        _ => e.ToString()!,
                    }
                )
        );
        Assert.Contains(
            $"ActionPerformed(QuestActionSkillUnlocked, BakerySkill2, {ProgressZone.Stage}, {EntityId.Invalid}, 1)",
            zone.Calls
        );
    }

    [Fact]
    public void A_refused_purchase_changes_nothing()
    {
        var zone = Zone(6);
        var skills = zone.Zone.SkillTreeLogic;
        skills.InvestSkillPoints(First);
        // Taken after the valid purchase, so the comparison at the end covers just the two refused
        // ones.
        var events = zone.Events.Count;

        var shortBy = Assert.Throws<ZoneSimulationException>(() =>
            skills.InvestSkillPoints(Second)
        );
        // The 3 fragments left would pay for First again, so this refusal comes from the skill
        // being active and not from its price.
        var twice = Assert.Throws<ZoneSimulationException>(() => skills.InvestSkillPoints(First));

        Assert.Equal("Not enough MemoryFragment, current Amount: 3, requested: 4", shortBy.Message);
        Assert.Equal("Skill cannot be activated more than once", twice.Message);
        Assert.Equal(3, skills.GetAvailableMemoryFragments());
        Assert.Single(zone.Player.SkillData);
        Assert.Equal(events, zone.Events.Count);
    }

    [Fact]
    public void The_fragment_check_is_the_common_deduction_check_and_leaves_a_shortfall_to_hard_currency()
    {
        var skills = Zone(3).Zone.SkillTreeLogic;

        var plain = skills.CanDeduct(4, useHardCurrency: false, throwException: false);
        // With hard currency the shortfall is only priced: the stock alone still falls short, and nothing throws.
        var priced = skills.CanDeduct(4, useHardCurrency: true, throwException: true);

        // A stock of 3 against a request of 4 gives a deduction capped at 3, nothing left over, 1
        // missing and HasEnough false.
        Assert.Equal((3, 4, 3, 0, 1, false), Preview(plain));
        Assert.Equal((3, 4, 3, 0, 1, false), Preview(priced));
    }

    private static (int, int, int, int, int, bool) Preview(ItemDeductionInfo info) =>
        (
            info.DeductionAmount,
            info.RequestedAmount,
            info.CurrentAmount,
            info.AmountLeft,
            info.MissingAmount,
            info.HasEnough
        );

    [Fact]
    public void A_skill_waits_for_its_dependencies()
    {
        // Ten fragments cover the cost of 4, so the missing dependency is the one thing that can
        // stop the purchase.
        var zone = Zone(10);

        var error = Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.SkillTreeLogic.InvestSkillPoints(Second)
        );

        Assert.Equal(
            "Skill BakerySkill2 cannot be upgraded, because a previous skill is not completed",
            error.Message
        );
        Assert.Equal(10, zone.Player.MemoryFragments);
        Assert.Equal(0, zone.Zone.SkillTreeLogic.GetNextSkillIndexToUnlock(Tree));
    }

    [Fact]
    public void A_character_whose_home_is_still_being_built_offers_no_tree()
    {
        var zone = Zone(10, homeBuilt: false);
        // The list starts with an unrelated entry to show that the call leaves existing entries in
        // place instead of clearing them.
        var trees = new List<Key> { Key.Sun };

        zone.Zone.SkillTreeLogic.GetAvailableSkillTrees(trees);
        var error = Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.SkillTreeLogic.InvestSkillPoints(First)
        );

        Assert.Equal([Key.Sun], trees);
        Assert.Equal(
            "Skill BakerySkill1 cannot be upgraded, because the npc BakeryNPC is not available yet",
            error.Message
        );
        Assert.False(zone.Zone.SkillTreeLogic.CanCompleteSkillSkillInTree(Tree));
    }

    [Fact]
    public void The_next_skill_index_moves_on_and_returns_to_zero_when_all_are_bought()
    {
        var zone = Zone(7);
        var skills = zone.Zone.SkillTreeLogic;
        var trees = new List<Key>();
        // Filled before the first purchase, so the assertion on it further down describes the tree
        // while both skills were still open.
        skills.GetAvailableSkillTrees(trees);

        skills.InvestSkillPoints(First);
        Assert.Equal(1, skills.GetNextSkillIndexToUnlock(Tree));
        Assert.True(skills.CanCompleteSkillSkillInTree(Tree));
        skills.InvestSkillPoints(Second);

        Assert.Equal([Tree], trees);
        // Zero is also the index before the first purchase, so it cannot tell a finished tree from
        // an untouched one; CanCompleteSkillSkillInTree on the next line separates them here.
        Assert.Equal(0, skills.GetNextSkillIndexToUnlock(Tree));
        Assert.False(skills.CanCompleteSkillSkillInTree(Tree));
        // BakerySkill3 is not in the design, and asking for its data gives an uncompleted record
        // instead of an exception.
        Assert.False(skills.GetSkillData(Key.BakerySkill3).Completed);
    }

    /// <summary>
    /// Starting from 5, adding -6 would give -1, and adding int.MaxValue would pass the int range.
    /// </summary>
    [Theory]
    [InlineData(-6)]
    [InlineData(int.MaxValue)]
    public void Fragments_never_fall_below_zero_or_overflow(int amount)
    {
        var zone = Zone(5);

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.SkillTreeLogic.AddMemoryFragment(amount)
        );
        // Taking exactly 5 must succeed and reach 0, which also proves that the refused call left
        // the stock at 5.
        zone.Zone.SkillTreeLogic.AddMemoryFragment(-5);

        Assert.Equal(0, zone.Player.MemoryFragments);
    }

    [Fact]
    public void A_skill_with_a_reward_below_one_is_refused_before_the_fragments_are_taken()
    {
        var zone = new ProgressZone(
            d =>
            {
                d.NpcConfig = [new ZoneNpcConfig { NpcType = Tree, BuildingType = Key.SweetShop }];
                d.SkillConfigs =
                [
                    new ZoneSkillConfig
                    {
                        SkillTreeType = Tree,
                        SkillType = First,
                        Dependencies = [],
                        Cost = 1,
                        Rewards = [new ZoneIntData(Key.Coupon, 0)],
                    },
                ];
            },
            p => p.MemoryFragments = 5
        );
        // The home is finished, the cost of 1 is covered and there are no dependencies, so only
        // the reward amount of 0 can cause the refusal.
        zone.Place(10, Key.SweetShop);

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.SkillTreeLogic.InvestSkillPoints(First)
        );

        Assert.Equal(5, zone.Player.MemoryFragments);
        Assert.Empty(zone.Player.SkillData);
    }
}
