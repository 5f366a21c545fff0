/*
 * Works out which collectables a blast reaches, shares the dynamite's energy damage among them and
 * applies it as invested energy. Both UseDynamite methods follow the same path: Plan finds, sorts
 * and damages the objects on paper and tests them, then the payment is taken, then Explode applies
 * the plan. The list of AffectedObjectData carries the whole plan between these steps, and no
 * blast state is kept in the class. The loot and the investment records come from the energy
 * logic, and destroyed objects are removed through the collect logic.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Energy;

/// <summary>Clears collectables with a blast whose damage counts as energy invested, nearest objects first.</summary>
/// <remarks>
/// The blast is worked out in full, and every refusal tested, before the dynamite or its price is taken; the
/// objects are then damaged in the planned order.
/// </remarks>
public sealed class ZoneDynamiteLogic : IZoneDynamiteLogic
{
    private readonly IZoneLocator _locator;

    public ZoneDynamiteLogic(IZoneLocator locator)
    {
        _locator = locator;
    }

    /// <summary>
    /// Gathers active and parented entities, keeps the unlocked collectables of the stage, and
    /// measures each footprint against the radius. DamageTaken stays 0 here; Plan fills it in
    /// afterwards.
    /// </summary>
    public List<AffectedObjectData> FindObjectsInRange(
        EntityId stageId,
        Cell centerCell,
        ZoneTypeNames.Key dynamiteType
    )
    {
        var radius = _locator.GameDesign.Dynamite.Get(dynamiteType).Radius;
        var location = _locator.LocationLogic;
        var candidates = new List<EntityId>(_locator.UnveilLogic.GetActiveEntities());
        foreach (var parented in location.GetAllParented())
        {
            candidates.Add(parented.EntityId);
        }
        var objects = new List<AffectedObjectData>();
        foreach (var candidate in candidates)
        {
            var type = _locator.ZoneTypeLogic.Get(candidate);
            if (!IsValidTarget(stageId, candidate, type))
            {
                continue;
            }
            var place = location.GetLocationData(candidate);
            var data = CalculateRangeData(
                centerCell,
                candidate,
                type,
                new Cell(place.X, place.Y),
                place.FootprintRotation,
                radius
            );
            // An object whose nearest cell lies exactly on the radius has no cell inside and is
            // left out.
            if (data.CellsInRange < 1)
            {
                continue;
            }
            // Can be 0 or negative for an object already paid to or beyond its cost. Such an
            // object stays in the list but receives no damage.
            data.MaxDamage = _locator.EnergyLogic.GetRemainingEnergyInvestment(candidate);
            objects.Add(data);
        }
        return objects;
    }

    // The price is payable with exactly the amount held.
    public bool HasEnoughHardCurrency(EntityId entityId) =>
        GetHardCurrencyCost(entityId) <= _locator.HardCurrencyLogic.GetAmount();

    public int GetHardCurrencyCost(EntityId entityId) =>
        _locator.GameDesign.Dynamite.Get(_locator.ZoneTypeLogic.Get(entityId)).HardCurrencyCosts;

    /// <summary>
    /// Uses one dynamite item from storage. A blast that hits nothing still consumes the item and
    /// counts for quests.
    /// </summary>
    public void UseDynamite(ZoneTypeNames.Key dynamiteType, EntityId stageId, Cell centerCell)
    {
        // Only the lookup matters: an unknown stage should fail here, before the item is deducted.
        _ = _locator.GameDesign.StageConfigs.Get(stageId);
        var objects = Plan(dynamiteType, stageId, centerCell);
        _locator.ItemLogic.CanDeduct(dynamiteType, 1, useHardCurrency: false, throwException: true);
        _locator.ItemLogic.Deduct(dynamiteType, 1, useHardCurrency: false);
        Explode(dynamiteType, stageId, objects);
    }

    /// <summary>
    /// Uses a dynamite object standing in the world, paid in hard currency and centred on the
    /// object's own cell.
    /// </summary>
    public void UseDynamite(EntityId entity)
    {
        var dynamiteType = _locator.ZoneTypeLogic.Get(entity);
        var stageId = _locator.LocationLogic.GetStage(entity);
        var centre = _locator.LocationLogic.GetCell(entity);
        var price = _locator.GameDesign.Dynamite.Get(dynamiteType).HardCurrencyCosts;
        if (!_locator.ZoneTypeLogic.Exists(entity) || _locator.UnveilLogic.IsEntityRemoved(entity))
        {
            throw new ZoneSimulationException(
                $"Cannot use dynamite {entity}, because it is not in the world"
            );
        }
        // The dynamite is removed only after the blast, so whether it can be removed has to be
        // settled before the price is taken.
        _locator.EntityManager.ThrowIfNotRemovable(entity);
        var objects = Plan(dynamiteType, stageId, centre);
        _locator.ItemLogic.CanDeduct(
            ZoneTypeNames.Key.HardCurrency,
            price,
            useHardCurrency: true,
            throwException: true
        );
        _locator.ItemLogic.Deduct(ZoneTypeNames.Key.HardCurrency, price, useHardCurrency: true);
        Explode(dynamiteType, stageId, objects);
        // Removed directly and not through OnObjectRemoved, so using the dynamite reports no
        // item-clearing quest action for it.
        _locator.UnveilLogic.RemoveEntity(entity);
        // The dynamite's own cells are free now.
        _locator.GridLogic.InvalidateCache();
    }

    /// <summary>The objects hit, sorted and with their damage, after testing that each can take it.</summary>
    private List<AffectedObjectData> Plan(
        ZoneTypeNames.Key dynamiteType,
        EntityId stageId,
        Cell centerCell
    )
    {
        var objects = FindObjectsInRange(stageId, centerCell, dynamiteType);
        SortByDistance(objects);
        CalculateDamage(objects, dynamiteType);
        foreach (var hit in objects)
        {
            if (hit.DamageTaken == 0)
            {
                continue;
            }
            // Full damage will remove the object, so it must be removable. Partial damage pays
            // loot by the amount of energy, so the loot matrix needs an entry for that amount.
            // Testing both here keeps a refusal from arriving halfway through the blast.
            if (hit.DamageTaken == hit.MaxDamage)
            {
                _locator.EntityManager.ThrowIfNotRemovable(hit.EntityId);
            }
            else
            {
                LootMatrix.ThrowIfUndefinedFor(_locator, hit.EntityId, hit.DamageTaken);
            }
        }
        return objects;
    }

    /// <summary>
    /// Expects a list that Plan has tested, after payment. The quest action is reported once per
    /// blast with an amount of 1, however many objects were hit.
    /// </summary>
    private void Explode(
        ZoneTypeNames.Key dynamiteType,
        EntityId stageId,
        List<AffectedObjectData> objects
    )
    {
        UpdateObjects(objects);
        _locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionUseDynamite,
            dynamiteType,
            stageId,
            EntityId.Invalid,
            1
        );
    }

    // The platform's unstable sort: its order of objects at equal distance is part of the rule.
    private static void SortByDistance(List<AffectedObjectData> objectsToDamage) =>
        objectsToDamage.Sort(static (a, b) => a.MinDistance.CompareTo(b.MinDistance));

    /// <summary>
    /// Shares the energy budget in passes over the sorted list, giving each object at most its
    /// cells in range per pass. With a budget of 10, A (6 open, 2 cells) and B (3 open, 4 cells)
    /// get 2 and 3, then A gets 2 and 2 more. The last pass finds nothing open, and 1 point goes
    /// unused.
    /// </summary>
    private void CalculateDamage(
        List<AffectedObjectData> objectsToDamage,
        ZoneTypeNames.Key dynamiteType
    )
    {
        var budget = _locator.GameDesign.Dynamite.Get(dynamiteType).EnergyDamage;
        // Stays true only if the latest pass dealt something. Without it, a budget larger than all
        // open energy would loop forever.
        var dealt = true;
        while (dealt && budget > 0)
        {
            dealt = false;
            for (var i = 0; i < objectsToDamage.Count && budget > 0; i++)
            {
                var hit = objectsToDamage[i];
                var open = hit.MaxDamage - hit.DamageTaken;
                if (open <= 0)
                {
                    continue;
                }
                var damage = Math.Min(Math.Min(budget, open), hit.CellsInRange);
                hit.DamageTaken += damage;
                budget -= damage;
                // The entry is a struct, so hit is a copy and the new damage is lost unless it is
                // written back.
                objectsToDamage[i] = hit;
                dealt = true;
            }
        }
    }

    private void UpdateObjects(List<AffectedObjectData> objectsToDamage)
    {
        foreach (var hit in objectsToDamage)
        {
            if (hit.DamageTaken == 0)
            {
                continue;
            }
            // Comes before the removal, because the energy logic refuses an object that is no
            // longer in the world. The player's own energy is not touched.
            _locator.EnergyLogic.ReduceObjectEnergy(hit.EntityId, hit.DamageTaken);
            if (hit.DamageTaken == hit.MaxDamage)
            {
                _locator.CollectLogic.OnObjectRemoved(hit.EntityId);
            }
        }
    }

    private bool IsValidTarget(EntityId stageId, EntityId entityId, ZoneTypeNames.Key zoneType) =>
        zoneType.HasArchetypeType(ZoneArchetype.Collectable)
        && _locator.UnlockLogic.IsEntityUnlocked(entityId)
        && _locator.LocationLogic.GetStage(entityId) == stageId;

    /// <summary>
    /// Walks each footprint cell, starting at the object's cell and growing towards higher X and Y.
    /// An empty footprint yields 0 cells in range, so the caller drops it.
    /// </summary>
    private AffectedObjectData CalculateRangeData(
        Cell center,
        EntityId target,
        ZoneTypeNames.Key zoneType,
        Cell cell,
        int rotation,
        int radius
    )
    {
        var footprint = _locator.GameDesign.Footprints.Get(zoneType);
        // A rotation of 1 or 3 swaps the sides, so a 2 by 3 footprint covers 3 by 2 cells.
        var turned = rotation % 2 == 1;
        var extentX = turned ? footprint.GridSizeY : footprint.GridSizeX;
        var extentY = turned ? footprint.GridSizeX : footprint.GridSizeY;
        var minDistance = int.MaxValue;
        var cellsInRange = 0;
        for (var i = 0; i < extentX; i++)
        {
            for (var j = 0; j < extentY; j++)
            {
                var (inside, distance) = IsCellInRage(
                    center,
                    new Cell(cell.X + i, cell.Y + j),
                    radius
                );
                minDistance = Math.Min(minDistance, distance);
                if (inside)
                {
                    cellsInRange++;
                }
            }
        }
        return new AffectedObjectData
        {
            EntityId = target,
            MinDistance = minDistance,
            CellsInRange = cellsInRange,
        };
    }

    // Squares are taken in 64 bits, so a far-off centre cell cannot wrap into range.
    private static (bool Inside, int SquaredDistance) IsCellInRage(
        Cell center,
        Cell other,
        int radius
    )
    {
        var dx = (long)center.X - other.X;
        var dy = (long)center.Y - other.Y;
        var squared = dx * dx + dy * dy;
        // Strictly less: with radius 3, an offset of (2, 2) gives 8 < 9 and is inside, while (3,
        // 0) gives 9 and is outside. The returned distance is capped at int.MaxValue so that it
        // still sorts last.
        return (squared < (long)radius * radius, (int)Math.Min(squared, int.MaxValue));
    }
}
