using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Buildings;

/// <summary>A type's grid footprint and what the player may do with it once placed.</summary>
[RequiredForArchetype(ZoneArchetype.Animals)]
[RequiredForArchetype(ZoneArchetype.AutoProduction)]
[RequiredForArchetype(ZoneArchetype.Blocker)]
[RequiredForArchetype(ZoneArchetype.Collectable)]
[RequiredForArchetype(ZoneArchetype.ConversionBuilding)]
[RequiredForArchetype(ZoneArchetype.Decoration)]
[RequiredForArchetype(ZoneArchetype.FarmPlotType)]
[RequiredForArchetype(ZoneArchetype.ProductionBuilding)]
[RequiredForArchetype(ZoneArchetype.ServiceBuilding)]
[RequiredForArchetype(ZoneArchetype.TotemPole)]
[RequiredForArchetype(ZoneArchetype.TreasureChest)]
[RequiredForArchetype(ZoneArchetype.DynamiteType)]
[RequiredForArchetype(ZoneArchetype.BattleEncounter)]
public record struct ZoneFootprintConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    /// <summary>Width in cells.</summary>
    public int GridSizeX { get; set; }

    /// <summary>Depth in cells.</summary>
    public int GridSizeY { get; set; }

    public bool CanBeMoved { get; set; }

    public bool CanBeRemoved { get; set; }

    public RotationConfiguration RotationType { get; set; }

    /// <summary>After one is placed, another of the type can be placed at once.</summary>
    public bool ConsecutiveConstruction { get; set; }
}
