using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Buildings;

/// <summary>What can be built, where it shows in the build menu, and the steps that finish it.</summary>
internal static class Construction
{
    /// <summary>A pre-placed object at this step stands finished whatever its steps.</summary>
    public const int Finished = 9;

    public static IReadOnlyList<ZoneConstructionConfig> Buildable { get; } =
    [
        Menu(Key.FarmPlot, 0),
        // Pre-placed on the home island, never sold.
        Menu(Key.Bakery, 1, inMenu: false),
        Menu(Key.SweetShop, 2),
        Menu(Key.Dairy, 3),
        Menu(Key.SawmillBuilding, 4, inMenu: false),
        Menu(Key.Orchard, 5, inMenu: false),
        Menu(Key.BeeHive, 6, inMenu: false),
        Menu(Key.Cow, 7),
        Menu(Key.Bench, 8),
        Menu(Key.FlowerBench, 9, inMenu: false),
        Menu(Key.Apartment, 10),
        Menu(Key.WeatherVane, 11, inMenu: false),
        Menu(Key.Masonry, 12),
        Menu(Key.Chicken, 13),
        Menu(Key.OilMill, 14),
        Menu(Key.Sheep, 15),
        Menu(Key.Kitchen, 16),
        Menu(Key.Loom, 17),
        Menu(Key.Woodlot, 18, inMenu: false),
        Menu(Key.Quarry, 19, inMenu: false),
    ];

    public static IReadOnlyList<ZoneConstructionStepsConfig> Steps { get; } =
    [
        Building(Key.Bakery, Step(Xp(5), Of(Key.Wood, 3)), Step(Xp(10), Of(Key.Stone, 2))),
        Building(Key.SweetShop, Step(Xp(10), Of(Key.Planks, 2)), Step(Xp(15), Of(Key.Stone, 3))),
        Building(Key.Dairy, Step(Xp(10), Of(Key.Wood, 4)), Step(Xp(15), Of(Key.Planks, 2))),
        Building(Key.SawmillBuilding, Step(Xp(5), Of(Key.Wood, 2)), Step(Xp(10), Of(Key.Stone, 2))),
        Building(Key.Masonry, Step(Xp(10), Of(Key.Wood, 4)), Step(Xp(15), Of(Key.Stone, 4))),
        Building(Key.OilMill, Step(Xp(15), Of(Key.Planks, 3)), Step(Xp(20), Of(Key.Bricks, 2))),
        Building(Key.Kitchen, Step(Xp(15), Of(Key.Bricks, 3)), Step(Xp(20), Of(Key.Planks, 3))),
        Building(Key.Loom, Step(Xp(20), Of(Key.Planks, 4)), Step(Xp(25), Of(Key.Bricks, 4))),
        // An upgrade pays through the new building's first step.
        Building(Key.FlowerBench, Step(Xp(5), Of(Key.Berries, 3), Of(Key.Planks, 1))),
        // Found broken in the village: its one step is the repair.
        Building(Key.WeatherVane, Step(Xp(5), Of(Key.Wood, 3))),
    ];

    private static ZoneConstructionConfig Menu(Key type, int order, bool inMenu = true) =>
        new()
        {
            ZoneType = type,
            ShowInLevelUpScreen = inMenu,
            ShowInBuildMenuScreen = inMenu,
            BuildMenuOrderIndex = order,
        };

    private static ZoneConstructionStepsConfig Building(
        Key type,
        params ZoneConstructionStepConfig[] steps
    ) => new() { ZoneType = type, Steps = [.. steps] };

    private static ZoneConstructionStepConfig Step(
        ZoneIntData reward,
        params ZoneIntData[] materials
    ) => new() { Reward = reward, RequiredMaterials = [.. materials] };
}
