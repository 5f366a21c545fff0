using Brindor.ZoneSimulation.Ids;

namespace Brindor.Design.Shipped.Stages;

/// <summary>The design ids of the shipped stages and of what stands on them.</summary>
/// <remarks>
/// Design ids are unique across all stages and lie far below the runtime ids (bit 31 set). Each stage keeps to its
/// own block, so a new object takes the next number of its block; saves store these ids, so none changes.
/// </remarks>
public static class ShippedIds
{
    public static readonly EntityId Home = EntityIdConstants.HomeStage;

    public static readonly EntityId Woods = new(900);

    // The home stage: 1000 to 1999.
    public static readonly EntityId FirstPlot = new(1001);
    public static readonly EntityId SecondPlot = new(1002);
    public static readonly EntityId Bakery = new(1003);
    public static readonly EntityId Cottage = new(1004);
    public static readonly EntityId Orderboard = new(1005);
    public static readonly EntityId CollectionBoard = new(1006);
    public static readonly EntityId FirstTree = new(1010);
    public static readonly EntityId SecondTree = new(1011);
    public static readonly EntityId Bush = new(1012);
    public static readonly EntityId Cow = new(1020);
    public static readonly EntityId FirstTrough = new(1021);
    public static readonly EntityId SecondTrough = new(1022);
    public static readonly EntityId Orchard = new(1023);
    public static readonly EntityId BeeHive = new(1024);
    public static readonly EntityId WishingWell = new(1025);
    public static readonly EntityId Boat = new(1026);
    public static readonly EntityId Boulder = new(1027);
    public static readonly EntityId HomeChest = new(1028);
    public static readonly EntityId Sawmill = new(1029);
    public static readonly EntityId Baker = new(1030);
    public static readonly EntityId Sawyer = new(1031);
    public static readonly EntityId BakerSpot = new(1090);
    public static readonly EntityId SawyerSpot = new(1091);

    // Reserved for buildings the player places on the home stage.
    public static readonly EntityId[] ReservedPlots = [new(1101), new(1102), new(1103), new(1104)];
    public static readonly EntityId[] ReservedDairies = [new(1111)];
    public static readonly EntityId[] ReservedCows = [new(1121), new(1122)];
    public static readonly EntityId[] ReservedApartments = [new(1131)];
    public static readonly EntityId[] ReservedSweetShops = [new(1141)];

    // The woods: 2000 to 2999.
    public static readonly EntityId WoodsTree = new(2001);
    public static readonly EntityId Peddler = new(2002);
    public static readonly EntityId WoodsChest = new(2003);
    public static readonly EntityId FirstWoodsBoulder = new(2004);
    public static readonly EntityId SecondWoodsBoulder = new(2005);
    public static readonly EntityId Encounter = new(2006);
    public static readonly EntityId Totem = new(2007);
    public static readonly EntityId WoodsBush = new(2008);
    public static readonly EntityId Landing = new(2090);

    public static readonly UnveilGroupId Village = new(11);
    public static readonly UnveilGroupId Pasture = new(12);
    public static readonly UnveilGroupId Clearing = new(21);
    public static readonly UnveilGroupId Thicket = new(22);
    public static readonly UnveilGroupId Glade = new(23);
}
