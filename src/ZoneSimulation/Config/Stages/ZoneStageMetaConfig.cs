using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>Size, grid, start and weather of a stage.</summary>
public record struct ZoneStageMetaConfig
{
    [PrimaryKey]
    public EntityId StageId;

    [ForeignKey]
    public EntityId NextStoryStageId;

    public string Name;

    public int Width;

    public int Height;

    public float OffsetX;

    public float OffsetY;

    public float OffsetZ;

    public int PlayerStartX;

    public int PlayerStartY;

    /// <summary>First column of the placement grid.</summary>
    public int BuildingGridX;

    /// <summary>First row of the placement grid.</summary>
    public int BuildingGridY;

    public int BuildingGridWidth;

    public int BuildingGridHeight;

    public bool IsBuildableStage;

    public bool IsDebugStage;

    [ForeignKey]
    public ZoneTypeNames.Key WeatherCondition;

    [ForeignKey]
    public AssetVariation Theme;
}
