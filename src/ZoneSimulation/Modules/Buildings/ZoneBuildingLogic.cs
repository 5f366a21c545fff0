/*
 * Answers what the build menu shows and how many buildings of a type are owned or allowed. Most
 * answers rest on two private rules: GetPurchasedAndGiftedCount, which derives the owned count
 * from purchases, gifts and stock, and IsVisibleInBuildMenu, which uses that count to swap a main
 * building for its local branch. Menu contents therefore change with purchases and with storing,
 * and callers should ask again after either.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Modules.Buildings;

/// <summary>The build menu's categories and order, owned and allowed counts, and main buildings with their local branches.</summary>
/// <remarks>Keeps nothing: every answer comes from the design and the modules of purchases, gifts and restrictions.</remarks>
public sealed class ZoneBuildingLogic : IZoneBuildingLogic
{
    private static readonly ZoneArchetype[] WorkerArchetypes = [ZoneArchetype.WorkersBuilding];

    /// <summary>
    /// The order of the archetypes sets the order of the entries before GetBuildingList sorts them.
    /// </summary>
    private static readonly ZoneArchetype[] ProductionArchetypes =
    [
        ZoneArchetype.ProductionBuilding,
        ZoneArchetype.AutoProduction,
        ZoneArchetype.ConversionBuilding,
        ZoneArchetype.ResourceFactoryType,
    ];

    private static readonly ZoneArchetype[] FarmingArchetypes = [ZoneArchetype.FarmPlotType];

    private static readonly ZoneArchetype[] AnimalArchetypes = [ZoneArchetype.Animals];

    private static readonly ZoneArchetype[] DecorationArchetypes = [ZoneArchetype.Decoration];

    private readonly IZoneLocator _locator;

    public ZoneBuildingLogic(IZoneLocator locator)
    {
        _locator = locator;
    }

    /// <summary>
    /// FindAll makes a new list, so the sort does not touch the one it reads from.
    /// </summary>
    public List<Key> GetBuildingList(Group categoryGroup)
    {
        var list = GetBuildingMenuEntriesForCategory(categoryGroup).FindAll(IsVisibleInBuildMenu);
        // Not stable: the menu gives equal order indexes no defined order.
        list.Sort((a, b) => GetOrderIndex(a).CompareTo(GetOrderIndex(b)));
        return list;
    }

    /// <summary>
    /// The sum goes one way. With 1 main building and 2 local branches, asking for the branch gives
    /// 3 and asking for the main building gives 1.
    /// </summary>
    public int GetCurrentCount(Key zoneType)
    {
        var count = GetPurchasedAndGiftedCount(zoneType);
        if (_locator.GameDesign.LocalBranchByBranch.TryGet(zoneType) is { } branch)
        {
            count += GetPurchasedAndGiftedCount(branch.MainBuilding);
        }
        return count;
    }

    /// <summary>
    /// Mirrors GetCurrentCount so that both can be compared: a branch limit of 3 and a main limit
    /// of 1 give 4. If the branch is unrestricted the answer has no value; if only the main
    /// building is, the branch's own limit stands alone.
    /// </summary>
    public int? GetMaxCount(Key zoneType)
    {
        var restrictions = _locator.RestrictionLogic;
        var own = restrictions.GetRestrictedCount(zoneType);
        if (_locator.GameDesign.LocalBranchByBranch.TryGet(zoneType) is { } branch)
        {
            var main = restrictions.GetRestrictedCount(branch.MainBuilding);
            return own.HasValue && main.HasValue ? own + main : own;
        }
        return own;
    }

    /// <summary>
    /// True when the counts say that the type is owned but no entity of it exists.
    /// </summary>
    public bool NeedsToBeDiscovered(Key zoneType) =>
        GetPurchasedAndGiftedCount(zoneType) >= 1
        && _locator.ZoneTypeLogic.TryGetFirstExisting(zoneType) == EntityId.Invalid;

    /// <summary>
    /// Walks the stored locations, so an entity without a location is left out.
    /// </summary>
    public List<EntityId> GetListOfCompletedBuildings()
    {
        var completed = new List<EntityId>();
        var construction = _locator.ConstructionLogic;
        foreach (var location in _locator.LocationLogic.Data.GetList())
        {
            if (!construction.IsUnderConstruction(location.EntityId))
            {
                completed.Add(location.EntityId);
            }
        }
        return completed;
    }

    /// <summary>
    /// A type the menu hides at the moment has no category, so the answer for a main building turns
    /// to None once one is owned.
    /// </summary>
    public Group GetBuildingMenuCategory(Key zoneType)
    {
        if (!IsVisibleInBuildMenu(zoneType))
        {
            return Group.None;
        }
        return zoneType.GetArchetype() switch
        {
            ZoneArchetype.ProductionBuilding
            or ZoneArchetype.AutoProduction
            or ZoneArchetype.ConversionBuilding => Group.ProductionBuildings,
            ZoneArchetype.FarmPlotType => Group.FarmingBuildings,
            ZoneArchetype.Animals => Group.DomesticAnimals,
            ZoneArchetype.Decoration => Group.Decorations,
            ZoneArchetype.WorkersBuilding => Group.WorkerBuilding,
            _ => Group.None,
        };
    }

    /// <summary>
    /// LocalBranches is looked up by main building and LocalBranchByBranch by branch, so the two
    /// methods are each other's inverse. None means that the type has no partner in that direction.
    /// </summary>
    public Key GetLocalBranchBuildingType(Key mainBuildingType) =>
        _locator.GameDesign.LocalBranches.TryGet(mainBuildingType)?.LocalBranchBuilding ?? Key.None;

    public Key GetMainBuildingType(Key localBranchBuildingType) =>
        _locator.GameDesign.LocalBranchByBranch.TryGet(localBranchBuildingType)?.MainBuilding
        ?? Key.None;

    /// <summary>Every type of the category's archetypes that the menu shows, in the catalogue's order.</summary>
    public List<Key> GetBuildingMenuEntriesForCategory(Group buildingMenuCategory)
    {
        var archetypes = buildingMenuCategory switch
        {
            Group.WorkerBuilding => WorkerArchetypes,
            Group.ProductionBuildings => ProductionArchetypes,
            Group.FarmingBuildings => FarmingArchetypes,
            Group.DomesticAnimals => AnimalArchetypes,
            Group.Decorations => DecorationArchetypes,
            _ => [],
        };
        var entries = new List<Key>();
        foreach (var archetype in archetypes)
        {
            entries.AddRange(ZoneKeyLookUp.GetZoneTypes(archetype));
        }
        // Runs backwards because RemoveAt shifts the later entries down; going forwards, the entry
        // after a removed one would be skipped.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (!IsVisibleInBuildMenu(entries[i]))
            {
                entries.RemoveAt(i);
            }
        }
        return entries;
    }

    /// <summary>
    /// Three purchases with one of them in store give 3 + (0 - 1) = 2, and a placed gift adds 1.
    /// Bought buildings in store therefore do not count as owned here.
    /// </summary>
    private int GetPurchasedAndGiftedCount(Key zoneType) =>
        _locator.PurchaseHistoryLogic.GetPurchaseCount(zoneType)
        + _locator.BuildingInventoryLogic.GetGiftedObjectsInZone(zoneType);

    /// <summary>A main building leaves the menu once one is owned, and its local branch enters it then.</summary>
    private bool IsVisibleInBuildMenu(Key zoneType)
    {
        // A type without a construction entry is hidden just like one whose flag is off.
        if (
            _locator.GameDesign.Constructions.TryGet(zoneType)
            is not { ShowInBuildMenuScreen: true }
        )
        {
            return false;
        }
        // Having a local branch marks the type as a main building. At a count of 0 it is shown and
        // its branch is hidden, at 1 it is the other way round. Storing the only bought one brings
        // the count back to 0 and the main building back into the menu.
        if (GetLocalBranchBuildingType(zoneType) != Key.None)
        {
            return GetPurchasedAndGiftedCount(zoneType) == 0;
        }
        var main = GetMainBuildingType(zoneType);
        // Types that are neither main building nor branch have no main type and are shown.
        return main == Key.None || GetPurchasedAndGiftedCount(main) > 0;
    }

    /// <summary>
    /// Uses Get without a fallback: the visibility test has already dropped types without a
    /// construction entry.
    /// </summary>
    private int GetOrderIndex(Key zoneType) =>
        _locator.GameDesign.Constructions.Get(zoneType).BuildMenuOrderIndex;
}
