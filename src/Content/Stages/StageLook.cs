using System.Numerics;
using Brindor.Content.Models.Island;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Stages;

/// <summary>
/// How one stage looks: an island centred on the stage's grid, low enough inland that the grid lies near the
/// stage's base height, where characters walk, and wide enough that the whole grid is meadow.
/// </summary>
public sealed record StageLook(EntityId Stage, string Name, IslandShape Shape, Vector3 Centre)
{
    /// <summary>Metres from the grid's corner to the coast's nearest point, beyond the grid's half diagonal.</summary>
    private const float MeadowMargin = 2.5f;

    /// <summary>The nearest coast is this share of the radius, and grass ends at this share of the coast.</summary>
    private const float NearestCoastShare = 0.76f * 0.8f;

    /// <summary>Inland the ground keeps within a few centimetres of the stage's base.</summary>
    private const float FlatPlateau = 0.14f;
    private const float GentleHills = 0.12f;

    public string SceneName => $"{Name}StageScene";

    public string SceneKey => $"Stages/{SceneName}.scene";

    public string ConfigKey => $"Stages/{Name}StageScenesConfig";

    public static StageLook For(ZoneStageMetaConfig stage, int seed)
    {
        var half = new Vector2(stage.Width, stage.Height) * ZoneSimulation.Data.Cell.WorldSize / 2;
        var radius = (half.Length() + MeadowMargin) / NearestCoastShare;
        return new StageLook(
            stage.StageId,
            stage.Name,
            new IslandShape
            {
                Radius = radius,
                Plateau = FlatPlateau,
                Hills = GentleHills,
                Seed = seed,
            },
            new Vector3(stage.OffsetX + half.X, stage.OffsetY, stage.OffsetZ + half.Y)
        );
    }

    /// <summary>The island's ground height at a world point.</summary>
    public float HeightAt(float x, float z) =>
        Centre.Y + Shape.HeightAt(x - Centre.X, z - Centre.Z);
}
