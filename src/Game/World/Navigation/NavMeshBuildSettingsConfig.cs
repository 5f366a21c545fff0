using Brindor.Engine.Assets;

namespace Brindor.Game.World.Navigation;

/// <summary>Overrides of the navigation build settings; they apply when <see cref="SettingsId"/> is the builder's agent type.</summary>
public sealed class NavMeshBuildSettingsConfig : DataAsset
{
    public int SettingsId { get; set; }

    public bool OverrideVoxelSize { get; set; }

    /// <summary>World units.</summary>
    public float VoxelSize { get; set; } = 0.1f;

    public bool OverrideTileSize { get; set; }

    /// <summary>Voxels.</summary>
    public int TileSize { get; set; } = 64;
}
