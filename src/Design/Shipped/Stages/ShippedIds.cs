using Brindor.Design.Shipped.Entities;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Design.Shipped.Stages;

/// <summary>The design ids of the shipped stages and of what stands on them.</summary>
/// <remarks>
/// Design ids are unique across all stages, quests and orders. They lie far above the id sequence, whose bare
/// values name processes and boosts, and below the runtime ids (bit 31 set). Each stage keeps to its own block, so
/// a new object takes the next number of its block; saves store these ids, so none changes.
/// </remarks>
public static class ShippedIds
{
    /// <summary>Every design id is this plus its number.</summary>
    public const uint DesignBase = 1_000_000_000;

    public static readonly EntityId Home = EntityIdConstants.HomeStage;

    public static readonly EntityId Woods = Design(900);

    public static readonly EntityId Hills = Design(901);

    // The home stage: 1000 to 1999.
    public static readonly EntityId FirstPlot = Design(1001);
    public static readonly EntityId SecondPlot = Design(1002);
    public static readonly EntityId Bakery = Design(1003);
    public static readonly EntityId Cottage = Design(1004);
    public static readonly EntityId Orderboard = Design(1005);
    public static readonly EntityId CollectionBoard = Design(1006);
    public static readonly EntityId FirstTree = Design(1010);
    public static readonly EntityId SecondTree = Design(1011);
    public static readonly EntityId Bush = Design(1012);
    public static readonly EntityId Cow = Design(1020);
    public static readonly EntityId FirstTrough = Design(1021);
    public static readonly EntityId SecondTrough = Design(1022);
    public static readonly EntityId Orchard = Design(1023);
    public static readonly EntityId BeeHive = Design(1024);
    public static readonly EntityId WishingWell = Design(1025);
    public static readonly EntityId Boat = Design(1026);
    public static readonly EntityId Boulder = Design(1027);
    public static readonly EntityId HomeChest = Design(1028);
    public static readonly EntityId Sawmill = Design(1029);
    public static readonly EntityId Baker = Design(1030);
    public static readonly EntityId Sawyer = Design(1031);
    public static readonly EntityId WeatherVane = Design(1032);
    public static readonly EntityId FirstChickenFeeder = Design(1033);
    public static readonly EntityId SecondChickenFeeder = Design(1034);
    public static readonly EntityId FirstHayRack = Design(1035);
    public static readonly EntityId SecondHayRack = Design(1036);
    public static readonly EntityId MeadowHen = Design(1037);
    public static readonly EntityId MeadowSheep = Design(1038);
    public static readonly EntityId VillageChest = Design(1039);
    public static readonly EntityId PastureRock = Design(1040);
    public static readonly EntityId PastureBush = Design(1041);
    public static readonly EntityId SecondPastureBush = Design(1042);
    public static readonly EntityId MeadowTree = Design(1043);
    public static readonly EntityId MeadowBush = Design(1044);
    public static readonly EntityId SecondMeadowBush = Design(1045);
    public static readonly EntityId HillTree = Design(1046);
    public static readonly EntityId SecondHillTree = Design(1047);
    public static readonly EntityId HillBush = Design(1048);
    public static readonly EntityId HillBoulder = Design(1049);
    public static readonly EntityId HillDynamite = Design(1050);
    public static readonly EntityId HillChest = Design(1051);
    public static readonly EntityId Woodlot = Design(1052);
    public static readonly EntityId Quarry = Design(1053);
    public static readonly EntityId Silo = Design(1054);
    public static readonly EntityId Barn = Design(1055);
    public static readonly EntityId CowShed = Design(1056);
    public static readonly EntityId HenHouse = Design(1057);
    public static readonly EntityId MarketStall = Design(1058);
    public static readonly EntityId OilMillSite = Design(1059);
    public static readonly EntityId BakerSpot = Design(1090);
    public static readonly EntityId SawyerSpot = Design(1091);

