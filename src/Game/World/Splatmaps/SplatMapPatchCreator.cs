using Brindor.Core.Utilities.Attributes;
using Brindor.Engine.Scenes;
using Brindor.Game.Scenery.Terrain;

namespace Brindor.Game.World.Splatmaps;

/// <summary>Carries an object's ground patch inside its visual; its world position is the patch's centre.</summary>
public sealed class SplatMapPatchCreator : Component
{
    /// <summary>The texture atlas the patch was authored with; not read in play.</summary>
    [field: CreateAssetButton(ShowFoldout = true, AssetPath = AssetPaths.TerrainTextureAtlas)]
    public object? Atlas { get; set; }

    [field: CreateAssetButton(ShowFoldout = true, AssetPath = AssetPaths.TerrainSplatMapPatch)]
    public SplatMapPatch? Patch { get; set; }

    /// <summary>The vegetation set the patch was authored with; not read in play.</summary>
    [field: CreateAssetButton(ShowFoldout = true, AssetPath = AssetPaths.MicroVegetationSet)]
    public object? VegetationSet { get; set; }
}
