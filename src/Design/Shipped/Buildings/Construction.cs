using Brindor.Design.Entities;
using Brindor.Design.Shipped.Entities;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using static Brindor.Design.Entities.Workshop;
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
        .. ShippedEntities.All.Menu(),
        Menu(Key.FarmPlot, 0),
        // Pre-placed on the home island, never sold.
        Menu(Key.Orchard, 5, inMenu: false),
        Menu(Key.Apartment, 10),
        Menu(Key.WeatherVane, 11, inMenu: false),
    ];

    public static IReadOnlyList<ZoneConstructionStepsConfig> Steps { get; } =
    [
        .. ShippedEntities.All.ConstructionSteps(),
        // Found broken in the village: its one step is the repair.
        Building(Key.WeatherVane, Step(Xp(5), Of(Key.Wood, 3))),
    ];

    private static ZoneConstructionConfig Menu(Key type, int order, bool inMenu = true) =>
        Rows.Menu(type, order, inMenu);

    private static ZoneConstructionStepsConfig Building(
        Key type,
        params ZoneConstructionStepConfig[] steps
    ) => Rows.Steps(type, steps);
}
