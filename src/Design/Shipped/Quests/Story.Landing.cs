/*
 * Builds the opening quests as a tree joined by After, so the story's order comes from those links
 * and not from the order in the array. NewStart is the root and opens two branches: the fields,
 * bread and order board, and the clearing that leads to the pasture. The pasture branch splits
 * again after FeedTheCow, into orchard and wishing well, and after MendTheBoat, into the bees and
 * the crossing. Changing what a quest follows therefore moves everything that hangs below it.
 */
using Brindor.Design.Shipped.Stages;
using static Brindor.Design.Shipped.Amounts;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Quests;

public static partial class Story
{
    /// <summary>The first days at home: the controls, the fields, the bakery, the board, the pasture, the boat.</summary>
    private static QuestSpec[] Landing() =>
        [
            new(
                NewStart,
                "A new start",
                "Welcome ashore! That old oak stands in the way of the village: fell it, and its wood is the first "
                    + "of your stores."
            )
            {
                // NewStart sets no After, Level or EnteredStage, so QuestTable writes none of
                // those start conditions for it, which makes it the root of the story. Its
                // cinematic and the baker's walk to the marker each add a row of their own, and
                // the walk is triggered by the quest's start. FirstHarvest and ClearTheWay both
                // wait for it.
                Stage = ShippedIds.Home,
                StartCinematic = Key.CinematicArrival,
                MoveOnStart = (ShippedIds.Baker, ShippedIds.BakerSpot),
                Goals =
                [
                    new ActionGoal("Chop an oak tree", Key.QuestActionClearItem, 1)
                    {
                        // Item narrows the clearing to oak trees, so felling another kind doesn't
                        // count. No Entity is set, which means that the goal isn't bound to the
                        // one old oak the hint describes: clearing any oak tree meets it.
                        // ClearTheWay uses the same action with a Group instead.
                        Hint =
                            "The old oak stands by the landing: click it, then click it again or its cost bubble to "
                            + "fell it.",
                        Item = Key.OakTree,
                    },
                ],
                Rewards = [Coins(20), Xp(5)],
            },
            new(
                FirstHarvest,
                "First harvest",
                "The fields by the village have lain fallow since the old farmer left. Sow them with wheat and bring "
                    + "in the first harvest."
            )
            {
                Stage = ShippedIds.Home,
                After = NewStart,
                StartCinematic = Key.CinematicFirstHarvest,
                Goals =
                [
                    new ActionGoal("Sow wheat", Key.QuestActionProductionStarted, 1)
                    {
                        // Sowing and harvesting are separate goals because they count different
                        // things: the first a production started, the second wheat collected.
                        // Sowing once meets the first and leaves the second at 0 of 3 until ripe
                        // wheat is brought in. Wheat gathered before the quest began doesn't count
                        // towards the three.
                        Hint = "Open a field by the village, then drag the wheat seed over it.",
                        Item = Key.Wheat,
                    },
                    new CollectGoal("Harvest 3 wheat", Key.Wheat, 3)
                    {
                        Hint = "When the wheat on the fields is ripe, drag the scythe over them.",
                    },
                ],
                Rewards = [Coins(10), Xp(10)],
            },
            new(
                FreshBread,
                "Fresh bread",
                "With your wheat my oven can bake again. Let's make the island's first loaf in years!"
            )
            {
                Stage = ShippedIds.Home,
                After = FirstHarvest,
                StartCinematic = Key.CinematicFreshBread,
                Goals =
                [
                    FromWorkshop(
                        "Collect bread from the bakery",
                        Key.Bread,
                        "Click the bakery, drag the bread onto a free slot, and collect the loaf when it is baked."
                    ),
                ],
                Rewards = [Xp(10), Of(Key.BakeryBoost, 1)],
            },
            new(
                WordGetsAround,
                "Word gets around",
                "Folk have heard there's bread on the island again. Their wishes hang on the order board: open it, "
                    + "and fill an order for coins."
            )
            {
                Stage = ShippedIds.Home,
                After = FreshBread,
                Goals =
                [
                    new ActionGoal("Open the order board", Key.QuestActionOrderboardOpened, 1)
                    {
                        // Opening the board and filling an order are separate actions, so looking
                        // at the wishes completes the first goal and leaves the second open.
                        // Neither goal names an Item, Group or Entity, which leaves the action and
                        // its count as the whole test. This quest ends the fields branch here: no
                        // other quest in this array follows it.
                        Hint =
                            "The order board stands in the village: click it to see what folk are asking for.",
                    },
                    new ActionGoal("Fill an order", Key.QuestActionCompleteOrder, 1)
                    {
                        Hint =
                            "Click the order board, pick an order whose goods are in your storage, and deliver it.",
                    },
                ],
                Rewards = [Coins(20), Xp(10)],
            },
            new(
                ClearTheWay,
                "Clear the way",
                "Behind those trees lies the old pasture. Clearing takes energy, the bolt at the top. Clear the "
                    + "trees and the bush, and see what they hide."
            )
            {
                Stage = ShippedIds.Home,
                // Runs beside the fields from the first tree on, so the pasture opens while it is open.
                After = NewStart,
                Goals =
                [
                    new ActionGoal("Clear 2 trees or bushes", Key.QuestActionClearItem, 2)
                    {
                        // Group is used instead of Item so that trees and bushes count towards the
                        // same two. The three goals overlap on purpose of play: clearing also
                        // spends energy and opens land. Times means an amount in the energy goal,
                        // so if two clearings cost 3 and 5 energy, they would meet the first goal
                        // with 2 of 2 and the last with 8 of 8.
                        Hint =
                            "Click a tree or bush near the village, then click its cost bubble to clear it.",
                        Group = Group.Collectables,
                    },
                    new ActionGoal(
                        "Open a new part of the island",
                        Key.QuestActionEntityUnveiled,
                        1
                    )
                    {
                        Hint =
                            "Clear the trees, bushes and rocks at the edge of the cloud, and the land behind it opens.",
                        Stage = ShippedIds.Home,
                    },
                    new ActionGoal("Spend 8 energy", Key.QuestActionEnergyInvested, 8)
                    {
                        Hint =
                            "Every tree, bush or rock you clear spends energy, shown by the bolt at the top.",
                    },
                ],
                Rewards = [Coins(30), Xp(15)],
            },
            new(
                FeedTheCow,
                "Feed the cow",
                "Ho there, I'm Oskar, I saw the wood. That cow has waited a long while for company. Fill a trough "
                    + "with wheat and she'll give milk."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = ClearTheWay,
                Goals =
                [
                    new ActionGoal("Feed the cow twice", Key.QuestActionFeedAnimal, 2)
                    {
                        // Feeding is limited to cows by Item, and it takes two feedings. Two
                        // quests name this one in After, OldOrchard and WishingWell, so handing it
                        // in opens both at once. From here the giver is often Key.SawmillNPC, who
                        // needs exactly one home in Characters.Homes for QuestTable to write the
                        // quest.
                        Hint = "Click the cow's trough on the pasture and fill it with wheat.",
                        Item = Key.Cow,
                    },
                ],
                Rewards = [Of(Key.FriendshipFeature, 1), Xp(15)],
            },
            new(
                OldOrchard,
                "The old orchard",
                "The orchard grows apples all by itself. Pick them when they're ripe; when the trees tire, "
                    + "a little compost wakes them again."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = FeedTheCow,
                Goals =
                [
                    new CollectGoal("Pick 2 apples", Key.Apple, 2)
                    {
                        // The apples are counted as they are collected from the quest's start, so
                        // those already in storage don't help and two more must be picked. That is
                        // why a tired orchard could hold the player up, and why the hint points to
                        // the well's compost. MendTheBoat waits for this quest, and so does
                        // everything after it.
                        Hint =
                            "Click the orchard when its apples are ripe; when it tires, refuel it with compost from "
                            + "the wishing well.",
                    },
                ],
                Rewards = [Coins(15), Xp(10)],
            },
            new(
                MendTheBoat,
                "Mend the boat",
                "There's an old boat at the water. Bring me logs for my sawmill, and two planks will make her sound."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = OldOrchard,
                Goals =
                [
                    new HoldGoal("Have 2 planks", Key.Planks, 2)
                    {
                        // Holding differs from collecting: planks already in storage count, so a
                        // player who has sawn two beforehand meets the goal at once. The quest has
                        // effects beyond its rewards. Unlocks.Entities frees ShippedIds.Boat by
                        // this quest's id, and BusyBees and AcrossTheWater both follow it, so
                        // dropping or replacing the quest means changing those three places too.
                        Hint =
                            "Click Oskar's sawmill, drag the planks onto a free slot and collect them when they are "
                            + "done.",
                    },
                ],
                Rewards = [Coins(20), Xp(20)],
            },
            new(
                BusyBees,
                "Busy bees",
                "My bees want berries. Give the hive two, and a honeycomb will grow; click it to gather the honey."
            )
            {
                Stage = ShippedIds.Home,
                After = MendTheBoat,
                Goals =
                [
                    new ActionGoal("Start the bee hive", Key.QuestActionResourceFactoryStarted, 1)
                    {
                        // Two keys are in play, and they aren't interchangeable. Starting the hive
                        // is matched by what it grows, Key.Honeycomb, while the second goal counts
                        // Key.Honey, which is gathered from that comb. One start meets the first
                        // goal, whereas the second needs two honey collected.
                        Hint =
                            "Click the bee hive and start it with two berries; bushes give berries.",
                        Item = Key.Honeycomb,
                    },
                    new CollectGoal("Gather 2 honey", Key.Honey, 2)
                    {
                        Hint =
                            "Click the honeycomb that grows on the bee hive to gather its honey.",
                    },
                ],
                Rewards = [Coins(20), Xp(15)],
            },
            new(
                PlaceToRest,
                "A place to rest",
                "My feet ache by evening. Put up a bench in the village?"
            )
            {
                Stage = ShippedIds.Home,
                After = BusyBees,
                Level = 2,
                Goals =
                [
                    new BuildingGoal("Build a bench", Key.Bench, 1)
                    {
                        // This is the first quest in the array with a level gate. QuestTable
                        // writes a completion condition for BusyBees and a level condition of 2,
                        // so both are on record for the same quest. Nothing else here follows it,
                        // so a player who puts off the bench holds up no other quest in this
                        // array.
                        Hint =
                            "Open the build menu with the Build button, buy a bench and place it in the village.",
                    },
                ],
                Rewards = [Xp(20), Of(Key.DynamiteRegular, 1)],
            },
            new(
                WishingWell,
                "A wish in the well",
                "Throw spare crops into the wishing well: twenty wheat or five carrots fill it, and it gives compost "
                    + "for the orchard."
            )
            {
                Stage = ShippedIds.Home,
                // Opens beside the orchard, whose goal sends the player to the well for compost.
                After = FeedTheCow,
                Goals =
                [
                    new ActionGoal("Fill the wishing well", Key.QuestActionConvertItem, 1)
                    {
                        // Entity binds the goal to the one well, so converting goods at another
                        // object doesn't count, and QuestTable passes it on as a valid reference.
                        // Times counts conversions, not crops: one filling with twenty wheat, or
                        // one with five carrots, meets the goal. The two amounts are words in the
                        // texts and aren't checked by this goal.
                        Hint = "Click the wishing well and throw in twenty wheat or five carrots.",
                        Entity = ShippedIds.WishingWell,
                    },
                ],
                Rewards = [Coins(20), Xp(15)],
            },
            new(
                MoreFields,
                "More fields",
                "Two fields won't feed a village. Open the build menu, buy a field and place it, then grow carrots."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                After = WishingWell,
                Level = 2,
                Goals =
                [
                    new BuildingGoal("Have 3 fields", Key.FarmPlot, 3)
                    {
                        // The amount is the number of fields owned in total. The quest speaks of
                        // two, so buying one makes 2 + 1 = 3 and meets the goal. The carrots are
                        // counted apart, from the quest's start, and may be grown on old and new
                        // fields alike.
                        Hint =
                            "Open the build menu with the Build button, buy a field and place it beside the others.",
                    },
                    new CollectGoal("Harvest 6 carrots", Key.Carrot, 6)
                    {
                        Hint =
                            "Drag the carrot seed over your fields, then the scythe once they are ripe.",
                    },
                ],
                Rewards = [Coins(30), Xp(20)],
            },
            new(
                AcrossTheWater,
                "Across the water",
                "The boat floats! Sail over to the woods: there's timber there, and something older."
            )
            {
                Stage = ShippedIds.Home,
                Giver = Key.SawmillNPC,
                // The mended boat can sail at once, so the crossing opens with it, before the player goes.
                After = MendTheBoat,
                Goals =
                [
                    new ActionGoal("Go to the woods", Key.QuestActionSwitchStage, 1)
                    {
                        // Two stages are involved and mean different things. The quest's own Stage
                        // is home, where it belongs, and goes into the config's Stages list; the
                        // goal's Stage is the destination and becomes the condition's StageId.
                        // With home here as well, the goal would ask for a switch to the island
                        // instead of the woods.
                        Hint =
                            "Open the world map with the map button and choose the woods across the water.",
                        Stage = ShippedIds.Woods,
                    },
                ],
                Rewards = [Xp(25), Coins(30)],
            },
        ];
}
