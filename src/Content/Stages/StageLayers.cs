using Brindor.Engine.Physics;

namespace Brindor.Content.Stages;

/// <summary>The object layers of the ground: the one that rays land on and characters walk on, and the seabed.</summary>
public static class StageLayers
{
    public const int Terrain = 8;
    public const string TerrainName = "Terrain";

    /// <summary>The island's ground under the sea: drawn, but left out of the water's mirror.</summary>
    public const int Seabed = 12;
    public const string SeabedName = "Seabed";

    public static int TerrainMask => 1 << Terrain;

    public static void Register()
    {
        LayerMask.SetLayerName(Terrain, TerrainName);
        LayerMask.SetLayerName(Seabed, SeabedName);
    }
}
