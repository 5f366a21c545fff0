/*
 * Queues production by passing building, recipe and payment choice to
 * ProductionBuildingLogic.Create. One action is one Create call, so producing a recipe three times
 * takes three actions.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Production;

/// <summary>Queues one production of a recipe in a production building.</summary>
public record struct ZoneProductionStartAction : IZoneAction, IEntityReference
{
    /// <summary>The recipe to produce.</summary>
    public ZoneTypeNames.Key ZoneType { get; set; }

    public bool UseHardCurrency { get; set; }

    /// <summary>The production building.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Production;

    [JsonIgnore]
    public readonly string? FeatureSubType => "start";

    /// <summary>
    /// Id says where and ZoneType what: here it is the recipe, not the building's type as in
    /// ZoneCreateBuildingAction.
    /// </summary>
    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.ProductionBuildingLogic.Create(Id, ZoneType, UseHardCurrency);
}
