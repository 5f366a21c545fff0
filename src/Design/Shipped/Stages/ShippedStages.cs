using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Design.Shipped.Stages;

/// <summary>The maps of the shipped stages.</summary>
internal static class ShippedStages
{
    public static IReadOnlyList<StageMap> Maps { get; } = [HomeStage.Map];

    /// <summary>The stages a new player owns.</summary>
    public static IReadOnlyList<EntityId> StartStages { get; } = [EntityIdConstants.HomeStage];

    public static StageMap Map(EntityId stage) =>
        Maps.FirstOrDefault(map => map.StageId == stage)
        ?? throw new ArgumentException($"The design has no stage {stage}", nameof(stage));

    public static ZoneStageMetaConfig Meta(StageMap map) =>
        StageBuilder.Build(map, new ZonePlayerConfig()).Meta;
}
