/*
 * Fills the config tables for the buildings declared in the general Buildings list. Each building
 * gets a catalogue entry and a footprint, while the other tables take a row only where the
 * matching optional field is set. A field left at its default thus means no row, not an empty one.
 */
using Brindor.Design.Catalogue;
using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Design.Entities;

public sealed partial record Declarations
{
    /// <summary>The buildings of kinds with no declaration of their own.</summary>
    public IReadOnlyList<Building> Buildings { get; init; } = [];

    public IEnumerable<ZoneTypeEntry> BuildingEntries() =>
        Buildings.Select(building => new ZoneTypeEntry(
            building.Key,
            building.Archetype,
            building.Groups
        ));

    /// <summary>
    /// Removable is tested first and Movable is then not read, so a building with Removable true
    /// and Movable false still gets the removable footprint.
    /// </summary>
    public IEnumerable<ZoneFootprintConfig> BuildingFootprints() =>
        Buildings.Select(building =>
            building.Removable
                ? Rows.RemovableFootprint(building.Key, building.Cells, building.Cells)
                : Rows.Footprint(building.Key, building.Cells, building.Cells, building.Movable)
        );

    /// <summary>
    /// The test is for null, so a place of 0 still counts. A building with InMenu false keeps its
    /// row and passes the flag on.
    /// </summary>
    public IEnumerable<ZoneConstructionConfig> BuildingMenu() =>
        Buildings
            .Where(building => building.MenuOrder is not null)
            .Select(building =>
                Rows.Menu(building.Key, building.MenuOrder!.Value, building.InMenu)
            );

    public IEnumerable<ZoneConstructionStepsConfig> BuildingSteps() =>
        Buildings
            .Where(building => building.Steps.Count > 0)
            .Select(building => Rows.Steps(building.Key, building.Steps));

    /// <summary>
    /// Prices do not depend on the menu: a building with a MenuOrder but no prices has a menu row
    /// and no row here.
    /// </summary>
    public IEnumerable<ZonePricingConfig> BuildingPrices() =>
        Buildings
            .Where(building => building.Prices.Count > 0)
            .Select(building => Rows.Sequential(building.Key, building.Prices));

    /// <summary>
    /// The filter comes first because the null-forgiving operator below does no check at run time.
    /// </summary>
    public IEnumerable<ZoneUnlockConfig> BuildingUnlocks() =>
        Buildings
            .Where(building => building.Unlock is not null)
            .Select(building => building.Unlock!.For(building.Key));

    /// <summary>
    /// A building with three reserved ids gives three rows with the same key, in the order
    /// declared.
    /// </summary>
    public IEnumerable<StageReservedId> BuildingReservedIds() =>
        Buildings.SelectMany(building =>
            building.Reserved.Select(id => new StageReservedId(id, building.Key))
        );

    /// <summary>The workers each finished worker building provides.</summary>
    public IEnumerable<ZoneIntData> WorkerBuildings() =>
        Buildings
            .Where(building => building.Workers > 0)
            .Select(building => new ZoneIntData(building.Key, building.Workers));
}
