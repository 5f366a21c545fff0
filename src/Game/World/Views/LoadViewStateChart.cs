using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.World.Views;

/// <summary>
/// Gives a shell its visual: loads it on the level's first run, places it under the template, shows it, lists its
/// renderers with the streaming service and opens the shell's view gate; then runs one child template, whose
/// result becomes this level's.
/// </summary>
public sealed class LoadViewStateChart : ViewLoaderStateChart
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    /// <summary>The visual to load; none lets the asset database choose by type and stage theme.</summary>
    public PrefabAssetReference? AssetReference { get; set; }

    /// <summary>Keep the visual's renderers off after loading.</summary>
    public bool HideWhenLoaded { get; set; }

    private protected override Core.Assets.References.AssetReference? ChooseAsset() =>
        AssetReference ?? DatabaseReference();

    private protected override void OnViewLoaded(SceneObject view) =>
        SetAssetVisible(!HideWhenLoaded);

    // Loaders must not wait for ever on a visual that will not come; the child never runs.
    private protected override void OnNoView() => Shell.UnblockWaitForView();

    private Core.Assets.References.AssetReference? DatabaseReference()
    {
        var worldObject = Shell;
        var dependencies = Required(Dependencies, "template dependencies");
        var variation = AssetVariation.None;
        var design = InfoService.GameDesign;
        if (design is not null && design.StageObjects.Contains(worldObject.EntityId))
        {
            var stage = InfoService.Stage!.Location.GetStage(worldObject.EntityId);
            variation = design.StageConfigs.Get(stage).Theme;
        }
        return Required(dependencies.GameAssetDatabase, "asset database")
            .GetAssetVariationOrDefault(
                AssetCategory.WorldObjectPrefab,
                worldObject.ZoneType,
                variation
            );
    }
}
