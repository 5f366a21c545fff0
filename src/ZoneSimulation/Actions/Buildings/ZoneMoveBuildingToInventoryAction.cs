using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Buildings;

/// <summary>Takes a building off its stage into the building inventory.</summary>
public record struct ZoneMoveBuildingToInventoryAction : IZoneAction, IEntityReference
{
    /// <summary>The building.</summary>
    public EntityId Id { get; set; }

    /// <summary>Its type.</summary>
    public ZoneTypeNames.Key ZoneType { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Building;

    [JsonIgnore]
    public readonly string? FeatureSubType => "store";

    public readonly void ExecuteOn(IZoneLocator locator)
    {
        // The stored type is taken from the record, so it must be the building's own; checked before any change.
        var actual = locator.ZoneTypeLogic.Get(Id);
        if (actual != ZoneType)
        {
            throw new ZoneSimulationException(
                $"Cannot store {Id} as {ZoneType}, because it is a {actual}"
            );
        }
        locator.EntityManager.ThrowIfNotRemovable(Id);
        locator.GridLogic.RemovePlacedObject(Id);
        locator.EntityManager.RemoveEntityFromStage(Id);
        locator.UnveilLogic.RemoveFromActiveEntities(Id);
        locator.BuildingInventoryLogic.AddToInventory(new ZoneIntData(ZoneType, 1), asGift: false);
    }
}
