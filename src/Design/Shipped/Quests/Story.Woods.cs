using Brindor.Design.Shipped.Stages;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Quests;

public static partial class Story
{
    /// <summary>Across the water: the wolves, Oskar as companion, dynamite, the forest's memory, the peddler.</summary>
    private static QuestSpec[] Woods() =>
        [
            new(
                WolvesInTheThicket,
                "Wolves in the thicket",
                "Hear that howling? Wolves lurk in the den beside the thicket. Click them, set our troops on the "
                    + "field and beat them; if they're too many, fall back, win recruits on the order board and try "
                    + "again."
            )
            {
                Stage = ShippedIds.Woods,
                Giver = Key.SawmillNPC,
                // Starts on the visit that first enters the woods.
                EnteredStage = ShippedIds.Woods,
                // The hand leads the first fight against them.
                StartCinematic = Key.CinematicFirstBattle,
                Goals =
                [
                    new ActionGoal("Beat the wolves", Key.QuestActionCompleteEncounter, 1)
                    {
                        Hint =
                            "In the woods, click the wolves' den beside the thicket, set your troops on the field and "
                            + "press Fight.",
                        Entity = ShippedIds.Encounter,
                    },
                ],
                Rewards = [Xp(30), Gems(3)],
                // What the wolves kept from view, found once they are beaten.
                Unveils = [ShippedIds.WoodsChest, ShippedIds.Totem],
            },
            new(
                FriendAlong,
                "A friend along",
                "Take me along: choose me as your companion on the friends screen, and I'll find more in every "
                    + "chest. There's one by the thicket."
            )
            {
                Stage = ShippedIds.Woods,
                Giver = Key.SawmillNPC,
                // The wolves' beating brings the chest to view: the quest that counts it opens in the same moment,
                // so the chest cannot be opened before it counts.
                After = WolvesInTheThicket,
                WhenAfterGoalsMet = true,
                Goals =
                [
                    new ActionGoal("Open a chest in the woods", Key.QuestActionClearItem, 1)
                    {
                        Hint =
                            "Sail to the woods: the chest stands by the thicket, beside the wolves' den. Click it to "
                            + "open it.",
                        Item = Key.WoodChest,
                        Stage = ShippedIds.Woods,
                    },
                ],
                Rewards = [Xp(25), Coins(30)],
            },
            new(
                RockInTheWay,
                "A rock in the way",
                "Some traveller left a crate of dynamite in the thicket. Pick it up, it's free; then press the "
                    + "dynamite button, set the stick beside the boulder, and stand back!"
            )
            {
                Stage = ShippedIds.Woods,
                Giver = Key.SawmillNPC,
                // Opens as the woods are first entered, before their free crate can be picked up and spent: the
                // crate is then always there to finish it without gems.
                EnteredStage = ShippedIds.Woods,
                // A blast counts wherever the stick is set, at home as in the woods.
                Goals =
                [
                    new ActionGoal("Blast with dynamite", Key.QuestActionUseDynamite, 1)
                    {
                        Hint =
                            "Pick up the crate in the woods' thicket, press the dynamite button and set the stick "
                            + "beside a boulder.",
                    },
                ],
                Rewards = [Xp(25), Gems(2)],
            },
            new(
                ForestMemory,
                "The forest's memory",
                "My grandmother told of a golden leaf and a rune relic that belong together. Find both, and bring "
                    + "them to the collection board."
            )
            {
                Stage = ShippedIds.Home,
                // The rune stone is only found in the woods, so the collection cannot be done before this starts.
                EnteredStage = ShippedIds.Woods,
                Goals =
                [
                    new ActionGoal(
                        "Claim Treasures of the forest",
                        Key.QuestActionCollectionConsumed,
                        1
                    )
                    {
                        Hint =
                            "Find the golden leaf in a chest at home and the rune relic at the totem in the woods, "
                            + "then hand both in at the collection board.",
                        Item = Key.ForestCollection,
                    },
                ],
                Rewards = [Gems(10), Xp(40)],
            },
            new(
                PeddlersWares,
                "The peddler's wares",
                "A peddler camps at the woods' landing. She'll take bread, planks and wheat, pays coins for each, and "
                    + "coupons once all is brought."
            )
            {
                Stage = ShippedIds.Home,
                After = RockInTheWay,
                Goals =
                [
                    new CollectGoal("Earn 3 coupons", Key.Coupon, 3)
                    {
                        Hint =
                            "Sail to the woods: bring the peddler at the landing all the bread, planks and wheat she asks for.",
                    },
                ],
                Rewards = [Xp(30), Coins(40)],
            },
        ];
}
