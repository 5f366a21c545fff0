using Brindor.Content.Models.Island;
using Brindor.Core.Assets.References;
using Brindor.Design.Shipped;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Game.Assets.Database;
using Brindor.Game.World.Loading;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Stages;

/// <summary>
/// The stages of the shipped design as scenes: for each stage its scenes configuration and its one scene, found
/// in the asset database by the stage's key, and the shared game-world scene that lasts across stages.
/// </summary>
public static class StageContent
{
    /// <summary>The shared game-world scene, for the app flow to load before any stage.</summary>
    public static SceneAssetReference SharedSceneReference =>
        new() { GUID = SharedWorldScene.SceneKey };

    /// <summary>Each shipped stage's look; each island has a seed of its own.</summary>
    public static IReadOnlyList<StageLook> Looks() =>
        [.. ShippedMetas().Select((meta, index) => StageLook.For(meta, index + 7, Wild(meta)))];

    // The tables' sizes and places of the shipped stages, in the order they ship.
    private static IEnumerable<ZoneStageMetaConfig> ShippedMetas()
    {
        var stages = ShippedDesign.StageMetas();
        return ShippedDesign.Stages.Select(stage => stages.First(meta => meta.StageId == stage));
    }

    // The cells of the stage's grid in none of its areas.
    private static HashSet<(int X, int Y)> Wild(ZoneStageMetaConfig stage)
    {
        var areas = ShippedDesign.StageAreaCells(stage.StageId).ToHashSet();
        var wild = new HashSet<(int X, int Y)>();
        for (var y = 0; y < stage.Height; y++)
        {
            for (var x = 0; x < stage.Width; x++)
            {
                if (!areas.Contains((x, y)))
                    wild.Add((x, y));
            }
        }
        return wild;
    }

    /// <summary>The database rows of the stages' scenes configurations and of the weather's settings.</summary>
    /// <remarks>Only the stages' names are read, so no look is built for them.</remarks>
    public static IEnumerable<GameAsset> Entries() =>
        ShippedMetas()
            .Select(meta => new GameAsset
            {
                Filters = [(int)AssetCategory.StageScenesConfig, meta.StageId.Key],
                AssetType = AssetType.DataAsset,
                AssetReference = new AssetReference(false)
                {
                    GUID = StageLook.ConfigKeyOf(meta.Name),
                },
            })
            .Concat(StageWeather.Entries());

    /// <summary>
    /// Registers every stage's configuration and scene, and the shared scene, each filled by
    /// <paramref name="inject"/> as it is built.
    /// </summary>
    public static void Register(TemplateInjector inject)
    {
        ArgumentNullException.ThrowIfNull(inject);
        StageLayers.Register();
        StageWeather.Register();
        var looks = Looks();
        foreach (var look in looks)
        {
            IslandModel.Prepare(look.Shape);
            StageGround.Prepare(look);
            ContentCatalogue.Register(
                look.ConfigKey,
                new StageScenesConfig
                {
                    Scenes = [new SceneAssetReference { GUID = look.SceneKey }],
                }
            );
            ContentCatalogue.RegisterScene(
                look.SceneKey,
                look.SceneName,
                _ => inject.InjectTree(StageScene.Build(look))
            );
        }
        var home = looks.First(look => look.Stage == EntityIdConstants.HomeStage);
        ContentCatalogue.RegisterScene(
            SharedWorldScene.SceneKey,
            SharedWorldScene.SceneName,
            _ => inject.InjectTree(SharedWorldScene.Build(home.GridCentre).SceneObject)
        );
    }
}
