using Brindor.Core.Assets.References;
using Brindor.Engine.Assets;

namespace Brindor.Game.World.Loading;

/// <summary>The scenes that together make up one stage, found in the asset database by the stage's id.</summary>
public sealed class StageScenesConfig : DataAsset
{
    public List<SceneAssetReference> Scenes { get; set; } = [];
}
