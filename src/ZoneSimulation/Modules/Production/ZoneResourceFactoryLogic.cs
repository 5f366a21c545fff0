using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Factories that grow one resource at a time and put it into the world beside them.</summary>
/// <remarks>A factory is ready again once its production is gone and its spawned entity was picked up.</remarks>
public sealed class ZoneResourceFactoryLogic(
    IZoneLocator locator,
    IZoneCompositeListWriteAccess<ZoneResourceFactoryState, EntityId, EntityId> data
) : IZoneResourceFactoryLogic
{
    public IZoneCompositeListWriteAccess<ZoneResourceFactoryState, EntityId, EntityId> Data => data;

    public void StartProduction(EntityId entityId, ZoneTypeNames.Key resourceType)
    {
        var now = locator.GetCurrentActionExecutionTime();
        if (!resourceType.IsInGroup(ZoneTypeNames.Group.ResourceFactoryItem))
        {
            throw new ZoneSimulationException(
                "EntityType '"
                    + resourceType
                    + "' is not in the "
                    + ZoneTypeNames.Group.ResourceFactoryItem
                    + " group."
            );
        }
        if (!IsEmpty(entityId, now))
        {
            throw new ZoneSimulationException("Factory '" + entityId + "' is not ready yet.");
        }
        // Tested before the production exists, so a refused start leaves the factory empty.
        var recipe = ProductionRules.ValidRecipe(locator, resourceType, entityId);
        ProductionRules.EnsureAffordable(locator, recipe.Ingredients, false);
        var stage = locator.LocationLogic.GetStageIdOfEntityId(entityId);
        var production = locator.EntityManager.CreateProduction(entityId, stage);
        locator.ProductionLogic.Create(production, resourceType);
        locator.ProductionLogic.PayProduction(production, false);
        locator.ProductionLogic.Start(production, now);
        locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionResourceFactoryStarted,
            resourceType,
            stage,
            entityId,
            1
        );
    }

    public void SpawnResource(EntityId entityId)
    {
        var now = locator.GetCurrentActionExecutionTime();
        if (!HasFinishedResource(entityId, now))
        {
            throw new ZoneSimulationException(
                "Factory '" + entityId + "' has no finished resources"
            );
        }
        var record = data.Get(entityId);
        var good = locator.ProductionLogic.GetProductionLoot(entityId).ZoneType;
        var stage = locator.LocationLogic.GetStageIdOfEntityId(entityId);
        var item = locator.EntityManager.CreateResourceFactoryItem(good, entityId, stage);
        record.ResourceItemId = item;
        data.Set(record);
        locator.EntityManager.RemoveProduction(locator.ProductionLogic.GetProduction(entityId));
        locator.MessageHub.Publish(new ZoneResourceFactoryItemSpawnedEvent(entityId));
    }

    public void SkipTimer(EntityId entityId) => locator.ProductionLogic.SkipTimer(entityId);

    public bool IsEmpty(EntityId entityId, DateTime atTime) =>
        !HasResourceInProduction(entityId, atTime)
        && !HasFinishedResource(entityId, atTime)
        && !HasSpawnedResource(entityId);

    public bool HasResourceInProduction(EntityId entityId, DateTime atTime) =>
        locator.ProductionLogic.TryGetProduction(entityId) is { } production
        && locator.ProductionLogic.IsRunning(production, atTime);

    public bool HasFinishedResource(EntityId entityId, DateTime atTime) =>
        locator.ProductionLogic.TryGetProduction(entityId) is { } production
        && locator.ProductionLogic.IsFinished(production, atTime)
        && !locator.ProductionLogic.IsUninitialized(production);

    public bool HasSpawnedResource(EntityId entityId) =>
        locator.ZoneTypeLogic.Exists(data.Get(entityId).ResourceItemId);

    public ZoneTypeNames.Key GetProducedItem(EntityId entityId) =>
        locator
            .ProductionLogic.Data.Get(locator.ProductionLogic.GetProduction(entityId))
            .ProducedType;

    public bool IsResourceFactory(EntityId entityId) => data.Contains(entityId);

    public EntityId GetResourceItemId(EntityId entityId) => data.Get(entityId).ResourceItemId;
}
