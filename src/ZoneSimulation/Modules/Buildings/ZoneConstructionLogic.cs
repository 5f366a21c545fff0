using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Buildings;

/// <summary>Buildings under construction: one step at a time, each paid from storage and maybe rewarded.</summary>
/// <remarks>A record exists exactly while a building is under construction; it holds the next step to complete.</remarks>
public sealed class ZoneConstructionLogic : IZoneConstructionLogic
{
    private readonly IZoneLocator _locator;
    private readonly IZoneCompositeListWriteAccess<ZoneConstructionState, EntityId, EntityId> _data;

    public ZoneConstructionLogic(
        IZoneLocator locator,
        IZoneCompositeListWriteAccess<ZoneConstructionState, EntityId, EntityId> dataAccess
    )
    {
        _locator = locator;
        _data = dataAccess;
    }

    public IZoneCompositeListWriteAccess<ZoneConstructionState, EntityId, EntityId> Data => _data;

    IZoneListReadAccess<ZoneConstructionState, EntityId> IZoneConstructionDataProvider.Data =>
        _data;

    public int GetConstructionStep(EntityId entityId) =>
        _data.Get(entityId).CurrentConstructionStep;

    public bool IsUnderConstruction(EntityId entityId) => _data.Contains(entityId);

    public ZoneConstructionStepsConfig GetConstructionStepConfig(ZoneTypeNames.Key zoneType) =>
        _locator.GameDesign.ConstructionSteps.Get(zoneType);

    /// <summary>Whether storage alone holds every material of the current step; hard currency is not considered.</summary>
    public bool CanCompleteBuildingStep(EntityId entityId)
    {
        var stepConfig = CurrentStep(entityId, _locator.ZoneTypeLogic.Get(entityId)).Step;
        var storage = _locator.StorageLogic;
        foreach (var material in stepConfig.RequiredMaterials)
        {
            if (!storage.CanDeduct(material, useHardCurrency: false).HasEnough)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Pays and completes the current step; on the last one the building is finished, the quests hear of it, its
    /// unveil group may clear, and a finished mini project of its group leaves the world. With
    /// <paramref name="simulate"/> nothing is paid, given or announced.
    /// </summary>
    public void CompleteConstructionStep(EntityId entityId, bool useHardCurrency, bool simulate)
    {
        if (!IsUnderConstruction(entityId))
        {
            throw new ZoneSimulationException("Already at max step");
        }
        var type = _locator.ZoneTypeLogic.Get(entityId);
        var (stepsConfig, stepConfig, step) = CurrentStep(entityId, type);
        var newStep = step + 1;
        var count = stepsConfig.Steps.Count;
        var finished = newStep >= count;
        var removeWhenFinished = type.IsInGroup(ZoneTypeNames.Group.RemoveFinishedMiniProject);
        if (finished && removeWhenFinished)
        {
            ThrowIfCannotRemove(entityId);
        }
        if (!simulate)
        {
            ThrowIfNoReward(stepConfig.Reward);
            Pay(stepConfig.RequiredMaterials, useHardCurrency);
        }
        var quests = _locator.Quests;
        var currentStage = _locator.LocationLogic.CurrentStage;
        if (!finished)
        {
            _data.Set(
                new ZoneConstructionState { EntityId = entityId, CurrentConstructionStep = newStep }
            );
            quests.ActionPerformed(
                ZoneTypeNames.Key.QuestActionBuildingStepCompleted,
                type,
                currentStage,
                entityId,
                1
            );
        }
        else
        {
            _data.Remove(entityId);
            quests.ActionPerformed(
                ZoneTypeNames.Key.QuestActionBuildingCompleted,
                type,
                currentStage,
                entityId,
                1
            );
            quests.BuildingBuilt(entityId, type);
            if (_locator.GameDesign.StageObjects.Contains(entityId))
            {
                _locator.UnveilLogic.OnObjInUnveilGroupChanged(entityId);
            }
            if (removeWhenFinished)
            {
                _locator.UnveilLogic.RemoveEntity(entityId);
            }
        }
        if (simulate)
        {
            return;
        }
        ApplyRewards(stepConfig);
        _locator.MessageHub.Publish(
            new ZoneBuildingStepIncreasedEvent(entityId, stepsConfig.ZoneType, newStep, count)
        );
    }

    private (
        ZoneConstructionStepsConfig Steps,
        ZoneConstructionStepConfig Step,
        int Index
    ) CurrentStep(EntityId entityId, ZoneTypeNames.Key type)
    {
        var stepsConfig = GetConstructionStepConfig(type);
        var step = GetConstructionStep(entityId);
        if (step < 0 || step >= stepsConfig.Steps.Count)
        {
            throw new ZoneSimulationException(
                $"Construction step {step} of {entityId} lies outside the {stepsConfig.Steps.Count} steps of {type}"
            );
        }
        return (stepsConfig, stepsConfig.Steps[step], step);
    }

    /// <summary>
    /// The whole list is checked first, so a short material takes none of the others; the refusal is storage's own
    /// for the first material it cannot pay.
    /// </summary>
    private void Pay(List<ZoneIntData> materials, bool useHardCurrency)
    {
        if (materials.Count == 0)
        {
            return;
        }
        var storage = _locator.StorageLogic;
        if (!storage.CanDeduct(materials, useHardCurrency).HasEnough)
        {
            foreach (var material in materials)
            {
                storage.CanDeduct(material, useHardCurrency, throwException: true);
            }
            // Each material alone can be paid, but not all of them together.
            throw new ZoneSimulationException(
                "Cannot complete the construction step, because storage cannot pay: "
                    + string.Join(", ", materials)
            );
        }
        storage.Deduct(materials, useHardCurrency);
    }

    private void ThrowIfCannotRemove(EntityId entityId)
    {
        var unveil = _locator.UnveilLogic;
        if (unveil.IsEntityRemoved(entityId))
        {
            throw new ZoneSimulationException(
                $"Cannot remove entity, because it was already removed: {entityId}"
            );
        }
        _locator.EntityManager.ThrowIfNotRemovable(entityId);
    }

    /// <summary>The item routing refuses such an amount; refusing it here keeps the materials untaken.</summary>
    private static void ThrowIfNoReward(ZoneIntData reward)
    {
        if (
            reward.ZoneType != ZoneTypeNames.Key.None
            && !reward.ZoneType.IsInGroup(ZoneTypeNames.Group.UnlockFeature)
            && reward.Value < 1
        )
        {
            throw new ZoneSimulationException(
                $"Cannot grant the construction reward {reward}, because it is less than 1"
            );
        }
    }

    private void ApplyRewards(ZoneConstructionStepConfig constructionStepConfig)
    {
        var reward = constructionStepConfig.Reward;
        if (reward.ZoneType == ZoneTypeNames.Key.None)
        {
            return;
        }
        _locator.ItemLogic.Add(reward);
        _locator.MessageHub.Publish(
            new ZoneLootCollectedEvent(EntityId.Invalid, reward.ZoneType, reward.Value)
        );
    }
}
