using Brindor.Engine.Physics;

namespace Brindor.Content.Stages;

/// <summary>The object layer of the ground that rays land on and characters walk on.</summary>
public static class StageLayers
{
    public const int Terrain = 8;
    public const string TerrainName = "Terrain";

    public static int TerrainMask => 1 << Terrain;

    public static void Register() => LayerMask.SetLayerName(Terrain, TerrainName);
}
