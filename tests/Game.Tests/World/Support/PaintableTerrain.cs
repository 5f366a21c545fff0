using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Terrain;
using Brindor.Game.Scenery.Terrain;
using Brindor.Game.World.References;
using Brindor.Game.World.Splatmaps;

namespace Brindor.Game.Tests.World.Support;

/// <summary>An 8 x 8 m stage terrain of one texel per metre, all grass (layer 0), with a sand layer (1) to paint.</summary>
public sealed class PaintableTerrain
{
    public const int Grass = 0;
    public const int Sand = 1;
    private const int Side = 8;

    /// <summary>Registers the terrain's view as the loaded stage's terrain.</summary>
    public PaintableTerrain(IGameWorldReferenceService registry)
    {
        var surface = new SceneObject("Terrain").AddComponent<TerrainSurface>();
        surface.Data = Data;
        var view = surface.SceneObject.AddComponent<TerrainView>();
        view.Terrain = surface;
        registry.SetTerrain(view);
        registry.SetStageScenesLoaded(true);
    }

    public TerrainData Data { get; } =
        new(Side + 1, new Vector3(Side, 1, Side), alphamapResolution: Side, alphamapLayers: 2);

    public float WeightAt(int x, int z, int layer) => Data.GetAlphamaps(x, z, 1, 1)[0, 0, layer];

    /// <summary>Texels where sand is the stronger layer.</summary>
    public int SandTexels()
    {
        var count = 0;
        for (var z = 0; z < Side; z++)
        {
            for (var x = 0; x < Side; x++)
                count += WeightAt(x, z, Sand) > 0.5f ? 1 : 0;
        }
        return count;
    }

    /// <summary>A patch of sand, <paramref name="width"/> by <paramref name="length"/> texels.</summary>
    public static SplatMapPatch SandPatch(float width, float length, float opacity = 1)
    {
        var patch = new SplatMapPatch { ResolutionScale = 1 };
        patch.Resize(width, length);
        patch.AddTerrainLayer(Sand);
        for (var y = 0; y < patch.ResolutionY; y++)
        {
            for (var x = 0; x < patch.ResolutionX; x++)
                patch.SetOpacityMask(x, y, opacity);
        }
        return patch;
    }
}
