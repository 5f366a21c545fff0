/*
 * Builds the village chapter as a list of quest specs, which Story.Quests places between the woods
 * and the harvest. The quests form a single chain: the first waits on AcrossTheWater, and each
 * later one names the quest written above it in After, so taking one out means pointing its
 * follower at another. None waits on a quest of the woods chapter. Level adds a second gate at
 * three points only, rising from 3 to 5. Nothing is kept between calls: each call makes new specs
 * from the ids declared in Story and the amount helpers of Amounts.
 */
using Brindor.Design.Shipped.Stages;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Quests;

public static partial class Story
{
    /// <summary>The village grows: workshops, workers, friendship and skills, boosts, the boat, market and shop.</summary>
    /// <remarks>Runs beside the woods, so a player held up over there still has work at home.</remarks>
    private static QuestSpec[] Village() =>
        [
            new(
                StoneUponStone,
                "Stone upon stone",
                "A village needs bricks. Buy the masonry in the build menu and place it, then bring what each "
                    + "building step asks for until it stands."
            )
            {
                // The entry to the chain has two gates, the quest AcrossTheWater and level 3. A
                // wrong After here would hold back the whole chapter, since the other quests hang
                // on this one directly or through their predecessors. Its three goals follow one
                // building through three different actions: placed, one step completed, whole
                // building completed.
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = AcrossTheWater,
                Level = 3,
                Goals =
                [
                    new ActionGoal("Place the masonry", Key.QuestActionBuildingPlaced, 1)
                    {
                        // Item ties the goal to the masonry, as the action key alone says only
                        // that some building was placed. The same key stands in all three goals,
                        // so another building here means changing each of them and its hint.
                        Hint =
                            "Open the build menu with the Build button, buy the masonry and place it at home.",
                        Item = Key.Masonry,
                    },
                    new ActionGoal(
                        "Finish a building step",
                        Key.QuestActionBuildingStepCompleted,
                        1
                    )
                    {
                        Hint =
                            "Click the masonry's building site and bring what its step asks for.",
                        Item = Key.Masonry,
                    },
                    new ActionGoal("Finish the masonry", Key.QuestActionBuildingCompleted, 1)
                    {
                        Hint =
                            "Click the masonry's building site and bring what each step asks for until it stands.",
                        Item = Key.Masonry,
                    },
                ],
                Rewards = [Xp(30), Coins(40)],
            },
            new(
                BricksForTheVillage,
                "Bricks for the village",
                "Stone goes in, bricks come out. Break a boulder or two for stone and fire the first bricks."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = StoneUponStone,
                Goals =
                [
                    FromWorkshop(
                        "Collect bricks from the masonry",
                        Key.Bricks,
                        "Click the masonry, drag the bricks onto a free slot and collect them when they "
                            + "are fired; boulders give stone."
                    ),
                ],
                Rewards = [Xp(20), Coins(30)],
            },
            new(
                ButterAndCheese,
                "Butter and cheese",
                "With a dairy I could bake with butter. Build one, and churn the cow's milk into butter."
            )
            {
                Stage = ShippedIds.Home,
                After = BricksForTheVillage,
                Level = 4,
                Goals =
                [
                    new BuildingGoal("Build a dairy", Key.Dairy, 1)
                    {
                        // A BuildingGoal takes the building's key as an argument, where the
                        // masonry's ActionGoals set it through Item. One goal covers the dairy
                        // from purchase to standing building, as the steps were already taught by
                        // the masonry. The butter goal below counts on collection from the
                        // workshop, so starting the churn does not meet it.
                        Hint =
                            "Open the build menu with the Build button, buy a dairy and place it at home.",
                    },
                    FromWorkshop(
                        "Collect butter from the dairy",
                        Key.Butter,
                        "Click the dairy, drag the butter onto a free slot and collect it; the cow gives the milk."
                    ),
                ],
                Rewards = [Xp(30), Coins(40)],
            },
            new(
                HandsForTheWork,
                "Hands for the work",
                "Every workshop needs a worker, and the cottage sleeps only two. Build a cottage row for two more."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = ButterAndCheese,
                Level = 5,
                Goals =
                [
                    new BuildingGoal("Build a cottage row", Key.Apartment, 1)
                    {
                        // Players read "cottage row" wherever the code says Apartment; the key is
                        // what the goal matches, so the wording can change without touching it.
                        // The level gate of 5 is the chapter's last: from here on only the chain
                        // decides when a quest opens.
                        Hint =
                            "Open the build menu with the Build button, buy a cottage row and place it at home.",
                    },
                ],
                Rewards = [Xp(30), Gems(2)],
            },
            new(
                AGiftForHanne,
                "A gift for Hanne",
                "Now and then I pin a wish of my own on the order board, with a heart on it. Fill orders until "
                    + "one turns up."
            )
            {
                Stage = ShippedIds.Home,
                After = HandsForTheWork,
                Goals =
                [
                    new ActionGoal("Fill 2 orders", Key.QuestActionCompleteOrder, 2)
                    {
                        // The 2 is written three times, in the goal's description, in its count
                        // and as "two orders" in this hint, and they must change together. The
                        // second goal counts a friendship order being added to the board, not its
                        // delivery. Both hints mention throwing an order away, because that also
                        // brings a new order and keeps a player without the right goods from
                        // getting stuck.
                        Hint =
                            "Click the order board in the village and deliver two orders whose goods are in your "
                            + "storage; throw away one you can't fill, and a new order takes its place.",
                    },
                    new ActionGoal("See a friendship order", Key.QuestActionFriendshipOrderAdded, 1)
                    {
                        Hint =
                            "Keep filling orders on the order board: before long, a wish of Hanne's with a heart on "
                            + "it is pinned among the new ones. If you can't fill an order, pick it and press \"Throw "
                            + "away\": a new one takes its place.",
                    },
                ],
                Rewards = [Xp(30), Of(Key.MemoryFragment, 1)],
            },
            new(
                OskarsCraft,
                "Oskar's craft",
                "Friendship teaches. Spend a skill point in my skill tree: the first skill shows you how to make a "
                    + "sharp axe."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = AGiftForHanne,
                Goals =
                [
                    new ActionGoal("Learn a skill", Key.QuestActionSkillUnlocked, 1)
                    {
                        // The goal sets no Item, so nothing in it names Oskar or a particular
                        // skill; only the hint leads the player to his tree. The action is the
                        // unlocking of the skill, so holding an unspent skill point is not enough.
                        Hint =
                            "Open the friends screen, pick Oskar and spend a skill point in his skill tree.",
                    },
                ],
                Rewards = [Xp(30), Coins(40)],
            },
            new(
                FlowersOnTheBench,
                "Flowers on the bench",
                "My bench looks bare. Click it and upgrade it to a flower bench: a few berries and a plank will do."
            )
            {
                Stage = ShippedIds.Home,
                After = OskarsCraft,
                Goals =
                [
                    new BuildingGoal("Have a flower bench", Key.FlowerBench, 1)
                    {
                        // The key is that of the upgraded bench, so the plain bench in the village
                        // does not match it. The berries and the plank are named only in text,
                        // here and in the quest's story, so a changed upgrade cost has to be
                        // carried into both by hand.
                        Hint =
                            "Click the bench in the village and upgrade it to a flower bench with berries and a plank.",
                    },
                ],
                Rewards = [Xp(30), Gems(2)],
            },
            new(
                AHotOven,
                "A hot oven",
                "The feast is coming and I'm behind! The bakery boost in your storage makes my oven quicker for a "
                    + "while. Use it and bake three loaves."
            )
            {
                Stage = ShippedIds.Home,
                After = FlowersOnTheBench,
                Goals =
                [
                    new ActionGoal("Bake 3 loaves", Key.QuestActionProductionStarted, 3)
                    {
                        // Counts productions started, so the third loaf dragged onto a slot meets
                        // the goal before it is baked, unlike FromWorkshop goals, which wait for
                        // the collecting. Item keeps the count to bread. The boost is only advice:
                        // no goal asks for its use, and the reward hands one out.
                        Hint =
                            "Click the bakery and drag the bread onto its slots three times; the bakery boost in your "
                            + "storage speeds it up.",
                        Item = Key.Bread,
                    },
                ],
                Rewards = [Xp(30), Of(Key.BakeryBoost, 1)],
            },
            new(
                CargoForTheMainland,
                "Cargo for the mainland",
                "The cargo boat calls at the jetty. Load its crates with what it asks for: two full crates earn a "
                    + "coupon, three earn gems."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = AHotOven,
                Goals =
                [
                    new CollectGoal("Earn a coupon", Key.Coupon, 1)
                    {
                        // The goal names the coupon and not the boat, and only the hint says where
                        // to earn it. By the quest's own text two full crates bring one coupon, so
                        // the count of 1 needs no third crate; that one pays gems, which this goal
                        // does not look at.
                        Hint =
                            "Click the cargo boat at the jetty and fill its crates with what it asks for.",
                    },
                ],
                Rewards = [Xp(40), Coins(40)],
            },
            new(
                MarketDay,
                "Market day",
                "Too much in the barn? Sell what you don't need at the market, and the coins will buy new "
                    + "buildings."
            )
            {
                Stage = ShippedIds.Home,
                After = CargoForTheMainland,
                Goals =
                [
                    new CollectGoal("Earn 40 coins", Key.SoftCurrency, 40)
                    {
                        // SoftCurrency is the key behind what players read as coins. This is a
                        // goal of coins earned, with the market named only in the hint, while the
                        // next quest uses a HoldGoal on the same key to ask for a sum in hand.
                        Hint =
                            "Open the market with the market button and sell goods you can spare.",
                    },
                ],
                Rewards = [Xp(30), Gems(2)],
            },
            new(
                SavingUp,
                "Saving up",
                "A sweet shop costs a purse of coins. Save them up; if you come up short, the coin shop trades gems "
                    + "for coins."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = MarketDay,
                Goals =
                [
                    new HoldGoal("Have 250 coins", Key.SoftCurrency, 250)
                    {
                        // A HoldGoal looks at what the player has, not at what was earned: with
                        // 180 coins in the purse, 70 more reach the 250. That is why the hint can
                        // offer the coin shop beside selling and orders, and why spending on the
                        // way works against the goal.
                        Hint =
                            "Sell goods at the market and fill orders on the board; the coin shop trades gems for "
                            + "coins.",
                    },
                ],
                Rewards = [Xp(40), Gems(3)],
            },
            new(
                WindAndWeather,
                "Wind and weather",
                "The old weather vane by the fields is broken. Mend it with three logs, and it shows you the "
                    + "island's weather."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = SavingUp,
                Goals =
                [
                    new BuildingGoal("Mend the weather vane", Key.WeatherVane, 1)
                    {
                        // Mending is treated as building: the goal asks for one WeatherVane, the
                        // same kind of goal as for the dairy. The three logs stand only in the
                        // texts, here and in the story, and must agree with what the building site
                        // asks for. This quest ends the chain, so no other village quest waits on
                        // it, and it pays the chapter's highest Xp, 60.
                        Hint =
                            "Click the broken weather vane by the fields and bring it the three logs it needs.",
                    },
                ],
                Rewards = [Xp(60), Of(Key.Energy, 20)],
            },
        ];
}
