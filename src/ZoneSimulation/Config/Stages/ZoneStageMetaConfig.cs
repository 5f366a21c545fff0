/*
 * Describes one stage as a flat value record, with the area for placing buildings given apart from
 * the stage's own width and height.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>Size, grid, start and weather of a stage.</summary>
public record struct ZoneStageMetaConfig
{
    [PrimaryKey]
    public EntityId StageId { get; set; }

    /// <summary>
    /// Names the StageId of another record, so the story order is followed by one lookup per step.
    /// </summary>
    [ForeignKey]
    public EntityId NextStoryStageId { get; set; }

    public string Name { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    public float OffsetX { get; set; }

    public float OffsetY { get; set; }

    public float OffsetZ { get; set; }

    public int PlayerStartX { get; set; }

    public int PlayerStartY { get; set; }

    /// <summary>First column of the placement grid.</summary>
    public int BuildingGridX { get; set; }

    /// <summary>First row of the placement grid.</summary>
    public int BuildingGridY { get; set; }

    /// <summary>
    /// Counted from BuildingGridX: a grid with first column 4 and width 10 covers columns 4 to 13.
    /// </summary>
    public int BuildingGridWidth { get; set; }

    public int BuildingGridHeight { get; set; }

    public bool IsBuildableStage { get; set; }

    public bool IsDebugStage { get; set; }

    [ForeignKey]
    public ZoneTypeNames.Key WeatherCondition { get; set; }

    [ForeignKey]
    public AssetVariation Theme { get; set; }
}
