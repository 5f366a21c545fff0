using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using static Brindor.Design.Shipped.Amounts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using S = Brindor.Design.Catalogue.ShippedKeys;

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
        Menu(S.Bakery, 1, inMenu: false),
        Menu(Key.SweetShop, 2),
        Menu(S.Dairy, 3),
        Menu(S.SawmillBuilding, 4, inMenu: false),
        Menu(S.Orchard, 5, inMenu: false),
        Menu(S.BeeHive, 6, inMenu: false),
        Menu(S.Cow, 7),
        Menu(S.Bench, 8),
        Menu(S.FlowerBench, 9, inMenu: false),
        Menu(Key.Apartment, 10),
    ];

    public static IReadOnlyList<ZoneConstructionStepsConfig> Steps { get; } =
    [
        Building(S.Bakery, Step(Xp(5), Of(S.Wood, 3)), Step(Xp(10), Of(S.Stone, 2))),
        Building(Key.SweetShop, Step(Xp(10), Of(S.Planks, 2)), Step(Xp(15), Of(S.Stone, 3))),
        Building(S.Dairy, Step(Xp(10), Of(S.Wood, 4)), Step(Xp(15), Of(S.Planks, 2))),
        Building(S.SawmillBuilding, Step(Xp(5), Of(S.Wood, 2)), Step(Xp(10), Of(S.Stone, 2))),
        // An upgrade pays through the new building's first step.
        Building(S.FlowerBench, Step(Xp(5), Of(S.Berries, 3), Of(S.Planks, 1))),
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
