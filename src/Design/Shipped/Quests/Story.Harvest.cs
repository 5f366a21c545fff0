/*
 * Builds the later story as one chain of quests, from SweetTooth to WarmForWinter, plus
 * KeenGrower, which stands outside it. A chain quest names its predecessor in After, so removing
 * or moving one means relinking the quest that follows. Level gates rise along the chain from 6 to
 * 15, with BusyBoard and ASecondCow carrying none of their own. The position of a goal in its list
 * decides its id through QuestSpec.GoalId, so reordering goals changes which id belongs to which
 * goal.
 */
using Brindor.Design.Shipped.Stages;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Quests;

public static partial class Story
{
    /// <summary>The full island: sweets, hens, jam and cake, oil, sheep, pumpkins, the kitchen and the loom.</summary>
    private static QuestSpec[] Harvest() =>
        [
            new(
                SweetTooth,
                "A sweet tooth",
                "The children keep asking for sweets. Build a sweet shop and press apples into juice."
            )
            {
                // With After and Level both set, QuestTable writes two start conditions for this
                // quest: WindAndWeather completed, and level 6 reached. WhenAfterGoalsMet stays
                // false, so the earlier quest has to be handed in first, not merely have its goals
                // met. No Giver is named, which leaves the default, Key.BakeryNPC.
                Stage = ShippedIds.Home,
                After = WindAndWeather,
                Level = 6,
                Goals =
                [
                    new BuildingGoal("Build a sweet shop", Key.SweetShop, 1)
                    {
                        // The building goal comes first because the juice is pressed in the shop
                        // it asks for. It counts shops owned, with an amount of 1, so a single
                        // sweet shop meets it. As the first goal it takes the quest's id plus 1,
                        // and the juice takes the id plus 2.
                        Hint =
                            "Open the build menu with the Build button, buy a sweet shop and place it at home.",
                    },
                    FromWorkshop(
                        "Collect apple juice",
                        Key.AppleJuice,
                        "Click the sweet shop, drag the apple juice onto a free slot and collect it; the "
                            + "orchard gives apples."
                    ),
                ],
                Rewards = [Xp(70), Coins(60)],
            },
            new(
                HensInTheMeadow,
                "Hens in the meadow",
                "Cake wants eggs. Crumble bread into feed at the hens' feeder, and gather what they lay."
            )
            {
                Stage = ShippedIds.Home,
                After = SweetTooth,
                Level = 7,
                Goals =
                [
                    new ActionGoal("Feed the hens twice", Key.QuestActionFeedAnimal, 2)
                    {
                        // Item ties the goal to hens; the same feeding action serves the cow and
                        // sheep quests with their own Item. QuestTable also copies Item into
                        // CustomIcon, so changing it changes the picture shown as well as what
                        // counts. Feeding twice and gathering two eggs are tracked as separate
                        // goals.
                        Hint = "Click the hens' feeder and fill it with feed crumbled from bread.",
                        Item = Key.Chicken,
                    },
                    new CollectGoal("Gather 2 eggs", Key.Egg, 2)
                    {
                        Hint = "Click the hens when they have laid, and gather the eggs.",
                    },
                ],
                Rewards = [Xp(80), Gems(3)],
            },
            new(
                StrawberryJam,
                "Strawberry jam",
                "Strawberries and honey make the best jam. Grow strawberries and cook a jar in the sweet shop."
            )
            {
                Stage = ShippedIds.Home,
                After = HensInTheMeadow,
                Level = 8,
                Goals =
                [
                    new ActionGoal("Sow strawberries", Key.QuestActionProductionStarted, 1)
                    {
                        // This goal counts production being started, not the harvest, so sowing
                        // one field of strawberries meets it before anything is ripe. Jam is
                        // followed by the second goal. The Item must be the crop, Key.Strawberry,
                        // since the jam has a key of its own.
                        Hint = "Drag the strawberry seed over a free field.",
                        Item = Key.Strawberry,
                    },
                    FromWorkshop(
                        "Collect strawberry jam",
                        Key.StrawberryJam,
                        "Click the sweet shop, drag the strawberry jam onto a free slot and collect it."
                    ),
                ],
                Rewards = [Xp(90), Coins(70)],
            },
            new(
                ACakeForTheFeast,
                "A cake for the feast",
                "Wheat, eggs and butter: everything the island grows goes into one cake. Bake it for the feast!"
            )
            {
                Stage = ShippedIds.Home,
                After = StrawberryJam,
                Level = 9,
                Goals =
                [
                    FromWorkshop(
                        "Collect a cake",
                        Key.Cake,
                        "Click the bakery, drag the cake onto a free slot and collect it: it needs wheat, "
                            + "eggs and butter."
                    ),
                ],
                Rewards = [Xp(100), Gems(5)],
            },
            new(
                GoldenOil,
                "Golden oil",
                "Sunflowers turn to the sun, and then to oil. Build an oil mill with planks and bricks, and press "
                    + "the first bottle."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = ACakeForTheFeast,
                Level = 10,
                Goals =
                [
                    new BuildingGoal("Build an oil mill", Key.OilMill, 1)
                    {
                        // The mill has to stand before oil can be pressed, hence the order of the
                        // goals. Their kinds differ in effect: the mill is counted as owned, while
                        // the oil is counted as collected from the quest's start. QuestTable marks
                        // the oil goal as skippable and sets no such mark on the mill.
                        Hint =
                            "Open the build menu with the Build button, buy an oil mill and place it at home.",
                    },
                    new CollectGoal("Press sunflower oil", Key.SunflowerOil, 1)
                    {
                        Hint =
                            "Grow sunflowers on a field, then press them into oil at the oil mill.",
                    },
                ],
                Rewards = [Xp(110), Coins(80)],
            },
            new(
                BusyBoard,
                "A busy board",
                "The whole coast orders from us now. Keep the board moving: fill five orders."
            )
            {
                Stage = ShippedIds.Home,
                After = GoldenOil,
                Goals =
                [
                    new ActionGoal("Fill 5 orders", Key.QuestActionCompleteOrder, 5)
                    {
                        // Without a Level, this quest waits just for GoldenOil, which itself asks
                        // for level 10, so the gate is inherited through the chain. The action is
                        // the one WordGetsAround uses, with Times raised from 1 to 5. The number
                        // also stands in the goal's title, the hint and the quest's description,
                        // so change them together.
                        Hint = "Click the order board in the village and deliver five orders.",
                    },
                ],
                Rewards = [Xp(100), Of(Key.OrderBoost, 1)],
            },
            new(
                WoollyFriends,
                "Woolly friends",
                "Sheep eat carrots from the hay rack and grow wool for the loom. Feed them and shear the first wool."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = BusyBoard,
                Level = 11,
                Goals =
                [
                    new ActionGoal("Feed the sheep twice", Key.QuestActionFeedAnimal, 2)
                    {
                        // Item picks out sheep, while Entity is left unset. QuestTable then writes
                        // EntityReference.Invalid, which accepts any object, so two feedings count
                        // whether they go to the same sheep or to different ones. Feeding comes
                        // before shearing because the wool grows from it.
                        Hint = "Click the sheep's hay rack and fill it with carrots.",
                        Item = Key.Sheep,
                    },
                    // The first wool, as the quest says: a second is three more minutes of one sheep.
                    new CollectGoal("Shear the first wool", Key.Wool, 1)
                    {
                        Hint = "Click the sheep when their wool has grown, and shear it.",
                    },
                ],
                Rewards = [Xp(120), Gems(4)],
            },
            new(
                ASecondCow,
                "A second cow",
                "One cow can't keep up with the dairy. Buy her a friend in the build menu."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = WoollyFriends,
                Goals =
                [
                    new BuildingGoal("Keep 2 cows", Key.Cow, 2)
                    {
                        // An animal is counted here through a building goal, with Key.Cow as the
                        // building. The amount is the total owned, not the number bought: the
                        // quest speaks of one cow, so 1 already there plus 1 bought makes 2. An
                        // amount of 1 would be met by the cow the player already has. The quest
                        // has no Level and follows WoollyFriends, which asks for 11.
                        Hint =
                            "Open the build menu with the Build button, buy a cow and place her on the pasture.",
                    },
                ],
                Rewards = [Xp(100), Of(Key.AnimalProductionBoost, 1)],
            },
            new(
                PumpkinTime,
                "Pumpkin time",
                "The nights are drawing in: pumpkin time. Grow pumpkins, and bake a pie with an egg and wheat."
            )
            {
                Stage = ShippedIds.Home,
                After = ASecondCow,
                Level = 12,
                Goals =
                [
                    new CollectGoal("Harvest 4 pumpkins", Key.Pumpkin, 4)
                    {
                        // A collect goal counts pumpkins gathered from the quest's start, so
                        // earlier stores don't help. That suits the pie goal beside it, which uses
                        // up a pumpkin: a hold goal would look at the stores that the baking draws
                        // from. The two goals can therefore be worked on together.
                        Hint =
                            "Drag the pumpkin seed over your fields, then the scythe once they are ripe.",
                    },
                    FromWorkshop(
                        "Collect a pumpkin pie",
                        Key.PumpkinPie,
                        "Click the bakery, drag the pumpkin pie onto a free slot and collect it: it needs "
                            + "a pumpkin, an egg and wheat."
                    ),
                ],
                Rewards = [Xp(150), Coins(100)],
            },
            new(
                FromTheKitchen,
                "From the kitchen",
                "A kitchen of brick, and the whole village can eat together. Build it, pop some corn, and keep "
                    + "a pot of soup."
            )
            {
                Stage = ShippedIds.Home,
                After = PumpkinTime,
                Level = 13,
                Goals =
                [
                    new BuildingGoal("Build a kitchen", Key.Kitchen, 1)
                    {
                        // Three goals take the quest's id plus 1, 2 and 3 in this order, with
                        // indexes 0, 1 and 2. The kitchen leads because the popcorn and the soup
                        // are both made in it. The soup is a hold goal, so one already in storage
                        // counts, but it has to be kept there, as its hint says.
                        Hint =
                            "Open the build menu with the Build button, buy a kitchen and place it at home.",
                    },
                    FromWorkshop(
                        "Collect popcorn",
                        Key.Popcorn,
                        "Click the kitchen, drag the popcorn onto a free slot and collect it."
                    ),
                    new HoldGoal("Have a soup", Key.Soup, 1)
                    {
                        Hint = "Click the kitchen and cook a soup; keep it in your storage.",
                    },
                ],
                Rewards = [Xp(260), Gems(5)],
            },
            new(
                SpinningYarn,
                "Spinning yarn",
                "Winter on the island is cold. Build a loom and spin the wool into yarn."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = FromTheKitchen,
                Level = 14,
                Goals =
                [
                    new BuildingGoal("Build a loom", Key.Loom, 1)
                    {
                        // The loom is asked for here and not again: WarmForWinter has the sweater
                        // knitted at a loom but no building goal of its own. It relies on coming
                        // after this quest, so putting it earlier in the chain would leave the
                        // player without the workshop its goal needs.
                        Hint =
                            "Open the build menu with the Build button, buy a loom and place it at home.",
                    },
                    // Two, not three: the sweater after it takes three more, six wool from one sheep.
                    new CollectGoal("Spin 2 yarn", Key.Yarn, 2)
                    {
                        Hint = "Click the loom and spin the sheep's wool into yarn.",
                    },
                ],
                Rewards = [Xp(280), Coins(120)],
            },
            new(
                WarmForWinter,
                "Warm for winter",
                "Knit a sweater, and the island is a home: fields, workshops, animals and friends. Thank you for "
                    + "coming ashore."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = SpinningYarn,
                Level = 15,
                Goals =
                [
                    FromWorkshop(
                        "Knit a sweater",
                        Key.Sweater,
                        "Click the loom, drag the sweater onto a free slot and collect it."
                    ),
                ],
                Rewards = [Gems(20), Coins(300)],
            },
            new(KeenGrower, "Keen grower", "Grow a good store of carrots.")
            {
                Stage = ShippedIds.Home,
                Level = 2,
                Hidden = true,
                Goals =
                [
                    new CollectGoal("Harvest 10 carrots", Key.Carrot, 10)
                    {
                        // With no After, the sole start condition written is level 2, so the quest
                        // opens far earlier than its neighbours despite its place at the end of
                        // the array. Hidden adds a row to the config's IsHidden list. It asks for
                        // 10 carrots collected from its start, apart from the 6 that MoreFields
                        // asks for at the same level.
                        Hint =
                            "Drag the carrot seed over your fields, then the scythe once they are ripe.",
                    },
                ],
                Rewards = [Coins(50)],
            },
        ];
}
