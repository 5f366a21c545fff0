using System.Collections.Concurrent;
using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Terrain;
using Brindor.Game.World.Splatmaps;

namespace Brindor.Content.Stages;

/// <summary>
/// The stage's terrain: the island's heights on a square that reaches far past anything the camera can look at,
/// painted grass on the meadows and sand elsewhere, and the collider that rays land on.
/// </summary>
public static class StageGround
{
    public const int GrassLayer = 0;
    public const int SandLayer = 1;

    /// <summary>Metres from the stage's centre to each side of the terrain.</summary>
    public const float Reach = 80;

    /// <summary>Height samples per metre.</summary>
    private const int SamplesPerMetre = 1;

    /// <summary>Paint texels per metre, as ground patches are authored.</summary>
    public const int TexelsPerMetre = 2;

    private static ConcurrentDictionary<StageLook, Task<Samples>> Prepared => Current.Prepared;

    /// <summary>
    /// Starts sampling the heights and paint of <paramref name="look"/> on a worker thread, so that the frame that
    /// builds the stage takes them ready. Each preparation serves one build.
    /// </summary>
    public static void Prepare(StageLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        Prepared.GetOrAdd(look, static ready => Task.Run(() => Sample(ready)));
    }

    public static TerrainView Build(StageLook look, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(look);
        var samples = Prepared.TryRemove(look, out var prepared)
            ? prepared.GetAwaiter().GetResult()
            : Sample(look);
        var holder = new SceneObject("Terrain", parent) { Layer = StageLayers.Terrain };
        var side = 2 * Reach;
        var data = new TerrainData(
            samples.Heights.GetLength(0),
            new Vector3(side, samples.Range, side),
            samples.Paint.GetLength(0),
            2
        );
        data.SetHeights(0, 0, samples.Heights);
        data.SetAlphamaps(0, 0, samples.Paint);
        holder.Transform.Position = samples.Corner;
        var surface = holder.AddComponent<TerrainSurface>();
        surface.Data = data;
        holder.AddComponent<TerrainCollider>().Data = data;
        var view = holder.AddComponent<TerrainView>();
        view.Terrain = surface;
        return view;
    }

    /// <summary>Heights from 0 to 1 over <see cref="Samples.Range"/> metres, with the terrain's lowest corner.</summary>
    private sealed record Samples(float[,] Heights, float Range, float[,,] Paint, Vector3 Corner);

    private static Samples Sample(StageLook look)
    {
        var side = 2 * Reach;
        var samples = (int)(side * SamplesPerMetre) + 1;
        var corner = look.Centre - new Vector3(Reach, 0, Reach);
        var heights = new float[samples, samples];
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        for (var z = 0; z < samples; z++)
        {
            for (var x = 0; x < samples; x++)
            {
                var height = look.HeightAt(
                    corner.X + x / (float)SamplesPerMetre,
                    corner.Z + z / (float)SamplesPerMetre
                );
                heights[z, x] = height;
                lowest = MathF.Min(lowest, height);
                highest = MathF.Max(highest, height);
            }
        }
        var range = MathF.Max(highest - lowest, float.Epsilon);
        for (var z = 0; z < samples; z++)
        {
            for (var x = 0; x < samples; x++)
                heights[z, x] = (heights[z, x] - lowest) / range;
        }
        var texels = (int)(side * TexelsPerMetre);
        return new Samples(heights, range, Paint(look, corner, texels), corner with { Y = lowest });
    }

    private static float[,,] Paint(StageLook look, Vector3 corner, int texels)
    {
        var weights = new float[texels, texels, 2];
        for (var z = 0; z < texels; z++)
        {
            for (var x = 0; x < texels; x++)
            {
                var world = corner + new Vector3(x + 0.5f, 0, z + 0.5f) / TexelsPerMetre;
                var grass = look.Shape.IsGrass(world.X - look.Centre.X, world.Z - look.Centre.Z);
                weights[z, x, grass ? GrassLayer : SandLayer] = 1;
            }
        }
        return weights;
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public ConcurrentDictionary<StageLook, Task<Samples>> Prepared { get; } = new();
    }
}
