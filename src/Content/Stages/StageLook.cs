using System.Numerics;
using Brindor.Content.Models.Island;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Stages;

/// <summary>
/// How one stage looks: an island centred on the stage's grid, wide enough that the whole grid is meadow, and set
/// so deep that the grid's ground lies, on average, at the stage's base height, where characters walk. Where the
/// building grid stops short of the map's east side, the land stops with it and the columns past it are sea.
/// </summary>
/// <param name="Stage">The stage shown.</param>
/// <param name="Name">The stage's name, which names its scene.</param>
/// <param name="Shape">The island's ground.</param>
/// <param name="Centre">Where the island's middle lies, below the grid by the ground's mean height.</param>
/// <param name="GridCentre">The middle of the stage's grid at its base height.</param>
/// <param name="GridHalf">Metres from the grid's middle to its east and north sides.</param>
/// <param name="Scenery">The stage's theme: its colours, sky, plants and props.</param>
/// <param name="Wild">The grid's cells that belong to no area: nobody walks or clears there, so the stage's props grow there too.</param>
public sealed record StageLook(
    EntityId Stage,
    string Name,
    IslandShape Shape,
    Vector3 Centre,
    Vector3 GridCentre,
    Vector2 GridHalf,
    StageScenery Scenery,
    IReadOnlySet<(int X, int Y)> Wild
)
{
    /// <summary>Metres past the last land column where the sea begins.</summary>
    private const float ShoreBeyondLand = 1.5f;

    /// <summary>Metres from the grid's corner to the coast's nearest point, beyond the grid's half diagonal.</summary>
    private const float MeadowMargin = 2.5f;

    /// <summary>The nearest coast is this share of the radius, and grass ends at this share of the coast.</summary>
    private const float NearestCoastShare = 0.76f * 0.8f;

    /// <summary>Metres the meadow rolls, so that the grid keeps within half a metre of its base.</summary>
    private const float GentleHills = 0.3f;

    /// <summary>Ground samples along each side of the grid when finding its mean height.</summary>
    private const int GridSamples = 8;

    public string SceneName => $"{Name}StageScene";

    public string SceneKey => $"Stages/{SceneName}.scene";

    public string ConfigKey => ConfigKeyOf(Name);

    /// <summary>The key of the scenes configuration of the stage named <paramref name="name"/>.</summary>
    public static string ConfigKeyOf(string name) => $"Stages/{name}StageScenesConfig";

    public static StageLook For(
        ZoneStageMetaConfig stage,
        int seed,
        IReadOnlySet<(int X, int Y)>? wild = null
    )
    {
        const float CellSize = ZoneSimulation.Data.Cell.WorldSize;
        var half = new Vector2(stage.Width, stage.Height) * CellSize / 2;
        var land = stage.BuildingGridX + stage.BuildingGridWidth;
        var scenery = StageScenery.For(stage.Theme);
        var shape = new IslandShape
        {
            Radius = (half.Length() + MeadowMargin) / NearestCoastShare,
            Hills = GentleHills,
            Seed = seed,
            Colours = scenery.Colours,
            EastShore =
                land > 0 && land < stage.Width ? land * CellSize - half.X + ShoreBeyondLand : null,
        };
        // Averaged over the land alone, so that the sea columns do not lift the island.
        var landHalf = new Vector2(
            (land > 0 && land < stage.Width ? land : stage.Width) * CellSize / 2,
            half.Y
        );
        var mean = 0f;
        for (var row = 0; row < GridSamples; row++)
        {
            for (var column = 0; column < GridSamples; column++)
            {
                var at =
                    (new Vector2(column, row) / (GridSamples - 1) * 2 - Vector2.One) * landHalf
                    + new Vector2(landHalf.X - half.X, 0);
                mean += shape.HeightAt(at.X, at.Y) / (GridSamples * GridSamples);
            }
        }
        var grid = new Vector3(stage.OffsetX + half.X, stage.OffsetY, stage.OffsetZ + half.Y);
        return new StageLook(
            stage.StageId,
            stage.Name,
            shape,
            grid - mean * Vector3.UnitY,
            grid,
            half,
            scenery,
            wild ?? new HashSet<(int X, int Y)>()
        );
    }

    /// <summary>
    /// Whether the grid's cell under a world point belongs to no area; a point off the grid counts as the nearest
    /// cell on its edge, so that the wood beyond runs on into wild cells there.
    /// </summary>
    public bool IsWild(float x, float z)
    {
        var corner = new Vector2(GridCentre.X, GridCentre.Z) - GridHalf;
        var cells = GridHalf * 2 / ZoneSimulation.Data.Cell.WorldSize;
        var cell = (new Vector2(x, z) - corner) / ZoneSimulation.Data.Cell.WorldSize;
        var column = Math.Clamp((int)MathF.Floor(cell.X), 0, (int)MathF.Round(cells.X) - 1);
        var row = Math.Clamp((int)MathF.Floor(cell.Y), 0, (int)MathF.Round(cells.Y) - 1);
        return Wild.Contains((column, row));
    }

    /// <summary>The island's ground height at a world point.</summary>
    public float HeightAt(float x, float z) =>
        Centre.Y + Shape.HeightAt(x - Centre.X, z - Centre.Z);
}
