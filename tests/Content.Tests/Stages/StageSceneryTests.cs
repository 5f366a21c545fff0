using Brindor.Content.Models.Placement;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Kinds;
using Brindor.Content.Shells.Visuals;
using Brindor.Content.Stages;
using Brindor.Content.Tests.Support;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Templates;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Tests.Stages;

[Collection(EngineStatics.Name)]
public sealed class StageSceneryTests
{
    public static TheoryData<AssetVariation> Themes =>
        new() { AssetVariation.None, AssetVariation.Forest, AssetVariation.Snowy };

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_stages_scenery_holds_nothing_that_looks_like_what_the_player_clears_there(
        AssetVariation theme
    )
    {
        var clearables = ClearableMeshes(theme);
        var props = StageScenery.For(theme).Props().Select(mesh => mesh.Name).ToList();

        Assert.NotEmpty(clearables);
        Assert.NotEmpty(props);
        Assert.Empty(props.Intersect(clearables));
    }

    // The meshes of every kind cleared with energy, as a stage of the theme shows it.
    private static List<string> ClearableMeshes(AssetVariation theme)
    {
        var kit = new VisualKit(
            new ModelMaterials(),
            new ShellServices { Dependencies = new BaseStateChartDependencies() }
        );
        var names = new List<string>();
        foreach (
            var entry in WorldObjectShells.All.Where(entry =>
                entry.Tree == ObstacleShells.Collectable
            )
        )
        {
            var visual =
                ThemedVisuals
                    .All.FirstOrDefault(themed =>
                        themed.Type == entry.Type && themed.Theme == theme
                    )
                    .Visual
                ?? entry.Visual;
            var shown = visual(kit);
            names.AddRange(
                shown
                    .GetComponentsInChildren<MeshRenderer>()
                    .Select(renderer => renderer.Mesh?.Name)
                    .OfType<string>()
            );
            SceneObject.DestroyImmediate(shown);
        }
        return names;
    }
}
