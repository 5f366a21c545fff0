using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Buildings;

/// <summary>Moves or turns an object on a stage's grid.</summary>
public record struct ZoneMoveObjectOnGridAction : IZoneAction, IEntityReference
{
    /// <summary>The grid, that is the stage, to place on.</summary>
    public EntityId TargetGridId { get; set; }

    public int CellX { get; set; }

    public int CellY { get; set; }

    /// <summary>Quarter turns.</summary>
    public int RotationStep { get; set; }

    /// <summary>The moved object's type; not read by the rules.</summary>
    public ZoneTypeNames.Key Name { get; set; }

    /// <summary>The moved object.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Building;

    [JsonIgnore]
    public readonly string? FeatureSubType => "move";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.GridLogic.MoveGridObject(
            Id,
            TargetGridId,
            CellX,
            CellY,
            RotationStep,
            onlyAllowPlacementOnPreferredCells: false
        );
}
