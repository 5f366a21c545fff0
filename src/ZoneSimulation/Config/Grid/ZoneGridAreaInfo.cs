using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Grid;

/// <summary>The area a footprint covers at a cell and rotation of a stage's grid.</summary>
public sealed class ZoneGridAreaInfo
{
    public EntityId StageId { get; set; }

    public int CellX { get; set; }

    public int CellY { get; set; }

    /// <summary>Quarter turns.</summary>
    public int RotationStep { get; set; }

    public ZoneFootprintConfig Config { get; set; }
}
