using Brindor.Core.Assets.References;
using Brindor.Design.Shipped;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.World.Loading;

namespace Brindor.Game.Tests.Composition.Support;

/// <summary>Every shipped stage as one empty scene, so that boots without the game's content load a stage.</summary>
public static class BareStages
{
    /// <summary>Registers the stages' scenes and configurations and returns their database rows.</summary>
    public static IReadOnlyList<GameAsset> Register() =>
        [
            .. ShippedDesign.Stages.Select(stage =>
            {
                var name = $"Bare{stage.Key}Stage";
                var config = $"Stages/{name}Config";
                // The scene's name is its key's last segment less the six characters of ".scene".
                var scene = $"Stages/{name}.scene";
                ContentCatalogue.Register(
                    config,
                    new StageScenesConfig { Scenes = [new SceneAssetReference { GUID = scene }] }
                );
                ContentCatalogue.RegisterScene(scene, name, _ => new SceneObject(name));
                return new GameAsset
                {
                    Filters = [(int)AssetCategory.StageScenesConfig, stage.Key],
                    AssetType = AssetType.DataAsset,
                    AssetReference = new AssetReference(false) { GUID = config },
                };
            }),
        ];
}