    // Reserved for buildings the player places on the home stage; a workshop's are in its declaration, from 1111
    // to 1181 in steps of ten.
    public static readonly EntityId[] ReservedPlots =
    [
        Design(1101),
        Design(1102),
        Design(1103),
        Design(1104),
    ];
    public static readonly EntityId[] ReservedCows = [Design(1121), Design(1122)];
    public static readonly EntityId[] ReservedApartments = [Design(1131)];
    public static readonly EntityId[] ReservedChickens = [Design(1191), Design(1192)];
    public static readonly EntityId[] ReservedSheep = [Design(1201), Design(1202)];

    // Where the cows, hens and sheep bought in the build menu come to stand, one spot each.
    public static readonly EntityId[] CowSpots = [Design(1261), Design(1262)];
    public static readonly EntityId[] HenSpots = [Design(1271), Design(1272)];
    public static readonly EntityId[] SheepSpots = [Design(1281), Design(1282)];

    // The woods: 2000 to 2999.
    public static readonly EntityId WoodsTree = Design(2001);
    public static readonly EntityId Peddler = Design(2002);
    public static readonly EntityId WoodsChest = Design(2003);
    public static readonly EntityId FirstWoodsBoulder = Design(2004);
    public static readonly EntityId SecondWoodsBoulder = Design(2005);
    public static readonly EntityId Encounter = Design(2006);
    public static readonly EntityId Totem = Design(2007);
    public static readonly EntityId WoodsBush = Design(2008);
    public static readonly EntityId WoodsDynamite = Design(2009);
    public static readonly EntityId WoodsCrate = Design(2010);
    public static readonly EntityId GladeTree = Design(2011);
    public static readonly EntityId ThicketTree = Design(2012);
    public static readonly EntityId GladeBush = Design(2013);
    public static readonly EntityId Landing = Design(2090);

    // The frosted hills: 3000 to 3999.
    public static readonly EntityId HillsPeddler = Design(3001);
    public static readonly EntityId FoothillPine = Design(3002);
    public static readonly EntityId FoothillShrub = Design(3003);
    public static readonly EntityId FoothillDynamite = Design(3004);
    public static readonly EntityId SlopePine = Design(3005);
    public static readonly EntityId SecondSlopePine = Design(3006);
    public static readonly EntityId SlopeRock = Design(3007);
    public static readonly EntityId SecondSlopeRock = Design(3008);
    public static readonly EntityId SlopeChest = Design(3009);
    public static readonly EntityId SlopeDynamite = Design(3010);
    public static readonly EntityId SummitPine = Design(3011);
    public static readonly EntityId SummitRock = Design(3012);
    public static readonly EntityId SummitChest = Design(3013);
    public static readonly EntityId SummitShrub = Design(3014);
    public static readonly EntityId SecondFoothillPine = Design(3015);
    public static readonly EntityId FoothillRock = Design(3016);
    public static readonly EntityId HillsLanding = Design(3090);

    public static readonly UnveilGroupId Village = new(11);
    public static readonly UnveilGroupId Pasture = new(12);
    public static readonly UnveilGroupId Meadow = new(13);
    public static readonly UnveilGroupId OrchardHill = new(14);
    public static readonly UnveilGroupId Clearing = new(21);
    public static readonly UnveilGroupId Thicket = new(22);
    public static readonly UnveilGroupId Glade = new(23);
    public static readonly UnveilGroupId Den = new(24);
    public static readonly UnveilGroupId Foothills = new(31);
    public static readonly UnveilGroupId Slope = new(32);
    public static readonly UnveilGroupId Summit = new(33);

    /// <summary>The ids reserved on the home stage for the declared workshops or animals of a type the player buys.</summary>
    public static IReadOnlyList<EntityId> ReservedFor(ZoneTypeNames.Key type) =>
        [.. ShippedEntities.All.ReservedIds().Where(id => id.Type == type).Select(id => id.Id)];

    /// <summary>The design id with the number.</summary>
    public static EntityId Design(uint number) => new(DesignBase + number);
}
