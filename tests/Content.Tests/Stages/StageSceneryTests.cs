/*
 * Checks the scenery placed on stages against the game's own data, by mesh names and by grid
 * cells. One test compares a theme's prop meshes with those of the objects cleared there, which
 * ClearableMeshes finds by building each visual and reading its renderers. The other builds each
 * stage's props, converts their positions to grid cells and compares them with the cells listed in
 * the stage's unveil groups. Both destroy the scene objects they build as they go.
 */
using System.Numerics;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Kinds;
using Brindor.Content.Shells.Visuals;
using Brindor.Content.Stages;
using Brindor.Design.Shipped;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Templates;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Content.Tests.Stages;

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

        // Two empty lists would also have no name in common, so both must hold something before
        // the comparison below means anything.
        Assert.NotEmpty(clearables);
        Assert.NotEmpty(props);
        Assert.Empty(props.Intersect(clearables));
    }

    [Fact]
    public void The_woods_and_hills_grow_trees_on_the_grids_wild_cells_and_never_on_land_the_player_walks()
    {
        foreach (var look in StageContent.Looks())
        {
            // The cells of all unveil groups as pairs in a set; a group whose Cells is null adds
            // nothing.
            var walked = ShippedDesign
                .StageConfig(look.Stage)
                .StageUnveilGroups.SelectMany(group => group.Cells ?? [])
                .Select(cell => (cell.X, cell.Y))
                .ToHashSet();
            // The grid's low corner in world units, with world Z as the second axis. With a centre
            // of 10 and a half size of 8 it lies at 2; if a cell were 2 wide, a prop at 5 would
            // give (5 - 2) / 2 = 1.5, so cell 1.
            var corner = new Vector2(look.GridCentre.X, look.GridCentre.Z) - look.GridHalf;
            var holder = StageProps.Build(look, new SceneObject("Stage"), new ModelMaterials());
            // The range is checked on fractions before the cast, because a cast to int cuts
            // towards zero: a prop at -0.5, outside the grid, would otherwise land in cell 0.
            var inGrid = holder
                .Children.Select(prop => prop.Transform.Position)
                .Select(at => (new Vector2(at.X, at.Z) - corner) / Cell.WorldSize)
                .Where(cell =>
                    cell.X >= 0
                    && cell.Y >= 0
                    && cell.X < look.GridHalf.X * 2 / Cell.WorldSize
                    && cell.Y < look.GridHalf.Y * 2 / Cell.WorldSize
                )
                .Select(cell => ((int)cell.X, (int)cell.Y))
                .ToList();

            Assert.DoesNotContain(inGrid, walked.Contains);
            // The home stage may have no tree inside its grid, but its props still go through the
            // check against walked cells.
            if (look.Stage != ShippedIds.Home)
                Assert.True(inGrid.Count > 0, $"no tree grows inside the grid of {look.Name}");
            SceneObject.DestroyImmediate(holder.Parent!);
        }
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
            // Prefers the visual made for this type and theme. Without a match the default entry
            // has a null Visual, and the kind's ordinary one is used.
            var visual =
                ThemedVisuals
                    .All.FirstOrDefault(themed =>
                        themed.Type == entry.Type && themed.Theme == theme
                    )
                    .Visual
                ?? entry.Visual;
            var shown = visual(kit);
            // Reads child renderers too, as a visual can consist of several meshes; OfType drops
            // the nulls from renderers without a mesh or a name.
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
