using Brindor.Design.Entities;
using Brindor.Design.Shipped.Entities;
using Brindor.ZoneSimulation.Config.Production;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Buildings;

/// <summary>What can be built, where it shows in the build menu, and the steps that finish it.</summary>
internal static class Construction
{
    /// <summary>A pre-placed object at this step stands finished whatever its steps.</summary>
    public const int Finished = 9;

    public static IReadOnlyList<ZoneConstructionConfig> Buildable { get; } =
    [.. ShippedEntities.All.Menu(), .. ShippedEntities.All.BuildingMenu()];

    public static IReadOnlyList<ZoneConstructionStepsConfig> Steps { get; } =
    [.. ShippedEntities.All.ConstructionSteps(), .. ShippedEntities.All.BuildingSteps()];

    private static ZoneConstructionConfig Menu(Key type, int order, bool inMenu = true) =>
        Rows.Menu(type, order, inMenu);
}
