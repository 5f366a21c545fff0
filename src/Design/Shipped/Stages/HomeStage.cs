using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Design.Shipped.Stages;

/// <summary>The home island, where the player farms and builds.</summary>
internal static class HomeStage
{
    public static StageMap Map { get; } =
        new()
        {
            StageId = EntityIdConstants.HomeStage,
            Name = "Home",
            Rows = ["aaaa", "aaaa"],
            Areas = [new StageArea('a', new UnveilGroupId(1))],
            StartAreas = ['a'],
            Layout = new StageLayout { IsBuildableStage = true },
        };
}
