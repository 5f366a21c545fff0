/*
 * Places one building in a fixed order: check, take payment, create the entity, locate it,
 * register it on the grid, then tell quests and listeners. PlaceBuilding is the only entry, and
 * the private methods are its checks and its payment. A building comes from one of three sources:
 * an upgrade, which neither pays nor uses stock here, the inventory, which gives up one stored
 * piece, or a new purchase, which is tested against limit and price. Unlock and grid are checked
 * for all three.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Modules.Buildings;

/// <summary>Places a building chosen in the build menu, or the replacement of an upgrade, on a stage's grid.</summary>
/// <remarks>
/// Unlock, grid, limit, a free id and the whole price are tested before anything is taken, so a refused placement
/// changes nothing: the payment comes only after the entity is sure to be created.
/// </remarks>
public sealed class ZoneBuildModeLogic : IZoneBuildModeLogic
{
    private readonly IZoneLocator _locator;

    public ZoneBuildModeLogic(IZoneLocator locator)
    {
        _locator = locator;
    }

    public void PlaceBuilding(
        Key zoneType,
        ZoneLocationState locationState,
        bool useHardCurrency,
        bool viaUpgrade
    )
    {
        CheckIfUnlocked(zoneType);
        CheckGrid(zoneType, locationState);
        // Limit and price concern new purchases only. A stored building skips both, and so does an
        // upgrade, whose payment is not handled in this class.
        if (!viaUpgrade && !IsTakenFromInventory(zoneType))
        {
            CheckIfRestricted(zoneType);
            CheckPrice(zoneType, useHardCurrency);
        }
        // Has to stay before the payment: if it threw afterwards, the price would be gone without
        // a building.
        _locator.EntityManager.ThrowIfCannotCreateEntityInStage(zoneType, locationState.StageId);

        // True for an upgrade or a paid purchase, false only when a stored building is used. The
        // short circuit keeps PayIfNew from running for an upgrade.
        var paid = viaUpgrade || PayIfNew(zoneType, useHardCurrency);
        var entity = _locator.EntityManager.CreateEntityInStage(zoneType, locationState.StageId);
        _locator.LocationLogic.SetLocationFromUserInput(entity, locationState);
        // Types are told apart by archetype, and an animal never reaches the auto production
        // branch. Both steps run after the location is set.
        if (zoneType.HasArchetypeType(ZoneArchetype.Animals))
        {
            _locator.AnimalLogic.DistributeFeed(zoneType);
            _locator.Quests.AnimalBought(entity, zoneType);
        }
        else if (zoneType.HasArchetypeType(ZoneArchetype.AutoProduction))
        {
            _locator.AutoProductionLogic.SetFirstProductionsReady(entity);
        }
        // The stock is reduced only once the entity exists. PayIfNew answered false because the
        // stored amount was not 0, so there is a piece to take.
        if (!paid)
        {
            _locator.BuildingInventoryLogic.RemoveFromInventory(new ZoneIntData(zoneType, 1));
        }
        // Receives the entity alone, without a position, so it belongs after
        // SetLocationFromUserInput.
        _locator.GridLogic.AddPlacedObject(entity);

        var stage = _locator.LocationLogic.CurrentStage;
        var quests = _locator.Quests;
        quests.ActionPerformed(Key.QuestActionBuildingPlaced, zoneType, stage, entity, 1);
        // A building without a construction phase counts as placed and completed in the same call.
        // One that is under construction reports only the placement here.
        if (!_locator.ConstructionLogic.IsUnderConstruction(entity))
        {
            quests.ActionPerformed(Key.QuestActionBuildingCompleted, zoneType, stage, entity, 1);
            quests.BuildingBuilt(entity, zoneType);
        }
        _locator.MessageHub.Publish(new ZoneConstructionStartedEvent(entity, zoneType));
        if (viaUpgrade)
        {
            // The replacement is shown and selected at once.
            _locator.MessageHub.Publish(new WorldObjectsCreatedEvent([entity], true));
        }
    }

    private void CheckIfUnlocked(Key zoneType)
    {
        if (!_locator.UnlockLogic.IsTypeUnlocked(zoneType))
        {
            throw new ZoneSimulationException($"The building '{zoneType}' is not unlocked");
        }
    }

    private void CheckGrid(Key zoneType, ZoneLocationState locationState)
    {
        // Joins the requested cell and rotation with the type's footprint from the design; the
        // entity does not exist yet, so the area cannot be read from it.
        var area = new ZoneGridAreaInfo
        {
            StageId = locationState.StageId,
            CellX = locationState.X,
            CellY = locationState.Y,
            RotationStep = locationState.FootprintRotation,
            Config = _locator.GameDesign.Footprints.Get(zoneType),
        };
        var grid = _locator.GridLogic.GetGrid(locationState.StageId);
        // Cells that are valid but not preferred are accepted too.
        if (
            !_locator.GridLogic.IsValidTargetArea(
                area,
                grid,
                onlyAllowPlacementOnPreferredCells: false
            )
        )
        {
            throw new ZoneSimulationException(
                $"Cannot construct building: {zoneType}, because its not on a valid grid position"
            );
        }
    }

    /// <summary>A stored building of the type is placed without limit or price.</summary>
    private bool IsTakenFromInventory(Key zoneType) =>
        _locator.BuildingInventoryLogic.IsBuildingInventoryArchetype(zoneType.GetArchetype())
        && _locator.BuildingInventoryLogic.GetInventoryAmount(zoneType) != 0;

    /// <summary>Pays a new building's price, or answers false for one that comes out of the inventory.</summary>
    private bool PayIfNew(Key zoneType, bool useHardCurrency)
    {
        if (IsTakenFromInventory(zoneType))
        {
            return false;
        }
        PayBuildingPrice(zoneType, useHardCurrency);
        return true;
    }

    /// <summary>Whether the whole price can be paid, tested before anything is taken.</summary>
    private void CheckPrice(Key zoneType, bool useHardCurrency)
    {
        var costs = _locator.PricingLogic.GetPrice(zoneType).Costs;
        var items = _locator.ItemLogic;
        // The first call only asks. On a shortage the second one lets the item logic throw its
        // own, more exact error, and the throw after it still stops the placement should that call
        // return.
        if (!items.CanDeduct(costs, useHardCurrency).HasEnough)
        {
            items.CanDeduct(costs, useHardCurrency, throwException: true);
            throw new ZoneSimulationException(
                $"Cannot construct building: {zoneType}, because its price cannot be paid"
            );
        }
    }

    /// <summary>
    /// Works on the type before the new building is created or counted.
    /// </summary>
    private void CheckIfRestricted(Key zoneType)
    {
        if (_locator.RestrictionLogic.IsRestricted(zoneType))
        {
            throw new ZoneSimulationException($"The building '{zoneType}' is restricted");
        }
    }

    /// <summary>
    /// Relies on CheckPrice having passed. The counter goes up for purchases only, not for upgrades
    /// or stored buildings; ZoneBuildingLogic takes its purchase counts from the same
    /// PurchaseHistoryLogic.
    /// </summary>
    private void PayBuildingPrice(Key zoneType, bool useHardCurrency)
    {
        _locator.ItemLogic.Deduct(_locator.PricingLogic.GetPrice(zoneType).Costs, useHardCurrency);
        _locator.PurchaseHistoryLogic.IncrementCounter(zoneType);
    }
}
