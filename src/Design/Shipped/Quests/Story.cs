/*
 * Gives each quest of the story its fixed id and joins the four chapters into the one list,
 * Quests, that the design reads. The chapter methods refer to these ids both to name a quest and
 * to say which one it follows, so a link between chapters is just a shared field. Static
 * initializers run from top to bottom within this file, which makes the place of Quests below the
 * ids matter. FromWorkshop is a shared shorthand for goals that count one collected good.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Quests;

/// <summary>The story of settling the island, in the order of its priority: landing, the woods, the village, the harvest.</summary>
/// <remarks>
/// Quest ids take the design block 5000 to 5999, ten apart, so each quest's goals follow its id. Saves store them:
/// a new quest takes a new number, wherever it stands in the story.
/// </remarks>
public static partial class Story
{
    /// <summary>
    /// The step of ten leaves nine numbers for goals: 5011 to 5019 belong to this quest, and a
    /// tenth goal would run into FirstHarvest at 5020.
    /// </summary>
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
    public static readonly EntityId WordGetsAround = ShippedIds.Design(5110);
    public static readonly EntityId OldOrchard = ShippedIds.Design(5120);
    public static readonly EntityId BusyBees = ShippedIds.Design(5130);
    public static readonly EntityId WishingWell = ShippedIds.Design(5140);
    public static readonly EntityId MoreFields = ShippedIds.Design(5150);
    /// <summary>
    /// Numbers do not give the order of play: this quest opens once the goals of
    /// WolvesInTheThicket, 5090, are met, though 5100 to 5150 lie between them. The order comes
    /// from the chapter lists and their After links.
    /// </summary>
    public static readonly EntityId FriendAlong = ShippedIds.Design(5160);
    public static readonly EntityId RockInTheWay = ShippedIds.Design(5170);
    public static readonly EntityId PeddlersWares = ShippedIds.Design(5180);
    public static readonly EntityId StoneUponStone = ShippedIds.Design(5190);
    public static readonly EntityId BricksForTheVillage = ShippedIds.Design(5200);
    public static readonly EntityId ButterAndCheese = ShippedIds.Design(5210);
    public static readonly EntityId HandsForTheWork = ShippedIds.Design(5220);
    public static readonly EntityId AGiftForHanne = ShippedIds.Design(5230);
    public static readonly EntityId OskarsCraft = ShippedIds.Design(5240);
    public static readonly EntityId FlowersOnTheBench = ShippedIds.Design(5250);
    public static readonly EntityId AHotOven = ShippedIds.Design(5260);
    public static readonly EntityId CargoForTheMainland = ShippedIds.Design(5270);
    public static readonly EntityId MarketDay = ShippedIds.Design(5280);
    public static readonly EntityId SavingUp = ShippedIds.Design(5290);
    public static readonly EntityId WindAndWeather = ShippedIds.Design(5300);
    public static readonly EntityId SweetTooth = ShippedIds.Design(5310);
    public static readonly EntityId HensInTheMeadow = ShippedIds.Design(5320);
    public static readonly EntityId StrawberryJam = ShippedIds.Design(5330);
    public static readonly EntityId ACakeForTheFeast = ShippedIds.Design(5340);
    public static readonly EntityId GoldenOil = ShippedIds.Design(5350);
    public static readonly EntityId BusyBoard = ShippedIds.Design(5360);
    public static readonly EntityId WoollyFriends = ShippedIds.Design(5370);
    public static readonly EntityId ASecondCow = ShippedIds.Design(5380);
    public static readonly EntityId PumpkinTime = ShippedIds.Design(5390);
    public static readonly EntityId FromTheKitchen = ShippedIds.Design(5400);
    public static readonly EntityId SpinningYarn = ShippedIds.Design(5410);
    public static readonly EntityId WarmForWinter = ShippedIds.Design(5420);
    /// <summary>
    /// Leaves 5430 to 5890 unused in this list. A new id has to be declared above Quests: placed
    /// below it, the field would still hold its default value when the chapters read it, and the
    /// quest would be built with that instead of its number, without any compile error.
    /// </summary>
    public static readonly EntityId KeenGrower = ShippedIds.Design(5900);

    // The chapters are built here, after every id above is set.
    internal static IReadOnlyList<QuestSpec> Quests { get; } =
    [.. Landing(), .. Woods(), .. Village(), .. Harvest()];

    /// <summary>Take a good out of the workshop that made it.</summary>
    private static ActionGoal FromWorkshop(string description, Key good, string hint) =>
        new(description, Key.QuestActionCollectItemFromProductionBuilding, 1)
        {
            Item = good,
            Hint = hint,
        };
}
