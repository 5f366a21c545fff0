using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Replaces a placed building by a new entity of its upgraded type on the same cells and turns.</summary>
/// <remarks>
/// Unlock, grid and a free id for the new building are tested before the old building goes, with its own cells counted as free, so a refused upgrade
/// leaves it standing. The upgrade itself charges nothing: the new building's first construction step does.
/// </remarks>
public sealed class ZoneUpgradeLogic(IZoneLocator locator) : IZoneUpgradeLogic
{
    public ZoneTypeNames.Key GetUpgradeType(EntityId entityId) =>
        locator.GameDesign.UpgradableConfigs.TryGet(locator.ZoneTypeLogic.Get(entityId))
            is { } config
            ? config.UpgradeTo
            : ZoneTypeNames.Key.None;

    public List<ZoneIntData> GetUpgradeRequirements(EntityId entityId)
    {
        var type = locator.ZoneTypeLogic.Get(entityId);
        if (locator.GameDesign.UpgradableConfigs.TryGet(type) is not { } config)
        {
            throw new ZoneSimulationException(
                "Try to upgrade " + type + ", which is not upgradable in UpgradableConfigs"
            );
        }
        var steps = locator.ConstructionLogic.GetConstructionStepConfig(config.UpgradeTo).Steps;
        if (steps.Count == 0)
        {
            throw new ZoneSimulationException(
                "Try to upgrade to building "
                    + config.UpgradeTo
                    + ", but it has not Construction Step"
            );
        }
        return steps[0].RequiredMaterials;
    }

    public void UpgradeBuilding(EntityId id, ZoneTypeNames.Key zoneType)
    {
        var location = locator.LocationLogic.GetLocationData(id);
        if (!locator.UnlockLogic.IsTypeUnlocked(zoneType))
        {
            throw new ZoneSimulationException($"The building '{zoneType}' is not unlocked");
        }
        if (!FitsInPlaceOf(id, zoneType, location))
        {
            throw new ZoneSimulationException(
                $"Cannot construct building: {zoneType}, because its not on a valid grid position"
            );
        }
        locator.EntityManager.ThrowIfCannotCreateEntityInStage(zoneType, location.StageId);
        locator.EntityManager.RemoveEntityFromStage(id);
        locator.UnveilLogic.RemoveFromActiveEntities(id);
        locator.GridLogic.InvalidateCache();
        locator.BuildModeLogic.PlaceBuilding(
            zoneType,
            location with
            {
                EntityId = EntityId.Invalid,
            },
            useHardCurrency: false,
            viaUpgrade: true
        );
    }

    /// <summary>Tests the new footprint on the stage's grid as it would be once the old building is gone.</summary>
    private bool FitsInPlaceOf(EntityId old, ZoneTypeNames.Key zoneType, ZoneLocationState location)
    {
        var area = new ZoneGridAreaInfo
        {
            StageId = location.StageId,
            CellX = location.X,
            CellY = location.Y,
            RotationStep = location.FootprintRotation,
            Config = locator.GameDesign.Footprints.Get(zoneType),
        };
        return locator.GridLogic.IsValidTargetArea(
            area,
            locator.GridLogic.GetGridWithout(old),
            onlyAllowPlacementOnPreferredCells: false
        );
    }
}
