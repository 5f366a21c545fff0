/*
 * Proves that the content check accepts the shipped design and notices the listed faults. Faults
 * pairs the name of a fault with a piece of the message it must cause, and Break applies the fault
 * of that name to the design. RuleFaults ties each rule to one of these faults, so that the rule
 * can be run alone on the whole and on the broken design, and a last test compares this table with
 * ContentCheck.RuleNames. A new rule therefore needs a row in RuleFaults and, unless an existing
 * fault suits it, a row in Faults and a case in Break.
 */
using Brindor.Design.Checks;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests.StartConditions;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Checks;

public sealed class ContentCheckTests
{
    /// <summary>
    /// The first string must match a case of Break exactly, since an unknown name throws there. It
    /// must also be unique, because the test of single rules looks its row up with Single.
    /// </summary>
    public static TheoryData<string, string> Faults =>
        new()
        {
            { "missing list", "ZonePlayerConfig.RecipeConfigs is missing" },
            { "second recipe for bread", "lists the ProducedGood Bread more than once" },
            {
                "production building without its row",
                "Bakery is a ProductionBuilding and needs a row in ProductionBuildingConfigs"
            },
            { "unknown type", "names the zone type 12345, which the catalogue lacks" },
            { "recipe made at a good", "the place where Bread is made is Wood, a ResourceType" },
            {
                "two characters in one home",
                "NpcConfig lists the BuildingType Bakery more than once"
            },
            { "state of another stage", "says it is of stage 1000000900" },
            { "id on two stages", "The design id 1000001010 is used more than once" },
            { "good without source", "Bread has no source" },
            { "last weight of 1", "ends on Milk with weight 1" },
            { "upgrade recipe too low", "The upgrade good Bread" },
            { "quest waiting on itself", "waits, through its line, on itself" },
            { "quest waiting on no quest", "which is no quest" },
            { "reward of 0", "pays 0 of SoftCurrency" },
            { "good in no storage", "Cheese is a good but no storage holds it" },
            { "made good without market price", "Cheese is made but has no market price row" },
            { "ingredient without gem rate", "Wheat goes into a recipe but has no gem rate row" },
            { "too few reserved ids", "FarmPlot can be bought 5 times but has 4 reserved ids" },
            { "order for what no recipe makes", "asks for Wood, which no recipe makes" },
            {
                "bought animal without a spot",
                "Cow has 2 reserved ids with no spot to stand on when bought"
            },
            { "too few everyday orders", "Level 1 offers 3 everyday orders for 3 slots" },
            { "primary loot without energy cost", "Wood is primary loot but has no energy cost" },
            { "stage object without footprint", "OakTree stands on a stage but has no footprint" },
            { "skill without node", "The skill BakerySkill3 has no node position" },
            {
                "placed type without highlight",
                "OakTree can be guided to but has no highlight size"
            },
            { "site without steps", "WeatherVane is under construction" },
            {
                "goal to build what has no steps",
                "asks to build Masonry, which has no construction steps"
            },
            { "design id in the id sequence", "The design id 4711 lies where the id sequence" },
            { "goal without hint", "(\"Chop an oak tree\") has no hint" },
            {
                "chest found before its quest opens",
                "counts WoodChest, but a quest brings them to view before it opens"
            },
            {
                "dynamite quest opening after its free crate",
                "needs a stick of dynamite, and no free one is sure to be left when the quest opens"
            },
            {
                "goal on a stage without its object",
                "asks to clear DynamiteCrate on stage 804069914"
            },
            {
                "goal for a building its level does not allow",
                "The goal \"Build a bench\" of the quest \"A place to rest\" (1000005070) asks for Bench, which is "
                    + "neither placed on stage 804069914 nor can be built or made there when the quest opens"
            },
            {
                "goal for a good whose maker is not there",
                "of the quest \"The old orchard\" (1000005120) asks for Apple, which is neither placed"
            },
        };

    // Each rule's own failing case: a fault of the table above that the rule names by itself.
    public static TheoryData<string, string> RuleFaults =>
        new()
        {
            { "MissingLists", "missing list" },
            { "RepeatedKeys", "second recipe for bread" },
            { "MissingArchetypeRows", "production building without its row" },
            { "UnknownTypes", "unknown type" },
            { "WrongArchetypes", "recipe made at a good" },
            { "StagePairs", "state of another stage" },
            { "GoodsWithoutSource", "good without source" },
            { "LootWeights", "last weight of 1" },
            { "UpgradeValues", "upgrade recipe too low" },
            { "ZeroRewards", "reward of 0" },
            { "UnfinishableQuests", "quest waiting on itself" },
            { "MissingViewRows", "skill without node" },
            { "EconomyGaps", "good in no storage" },
            { "UnbuyableBuildings", "too few reserved ids" },
            { "OrderGaps", "too few everyday orders" },
            { "EnergyGaps", "primary loot without energy cost" },
            { "PlacementGaps", "stage object without footprint" },
            { "GuidanceTargetsWithoutHighlight", "placed type without highlight" },
            { "ConstructionsWithoutSteps", "site without steps" },
            { "GoalsWithoutHint", "goal without hint" },
        };

