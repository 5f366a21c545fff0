/*
 * Checks when types, entities, features and recipes count as unlocked. Each test writes its rules
 * into a ProgressZone, changes a condition such as the player level, the finished quests, a
 * restriction increase or a placed building, and then asks UnlockLogic. Several tests ask again
 * after a change in the same zone, so the answers have to follow the current state. A type without
 * a rule is open, and the kinds of condition in one rule have a ranking, which the Rules table
 * pins down.
 */
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Progression;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Progression;

public sealed class UnlockTests
{
    /// <summary>
    /// A quest counts as finished once its id is in zone.CompletedQuests; no test here runs the
    /// quest itself.
    /// </summary>
    private static readonly EntityId Quest = new(77);

    public UnlockTests() => ProgressZone.LoadCatalogue();

    /// <summary>
    /// The level goes into the first LevelData entry through a with-copy, which keeps the other
    /// values of that entry.
    /// </summary>
    private static ProgressZone Zone(int level, params ZoneUnlockConfig[] rules) =>
        new(
            d => d.TypeUnlocks = [.. rules],
            p => p.LevelData[0] = p.LevelData[0] with { Level = level }
        );

    /// <summary>
    /// Conditions left out become empty lists, and an empty list sets no condition: a rule with
    /// four empty lists is open at level 1.
    /// </summary>
    private static ZoneUnlockConfig Rule(
        List<int>? levels = null,
        List<EntityId>? quests = null,
        List<Key>? trees = null,
        List<Key>? buildings = null
    ) =>
        new()
        {
            ZoneType = Key.SweetShop,
            UnlockLevels = levels ?? [],
            UnlockQuestIds = quests ?? [],
            UnlockSkillTrees = trees ?? [],
            UnlockRequiredBuilding = buildings ?? [],
        };

    /// <summary>
    /// The columns are rule, player level, whether the quest is done, and the expected answer. At
    /// level 3 the rule with level and quest opens although the quest is open, so the level alone
    /// decides. The tree row stays locked with its quest done, so a skill tree outranks a quest.
    /// </summary>
    public static TheoryData<string, int, bool, bool> Rules =>
        new()
        {
            { "empty", 1, false, true },
            { "level 3", 2, false, false },
            { "level 3", 3, false, true },
            { "level 3 or quest", 3, false, true },
            { "quest", 1, false, false },
            { "quest", 1, true, true },
            { "tree", 1, true, false },
        };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_level_unlock_hides_skill_and_quest_unlocks(
        string rule,
        int level,
        bool questDone,
        bool unlocked
    )
    {
        // The row named "empty" has no arm of its own and reaches the default, as would a misspelt
        // rule name.
        var config = rule switch
        {
            "level 3" => Rule(levels: [3]),
            "level 3 or quest" => Rule(levels: [3], quests: [Quest]),
            "quest" => Rule(quests: [Quest]),
            "tree" => Rule(trees: [Key.BakeryNPC], quests: [Quest]),
            _ => Rule(),
        };
        var zone = Zone(level, config);
        if (questDone)
        {
            zone.CompletedQuests.Add(Quest);
        }

        Assert.Equal(unlocked, zone.Zone.UnlockLogic.IsTypeUnlocked(Key.SweetShop));
        // Barn has no rule in this design, so it must be open in each row whatever the level or
        // quest.
        Assert.True(zone.Zone.UnlockLogic.IsTypeUnlocked(Key.Barn));
    }

    [Fact]
    public void A_skill_tree_unlock_opens_with_a_restriction_increase()
    {
        var zone = Zone(1, Rule(trees: [Key.BakeryNPC]));

        Assert.True(zone.Zone.UnlockLogic.IsLockedBySkillTree(Key.SweetShop));
        // Raising the allowed amount of the type is what opens a tree lock; buying a skill with a
        // MaxIncrement leads to such an increase.
        zone.Zone.RestrictionLogic.IncreaseRestrictionAmount(new ZoneIntData(Key.SweetShop, 1));

        Assert.True(zone.Zone.UnlockLogic.IsTypeUnlocked(Key.SweetShop));
        // Opening the type does not remove the tree from its rule, so the trees can still be
        // listed.
        Assert.Equal([Key.BakeryNPC], zone.Zone.UnlockLogic.GetUnlockSkillTrees(Key.SweetShop));
    }

