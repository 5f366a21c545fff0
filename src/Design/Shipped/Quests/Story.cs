using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Design.Shipped.Amounts;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using S = Brindor.Design.Catalogue.ShippedKeys;

namespace Brindor.Design.Shipped.Quests;

/// <summary>The story of the first days on the island, in the order of its priority.</summary>
/// <remarks>Quest ids take the design block 5000 to 5999, ten apart, so each quest's goals follow its id.</remarks>
public static class Story
{
    public static readonly EntityId NewStart = ShippedIds.Design(5010);
    public static readonly EntityId FirstHarvest = ShippedIds.Design(5020);
    public static readonly EntityId FreshBread = ShippedIds.Design(5030);
    public static readonly EntityId ClearTheWay = ShippedIds.Design(5040);
    public static readonly EntityId FeedTheCow = ShippedIds.Design(5050);
    public static readonly EntityId MendTheBoat = ShippedIds.Design(5060);
    public static readonly EntityId PlaceToRest = ShippedIds.Design(5070);
    public static readonly EntityId AcrossTheWater = ShippedIds.Design(5080);
    public static readonly EntityId WolvesInTheThicket = ShippedIds.Design(5090);
    public static readonly EntityId ForestMemory = ShippedIds.Design(5100);
    public static readonly EntityId KeenGrower = ShippedIds.Design(5900);

    internal static IReadOnlyList<QuestSpec> Quests { get; } =
    [
        new(NewStart, "A new start", "The baker needs wood for her oven.")
        {
            Stage = ShippedIds.Home,
            StartCinematic = S.CinematicArrival,
            MoveOnStart = (ShippedIds.Baker, ShippedIds.BakerSpot),
            Goals =
            [
                new ActionGoal("Chop an oak tree", Key.QuestActionClearItem, 1)
                {
                    Item = S.OakTree,
                },
            ],
            Rewards = [Coins(20), Xp(5)],
        },
        new(FirstHarvest, "First harvest", "Sow wheat on a field and bring in the crop.")
        {
            Stage = ShippedIds.Home,
            After = NewStart,
            Goals =
            [
                new ActionGoal("Sow wheat", Key.QuestActionProductionStarted, 1) { Item = S.Wheat },
                new CollectGoal("Harvest 3 wheat", S.Wheat, 3),
            ],
            Rewards = [Coins(10), Xp(10)],
        },
        new(FreshBread, "Fresh bread", "Bake a loaf in the bakery.")
        {
            Stage = ShippedIds.Home,
            After = FirstHarvest,
            Goals =
            [
                new ActionGoal(
                    "Collect bread from the bakery",
                    Key.QuestActionCollectItemFromProductionBuilding,
                    1
                )
                {
                    Item = S.Bread,
                },
            ],
            Rewards = [Xp(10), Of(S.BakeryBoost, 1)],
        },
        new(ClearTheWay, "Clear the way", "Clear the trees and bushes that hide the pasture.")
        {
            Stage = ShippedIds.Home,
            After = FreshBread,
            Goals =
            [
                new ActionGoal("Clear 2 trees or bushes", Key.QuestActionClearItem, 2)
                {
                    Group = Group.Collectables,
                },
            ],
            Rewards = [Coins(30), Xp(15)],
        },
        new(FeedTheCow, "Feed the cow", "Fill the troughs so the cow gives milk.")
        {
            Stage = ShippedIds.Home,
            Giver = Key.SawmillNPC,
            After = ClearTheWay,
            Goals =
            [
                new ActionGoal("Feed the cow twice", Key.QuestActionFeedAnimal, 2) { Item = S.Cow },
            ],
            Rewards = [Of(Key.FriendshipFeature, 1), Xp(15)],
        },
        new(MendTheBoat, "Mend the boat", "Saw planks to mend the old boat.")
        {
            Stage = ShippedIds.Home,
            Giver = Key.SawmillNPC,
            After = FeedTheCow,
            Goals = [new HoldGoal("Have 2 planks", S.Planks, 2)],
            Rewards = [Coins(20), Xp(20)],
        },
        new(PlaceToRest, "A place to rest", "Put up a bench in the village.")
        {
            Stage = ShippedIds.Home,
            After = MendTheBoat,
            Level = 2,
            Goals = [new BuildingGoal("Build a bench", S.Bench, 1)],
            Rewards = [Xp(20), Of(Key.DynamiteRegular, 1)],
        },
        new(AcrossTheWater, "Across the water", "Sail over to the woods.")
        {
            Stage = ShippedIds.Home,
            Giver = Key.SawmillNPC,
            After = PlaceToRest,
            Level = 3,
            Goals =
            [
                new ActionGoal("Go to the woods", Key.QuestActionSwitchStage, 1)
                {
                    Stage = ShippedIds.Woods,
                },
            ],
            Rewards = [Xp(25), Coins(30)],
        },
        new(WolvesInTheThicket, "Wolves in the thicket", "Drive the wolves out of the thicket.")
        {
            Stage = ShippedIds.Woods,
            Giver = Key.SawmillNPC,
            // Starts on the visit that first enters the woods.
            EnteredStage = ShippedIds.Woods,
            Goals = [new ActionGoal("Win the battle", Key.QuestActionCompleteEncounter, 1)],
            Rewards = [Xp(30), Gems(3)],
            Unveils = [ShippedIds.WoodsChest],
        },
        new(
            ForestMemory,
            "The forest's memory",
            "Bring the golden leaf and the rune relic together."
        )
        {
            Stage = ShippedIds.Home,
            After = WolvesInTheThicket,
            Goals =
            [
                new ActionGoal(
                    "Complete the forest collection",
                    Key.QuestActionCollectionConsumed,
                    1
                )
                {
                    Item = S.ForestCollection,
                },
            ],
            Rewards = [Gems(10), Xp(40)],
        },
        new(KeenGrower, "Keen grower", "Grow a good store of carrots.")
        {
            Stage = ShippedIds.Home,
            Level = 2,
            Hidden = true,
            Goals = [new CollectGoal("Harvest 10 carrots", S.Carrot, 10)],
            Rewards = [Coins(50)],
        },
    ];
}
