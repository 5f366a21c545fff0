using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Design.Shipped.Stages;

/// <summary>The maps of the shipped stages, home first.</summary>
internal static class ShippedStages
{
    public static IReadOnlyList<StageMap> Maps { get; } =
    [HomeStage.Map, WoodsStage.Map, HillsStage.Map];

    /// <summary>The stages a new player owns; the others are added when first entered.</summary>
    public static IReadOnlyList<EntityId> StartStages { get; } = [ShippedIds.Home];

    /// <summary>The stages found later, each with the stage it is reached from; their records exist from the start.</summary>
    public static IReadOnlyList<(EntityId Stage, EntityId Previous)> Later { get; } =
    [(ShippedIds.Woods, ShippedIds.Home), (ShippedIds.Hills, ShippedIds.Home)];

    public static StageMap Map(EntityId stage) =>
        Maps.FirstOrDefault(map => map.StageId == stage)
        ?? throw new ArgumentException($"The design has no stage {stage}", nameof(stage));
}