    [Fact]
    public void A_required_building_counts_only_once_one_copy_is_finished()
    {
        // Level 5 already meets the level 1 of the rule, which leaves the building as the only
        // thing that can lock the type.
        var zone = Zone(5, Rule(levels: [1], buildings: [Key.Barn]));
        zone.Place(1, Key.Barn, underConstruction: true);

        Assert.False(zone.Zone.UnlockLogic.IsTypeUnlocked(Key.SweetShop));
        // The first Barn stays under construction; one finished copy beside it is enough.
        zone.Place(2, Key.Barn);
        Assert.True(zone.Zone.UnlockLogic.IsTypeUnlocked(Key.SweetShop));
        Assert.False(zone.Zone.UnlockLogic.IsLockedByRequiredBuilding(Key.SweetShop));
    }

    [Fact]
    public void An_entity_waits_for_all_its_quests_and_then_for_its_type()
    {
        // Entity 5 needs quests 77 and 78. Its type Barn has no rule, so the type half of the
        // check lets it through as soon as both quests are done.
        var zone = new ProgressZone(d =>
            d.IdUnlocks = [
                new ZoneUnlockByQuestConfig { EntityId = new(5), UnlockQuests = [Quest, new(78)] },
            ]
        );
        var entity = zone.Place(5, Key.Barn);
        zone.CompletedQuests.Add(Quest);

        Assert.False(zone.Zone.UnlockLogic.IsEntityUnlocked(entity));
        zone.CompletedQuests.Add(new(78));
        Assert.True(zone.Zone.UnlockLogic.IsEntityUnlocked(entity));
    }