    [Fact]
    public void The_shipped_design_passes_the_content_check()
    {
        var problems = ContentCheck.Run();

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_design_fails_naming_the_fault(string fault, string named)
    {
        var content = Break(Shipped(), fault);

        // Assert.Throws accepts only this exact exception type, so a rule that stumbles over the
        // broken data with another exception fails the test.
        var problem = Assert.Throws<ContentCheckException>(() =>
            ContentCheck.ThrowIfBroken(content)
        );

        // One fault may upset several rules, so a single matching line among the problems is
        // enough.
        Assert.Contains(problem.Problems, line => line.Contains(named, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(RuleFaults))]
    public void Each_rule_passes_the_shipped_design_and_names_its_own_fault(
        string rule,
        string fault
    )
    {
        // The message piece is taken from Faults so that it is written only once. Single throws
        // when the fault is missing there or listed twice.
        var named = (string)Faults.Single(row => (string)row[0] == fault)[1];

        // The rule must be silent on the whole design first; otherwise the report below could be a
        // false alarm and not the answer to the fault.
        Assert.Empty(ContentCheck.Run(Shipped(), rule));
        Assert.Contains(
            ContentCheck.Run(Break(Shipped(), fault), rule),
            line => line.Contains(named, StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Both lists are sorted and compared in full, so a rule without a row, a row for an unknown
    /// rule and a rule given two rows all fail.
    /// </summary>
    [Fact]
    public void Every_rule_has_a_failing_case_of_its_own() =>
        Assert.Equal(
            ContentCheck.RuleNames.Order(),
            RuleFaults.Select(row => (string)row[0]).Order()
        );

    /// <summary>
    /// Break changes lists in place, so callers fetch the content again for each check and do not
    /// reuse a broken one.
    /// </summary>
    private static DesignContent Shipped() => ContentCheck.Shipped();

    /// <summary>
    /// Applies one fault and returns the content to check. Faults in the player's lists, the stages
    /// and the quests are made in place, while those in the catalogue or the view return a changed
    /// copy, so the caller must go on with the returned value and not with the argument.
    /// </summary>
    private static DesignContent Break(DesignContent content, string fault)
    {
        var player = content.Player;
        var quests = player.ZoneQuestsConfig;
        switch (fault)
        {
            case "missing list":
                // The check has to report the absent list as a problem instead of failing on the
                // null.
                player.RecipeConfigs = null!;
                break;
            case "second recipe for bread":
                // Adds the same row again, so the repeated key is the only thing wrong with it.
                // Single also requires that Bread had exactly one recipe before.
                player.RecipeConfigs.Add(
                    player.RecipeConfigs.Single(r => r.ProducedGood == Key.Bread)
                );
                break;
            case "production building without its row":
                // Bakery keeps its place in the catalogue, so the check has to start from the
                // archetype and not from the rows that happen to exist.
                player.ProductionBuildingConfigs.RemoveAll(b => b.BuildingType == Key.Bakery);
                break;
            case "unknown type":
                // C# lets any integer be cast to an enumeration, so 12345 gets into the row
                // without an error although no member has it.
                player.EnergyCosts.Add(new ZoneEnergyCostConfig { Id = (Key)12345, Cost = 1 });
                break;
            case "recipe made at a good":
                // The row is replaced at its index, so Bread still has exactly one recipe and only
                // the place is wrong: Wood is a ResourceType, not somewhere goods are made.
                var bread = player.RecipeConfigs.FindIndex(r => r.ProducedGood == Key.Bread);
                player.RecipeConfigs[bread] = player.RecipeConfigs[bread] with
                {
                    ProductionLocations = [Key.Wood],
                };
                break;
            case "two characters in one home":
                // Another character already lives in the Bakery, so moving this one in repeats the
                // home.
                player.NpcConfig[1] = player.NpcConfig[1] with { BuildingType = Key.Bakery };
                break;
            case "state of another stage":
                // The state now carries the id of the woods, which the expected message shows as
                // 1000000900, while its place in the list belongs to a different stage.
                content.StageStates[0].EntityId = ShippedIds.Woods;
                break;
            case "id on two stages":
                // Puts the first stage's tree on the second stage under the same id, 1000001010.
                // Ids must be unique across stages, not only within one.
                content
                    .Stages[1]
                    .ZoneTypeConfigs.Add(
                        content
                            .Stages[0]
                            .ZoneTypeConfigs.Single(t => t.EntityId == ShippedIds.FirstTree)
                    );
                break;
            case "bought animal without a spot":
                // Takes the spots only from the cows reserved for buying; the message counts those
                // left without one, which makes 2.
                player.AnimalSpawnPointConfig.RemoveAll(spot =>
                    ShippedIds.ReservedCows.Contains(spot.AnimalId)
                );
                break;
            case "good without source":
                // The recipe is the only source of Bread in the design, so the good can no longer
                // be had once it is gone.
                player.RecipeConfigs.RemoveAll(r => r.ProducedGood == Key.Bread);
                break;
            case "last weight of 1":
                var table = player.WeightTableConfigs[0];
                // Cuts the table down to its first item and gives that weight 1, so the last item
                // is also the one at fault: the message says the table ends on Milk.
                table.ItemsConfig =
                [
                    .. table.ItemsConfig.Take(1).Select(item => item with { Weight = 1 }),
                ];
                player.WeightTableConfigs[0] = table;
                break;
            case "upgrade recipe too low":
                // Bread put among the upgrade goods, whose values must lie above every other recipe's.
                return content with
                {
                    Catalogue =
                    [
                        .. content.Catalogue.Select(entry =>
                            entry.Key == Key.Bread
                                ? entry with
                                {
                                    Groups = [.. entry.Groups, ZoneTypeNames.Group.Upgrade],
                                }
                                : entry
                        ),
                    ],
                };
            case "quest waiting on itself":
                // The third quest already depends on the first, directly or through others, so
                // making the first wait on the third closes a circle in which neither could open.
                quests.QuestCompletedTrigger.Add(
                    new QuestCompletedCondition
                    {
                        QuestId = quests.Quests[0],
                        QuestToBeCompleted = quests.Quests[2],
                    }
                );
                break;
            case "quest waiting on no quest":
                // No quest has the id 4, so the condition could never be met.
                quests.QuestCompletedTrigger.Add(
                    new QuestCompletedCondition
                    {
                        QuestId = quests.Quests[0],
                        QuestToBeCompleted = new EntityId(4),
                    }
                );
                break;
            case "good in no storage":
                // Cheese stays a good in the catalogue; only its storage row goes, so the gap lies
                // between the two.
                player.StorageItemConfigs.RemoveAll(row => row.ZoneType == Key.Cheese);
                break;
            case "made good without market price":
                // The price is demanded because Cheese is made by a recipe, and that recipe stays.
                player.MarketPriceConfigs.RemoveAll(row => row.ZoneType == Key.Cheese);
                break;
            case "ingredient without gem rate":
                // Wheat needs this rate as an ingredient, so the gap shows through the recipes
                // that use it.
                player.HardCurrencyConversion.RemoveAll(row => row.ZoneType == Key.Wheat);
                break;
            case "too few reserved ids":
                var plots = player.Pricing.FindIndex(row => row.ZoneType == Key.FarmPlot);
                // Each price stands for one purchase and each purchase needs a reserved id.
                // Repeating the last price raises the purchases from 4 to 5 while the ids stay at
                // 4.
                player.Pricing[plots].Prices.Add(player.Pricing[plots].Prices[^1]);
                break;
            case "order for what no recipe makes":
                // Wood is gathered and not made, so an order may not ask for it even though it is
                // a known type.
                player.ZoneOrderBoardConfig.TutorialOrders[0].Stacks[0] = new(Key.Wood, 1);
                break;
            case "too few everyday orders":
                // Removing two of five orders leaves 3 for 3 slots, which already counts as too
                // few: a level must offer more orders than it has slots.
                player.ZoneOrderBoardConfig.OrdersByLevel[0].Orders.RemoveRange(0, 2);
                break;
            case "primary loot without energy cost":
                // Wood stays in the primary loot, and that is what makes its energy cost
                // necessary.
                player.EnergyCosts.RemoveAll(row => row.Id == Key.Wood);
                break;
            case "stage object without footprint":
                player.FootprintConfig.RemoveAll(row => row.ZoneType == Key.OakTree);
                break;
            case "skill without node":
                // The nested with expressions build a new view inside a new content, leaving the
                // argument as it was. View must be present here, as a null would throw.
                return content with
                {
                    View = content.View! with
                    {
                        Skills =
                        [
                            .. content.View.Skills.Where(row => row.SkillType != Key.BakerySkill3),
                        ],
                    },
                };
            case "placed type without highlight":
                return content with
                {
                    View = content.View! with
                    {
                        Highlights =
                        [
                            .. content.View.Highlights.Where(row => row.ZoneType != Key.OakTree),
                        ],
                    },
                };
            case "site without steps":
                // This case and the next remove the same kind of row but meet different rules:
                // WeatherVane already stands as a building site, whereas Masonry is asked for by a
                // quest goal.
                player.ConstructionStepsConfigs.RemoveAll(row => row.ZoneType == Key.WeatherVane);
                break;
            case "goal to build what has no steps":
                player.ConstructionStepsConfigs.RemoveAll(row => row.ZoneType == Key.Masonry);
                break;
            case "design id in the id sequence":
                // Design ids must keep clear of the numbers that the id sequence uses. 4711 falls
                // among them, unlike ids such as 1000001010.
                content.Stages[0].StageMarkers[0] = content.Stages[0].StageMarkers[0] with
                {
                    Entity = new EntityId(4711),
                };
                break;
            case "goal without hint":
                // An empty hint counts as none. The goal keeps its text, "Chop an oak tree", by
                // which the message names it.
                quests.ActionPerformedConditions[0] = quests.ActionPerformedConditions[0] with
                {
                    Hint = "",
                };
                break;
            case "chest found before its quest opens":
                // Opened when the wolves are handed in, the quest would find their chest long in view.
                var wait = quests.QuestCompletedTrigger.FindIndex(row =>
                    row.QuestId == Story.FriendAlong
                );
                // With the flag off, the quest opens when the one before it is handed in and no
                // longer as soon as that one's goals are complete.
                quests.QuestCompletedTrigger[wait] = quests.QuestCompletedTrigger[wait] with
                {
                    GoalsCompleteMode = false,
                };
                break;
            case "dynamite quest opening after its free crate":
                // Opened once the chest is handed in, the quest would come when the crate may long be spent.
                quests.StageEnteredTrigger.RemoveAll(row => row.QuestId == Story.RockInTheWay);
                // Together with the removal above, this swaps how the quest opens: after
                // FriendAlong is completed instead of on entering a stage.
                quests.QuestCompletedTrigger.Add(
                    new() { QuestId = Story.RockInTheWay, QuestToBeCompleted = Story.FriendAlong }
                );
                break;
            case "goal on a stage without its object":
                var chest = quests.ActionPerformedConditions.FindIndex(goal =>
                    goal.QuestId == Story.FriendAlong
                );
                // Item and stage are changed together because the rule judges them as a pair: the
                // crate is a valid target elsewhere, but none stands on the home stage, 804069914.
                quests.ActionPerformedConditions[chest] = quests.ActionPerformedConditions[
                    chest
                ] with
                {
                    Item = Key.DynamiteCrate,
                    StageId = ShippedIds.Home,
                };
                break;
            case "goal for a building its level does not allow":
                // The bench comes only at the last level, long after the quest that asks for it.
                var bench = content.Player.TypeUnlocks.FindIndex(u => u.ZoneType == Key.Bench);
                // The quest ids are emptied as well, since a quest that unlocks the bench could
                // still bring it in time for the goal.
                content.Player.TypeUnlocks[bench] = content.Player.TypeUnlocks[bench] with
                {
                    UnlockLevels = [15],
                    UnlockQuestIds = [],
                };
                break;
            case "goal for a good whose maker is not there":
                // Apples made only at a building no stage places and none may build.
                var apple = content.Player.RecipeConfigs.FindIndex(r =>
                    r.ProducedGood == Key.Apple
                );
                // The goal itself is untouched, so the check has to follow Apple through its
                // recipe to the place where it is made.
                content.Player.RecipeConfigs[apple] = content.Player.RecipeConfigs[apple] with
                {
                    ProductionLocations = [Key.Peddler],
                };
                break;
            case "reward of 0":
                // The row stays and only its amount is 0, so the rule has to look at the amount
                // and not for a missing reward.
                quests.QuestRewards[0] = quests.QuestRewards[0] with
                {
                    Reward = new(Key.SoftCurrency, 0),
                };
                break;
            default:
                // Stops a fault name without a case at once; returning the whole design would only
                // show up later as a missing problem.
                throw new ArgumentException(fault);
        }
        // Reached by the cases that changed the content in place, so this is the same object that
        // was passed in.
        return content;
    }
}
