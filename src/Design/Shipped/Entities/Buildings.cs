using Brindor.Design.Entities;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Design.Entities.Workshop;
using static Brindor.Design.Shipped.Amounts;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Entities;

/// <summary>
/// The home island's lone buildings: the farm plots, the orchard and the wishing well, the weather vane found broken, the houses of
/// the workers, the boards that give out orders and collection quests, the animals' shed and house and the market stall.
/// </summary>
internal static class Buildings
{
    private const int Small = 1;

    private const int Large = 2;

    private static readonly IReadOnlyList<Group> WorkerGroups =
    [
        Group.Buildings,
        Group.WorkerBuilding,
    ];

    private static readonly IReadOnlyList<Group> ServiceGroups =
    [
        Group.Buildings,
        Group.ServiceBuildings,
    ];

    public static IReadOnlyList<Building> All { get; } =
    [
        // Each one bought dearer than the last; crops grow on it.
        new(Key.FarmPlot, ZoneArchetype.FarmPlotType)
        {
            Groups = [Group.Buildings, Group.FarmingBuildings],
            Cells = Large,
            Movable = true,
            MenuOrder = 0,
            Prices =
            [
                [Coins(10)],
                [Coins(25)],
                [Coins(50)],
                [Coins(100)],
            ],
            Unlock = Unlock.AtLevel(1),
            Reserved = ShippedIds.ReservedPlots,
        },
        // Pre-placed, never sold again, priced for the build menu; what it grows is its auto-production.
        new(Key.Orchard, ZoneArchetype.AutoProduction)
        {
            Cells = Large,
            Removable = true,
            MenuOrder = 5,
            InMenu = false,
            Prices =
            [
                [Coins(60)],
            ],
            Unlock = Unlock.AtLevel(1),
        },
        new(Key.WishingWell, ZoneArchetype.ConversionBuilding) { Cells = Large, Movable = true },
        // Found broken in the village: its one step is the repair, and its price the same.
        new(Key.WeatherVane, ZoneArchetype.Decoration)
        {
            Cells = Small,
            MenuOrder = 11,
            InMenu = false,
            Prices =
            [
                [Of(Key.Wood, 3)],
            ],
            Steps = [Step(Xp(5), Of(Key.Wood, 3))],
            Unlock = Unlock.AtLevel(1),
        },
        new(Key.Cottage, ZoneArchetype.WorkersBuilding)
        {
            Groups = WorkerGroups,
            Cells = Large,
            Movable = true,
            Workers = 2,
        },
        new(Key.Apartment, ZoneArchetype.WorkersBuilding)
        {
            Groups = WorkerGroups,
            Cells = Large,
            Movable = true,
            MenuOrder = 10,
            Prices =
            [
                [Coins(120), Of(Key.Wood, 5)],
            ],
            Unlock = Unlock.AtLevel(5),
            Reserved = ShippedIds.ReservedApartments,
            Workers = 2,
        },
        new(Key.Orderboard, ZoneArchetype.ServiceBuilding)
        {
            Groups = ServiceGroups,
            Cells = Small,
            Movable = true,
        },
        new(Key.CollectionQuests, ZoneArchetype.ServiceBuilding)
        {
            Groups = ServiceGroups,
            Cells = Small,
            Movable = true,
        },
        // The cows' shed and the hens' house stand by their animals, whose door opens for each one bought.
        new(Key.CowShed, ZoneArchetype.ServiceBuilding) { Groups = ServiceGroups, Cells = Large },
        new(Key.HenHouse, ZoneArchetype.ServiceBuilding) { Groups = ServiceGroups, Cells = Small },
        // The village's market stall, where a tap opens the market.
        new(Key.MarketStall, ZoneArchetype.ServiceBuilding)
        {
            Groups = ServiceGroups,
            Cells = Large,
        },
    ];
}