    [Fact]
    public void Unknown_rules_are_refused_with_the_type_named()
    {
        var zone = Zone(1, Rule(levels: [2]));

        // SweetShop does have a rule, but one without quests, and asking for its quest is refused
        // just as if no rule existed.
        Assert.Equal(
            "Cannot find ZoneUnlockConfig for: SweetShop",
            Assert
                .Throws<ZoneSimulationException>(() =>
                    zone.Zone.UnlockLogic.GetUnlockQuest(Key.SweetShop)
                )
                .Message
        );
        // Barn has no rule at all, and this question throws for it, while GetUnlockLevel below
        // answers 0 for the same type.
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.UnlockLogic.IsLockedByQuest(Key.Barn)
        );
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.UnlockLogic.GetUnlockQuest(new EntityId(3))
        );
        Assert.True(zone.Zone.UnlockLogic.IsLockedByQuest(Key.SweetShop));
        Assert.Equal(2, zone.Zone.UnlockLogic.GetUnlockLevel(Key.SweetShop));
        Assert.Equal(0, zone.Zone.UnlockLogic.GetUnlockLevel(Key.Barn));
    }

    [Fact]
    public void A_feature_announces_itself_once_and_leaves_quietly()
    {
        var zone = new ProgressZone();
        var unlocks = zone.Zone.UnlockLogic;

        unlocks.SetFeatureUnlocked(Key.PremiumFeature, true);
        // Setting the same value again must change nothing: the single event asserted at the end
        // covers all four calls, and the list of unlocked features ends up empty.
        unlocks.SetFeatureUnlocked(Key.PremiumFeature, true);
        Assert.True(unlocks.IsFeatureUnlocked(Key.PremiumFeature));
        unlocks.SetFeatureUnlocked(Key.PremiumFeature, false);
        unlocks.SetFeatureUnlocked(Key.PremiumFeature, false);

        Assert.False(unlocks.IsFeatureUnlocked(Key.PremiumFeature));
        Assert.Single(zone.EventsOf<ZoneFeatureUnlockedEvent>());
        Assert.Empty(zone.Player.UnlockedFeatures);
    }

    [Fact]
    public void The_lowest_locked_level_is_shown_as_next_and_unowned_locked_recipes_can_be_left_out()
    {
        // At level 3, AppleJuice (1) is unlocked. The lowest level still locked is 5, so both Gift
        // and Whistle are next, and the two recipes of level 7 are plainly locked.
        var zone = new ProgressZone(
            d =>
                d.TypeUnlocks = [
                    new ZoneUnlockConfig { ZoneType = Key.AppleJuice, UnlockLevels = [1] },
                    new ZoneUnlockConfig { ZoneType = Key.Whistle, UnlockLevels = [5] },
                    new ZoneUnlockConfig { ZoneType = Key.Gift, UnlockLevels = [5] },
                    new ZoneUnlockConfig { ZoneType = Key.Coupon, UnlockLevels = [7] },
                    new ZoneUnlockConfig { ZoneType = Key.Sun, UnlockLevels = [7] },
                ],
            p => p.LevelData[0] = p.LevelData[0] with { Level = 3 }
        );
        // The amounts decide what the filtered call keeps: Sun and Whistle are held though locked,
        // while Coupon and Gift are locked with an amount of 0.
        List<ZoneIntData> held =
        [
            new(Key.Sun, 2),
            new(Key.Coupon, 0),
            new(Key.Gift, 0),
            new(Key.Whistle, 1),
            new(Key.AppleJuice, 0),
        ];

        var all = zone.Zone.UnlockLogic.ConvertToRecipeUnlockList(held, false, false);
        // AppleJuice survives the filter with an amount of 0 because it is unlocked; only locked
        // recipes need a held amount to stay.
        var kept = zone.Zone.UnlockLogic.ConvertToRecipeUnlockList(held, true, true);

        // The result is sorted here by the numeric value of the state and then by name, so the
        // test does not depend on the order in which the list comes back.
        Assert.Equal(
            [
                (Key.AppleJuice, UnlockState.Unlocked),
                (Key.Gift, UnlockState.UnlockedNext),
                (Key.Whistle, UnlockState.UnlockedNext),
                (Key.Coupon, UnlockState.Locked),
                (Key.Sun, UnlockState.Locked),
            ],
            all.Select(r => (r.Recipe, r.UnlockState))
                .OrderBy(r => (int)r.UnlockState)
                .ThenBy(r => r.Recipe.ToString(), StringComparer.Ordinal)
        );
        Assert.Equal(
            new HashSet<Key> { Key.AppleJuice, Key.Sun, Key.Whistle },
            kept.Select(r => r.Recipe).ToHashSet()
        );
    }

    [Fact]
    public void Recipes_of_the_level_and_below_are_listed_in_design_order()
    {
        var zone = new ProgressZone(d =>
        {
            d.RecipeConfigs =
            [
                new ZoneRecipeConfig { ProducedGood = Key.Coupon },
                new ZoneRecipeConfig { ProducedGood = Key.AppleJuice },
                new ZoneRecipeConfig { ProducedGood = Key.Whistle },
            ];
            // Coupon has no rule and is therefore listed at level 3, AppleJuice (2) is included
            // too, and Whistle (4) is not. Coupon stays first because the recipe design lists it
            // first.
            d.TypeUnlocks =
            [
                new ZoneUnlockConfig { ZoneType = Key.AppleJuice, UnlockLevels = [2] },
                new ZoneUnlockConfig { ZoneType = Key.Whistle, UnlockLevels = [4] },
            ];
        });

        Assert.Equal(
            [Key.Coupon, Key.AppleJuice],
            zone.Zone.UnlockLogic.GetNewUnlockedRecipesAtLevel(3).Select(r => r.ProducedGood)
        );
    }
}
