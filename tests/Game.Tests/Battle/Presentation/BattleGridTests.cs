/*
 * Checks which grid cells are marked as open for squads and what the ground material receives for
 * them, for the live battle grid and for the preview with its highlights and pictures. Grid<T>()
 * gives each presenter a ground of its own, whose material the tests then inspect. Switching a
 * grid on writes the mask, bounds and shader keyword, and switching it off replaces the mask and
 * clears the keyword.
 */
using System.Numerics;
using Brindor.Battle.Model;
using Brindor.Battle.Shipped;
using Brindor.Battle.Units;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Grid;
using Brindor.Game.Battle.Grid.Preview;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Stages;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Battle.Presentation;

/// <summary>The mask of cells where squads may stand, as the ground's shader gets it, live and in a preview.</summary>
public sealed class BattleGridTests : GameUiFixture
{
    [Fact]
    public void The_mask_marks_the_spawn_cells_less_the_unselected_own_squads_and_goes_white_when_off()
    {
        var wolves = BattleContent.Unit(Key.Wolves).Definition();
        var standing = new BattleUnitVO(wolves, 0, 3, 0, false) { X = -8, Y = -4 };
        // This squad is the selected one, so its cells stay open and it can be put down where it
        // already stands. The other squad's cells are taken out of the mask.
        var dragged = new BattleUnitVO(wolves, 0, 3, 1, false) { X = -4, Y = 2 };
        var model = new BattleModel { Units = [standing, dragged] };
        // Rectangles are given as corner and size: the first covers x -9 to -4 and y -5 to 3, the
        // second x -12 to -11 and y 1 to 2. Cell (-10, -5) falls between them and stays unmarked.
        model.Battlefield.SpawnGrid.AddRange([new(-9, -5, 6, 9), new(-12, 1, 2, 2)]);
        var provider = new BattleDataProvider { model = model, SelectedUnitId = dragged.SquadId };
        var (grid, material) = Grid<BattleGridPresenter>();
        TemplateInjector.Fill(grid, provider);
        TemplateInjector.Fill(grid, Hub);

        grid.Enabled = true;

        Assert.Same(
            grid.GridBoundsTexture,
            material.GetTexture(GridPresenter.GridBoundsTextureProperty)
        );
        Assert.True(material.IsKeywordEnabled(GridPresenter.GridVisualizationShaderKey));
        // The sixth cell is the far corner of the standing squad. Its footprint starts at (-8,
        // -4), so the last cell covered is the start plus width or length, minus 1.
        foreach (
            var (x, y, inside) in new[]
            {
                (-9, -5, true),
                (-4, 3, true),
                (-12, 2, true),
                (-10, -5, false),
                (-8, -4, false),
                (-8 + wolves.Width - 1, -4 + wolves.Length - 1, false),
                (-4, 2, true),
            }
        )
            Assert.True(grid.IsCellInside(x, y) == inside, $"cell ({x}, {y})");
        // The first two numbers are the lowest x and y over both rectangles, -12 from the second
        // and -5 from the first.
        Assert.Equal(
            new Vector4(-12, -5, 6, 40),
            material.GetVector(GridPresenter.GridBoundsProperty)
        );
        Assert.Equal(
            new Vector4(0, 0, 64, 64),
            material.GetVector(GridPresenter.GridDimensionProperty)
        );

        grid.Enabled = false;

        Assert.NotSame(
            grid.GridBoundsTexture,
            material.GetTexture(GridPresenter.GridBoundsTextureProperty)
        );
        Assert.False(material.IsKeywordEnabled(GridPresenter.GridVisualizationShaderKey));
    }

    [Fact]
    public void Without_a_ground_the_grid_says_so_and_draws_nothing()
    {
        // The missing ground is logged as an error, so the fixture is told to expect one before
        // the grid is enabled.
        ErrorsExpected = true;
        var holder = new SceneObject("Grid presenter");
        holder.AddComponent<BattleGridPresenter>().Enabled = true;

        Assert.Contains(
            "Error: No mesh renderer tagged with 'Grid'. Grid drawing disabled.",
            Logged
        );
    }

    [Fact]
    public void A_preview_marks_its_fixed_rectangle_and_shows_each_squad_invalid_with_its_picture()
    {
        var (preview, material) = Grid<BattlePreviewGridPresenter>();
        var highlighter = new SceneObject(
            "Highlighter"
        ).AddComponent<BattlePreviewGridHighlighter>();
        highlighter.previewGridHighlightViewTemplate = new SceneTemplate(
            "Highlight",
            HighlightView
        );
        preview.battlePreviewGridHighlighter = highlighter;
        preview.unitPreviewImageTemplate = new SceneTemplate(
            "Picture",
            () =>
            {
                var picture = new SceneObject("Picture");
                picture.AddComponent<Image>();
                return picture;
            }
        );
        preview.unitPreviewsParent = new SceneObject("Pictures").Transform;
        var unit = new UnitConfig
        {
            UnitData = new UnitData { Width = 2, Length = 3 },
        };
        var squad = new BattlePreviewEditorSquadData(
            new ZoneSquadConfig { StartPositionX = -7, StartPositionY = 1 },
            unit,
            new Texture2D(4, 4)
        );

        // Refreshing also enables the preview, as nothing here switches it on beforehand.
        preview.RefreshGrid([squad]);

        Assert.True(preview.Enabled);
        // The preview's rectangle spans x -9 to -2 and y -5 to 5 whatever the squads are, so the
        // two cells just beyond its edges are outside.
        Assert.True(preview.IsCellInside(-9, -5));
        Assert.True(preview.IsCellInside(-2, 5));
        Assert.False(preview.IsCellInside(-1, 5));
        Assert.False(preview.IsCellInside(-9, 6));
        Assert.Equal(
            new Vector4(-9, -5, 8, 40),
            material.GetVector(GridPresenter.GridBoundsProperty)
        );
        var view = Assert.Single(highlighter.HighlightList);
        // Grid y becomes world z, so the squad at (-7, 1) is highlighted at (-7, 0, 1).
        Assert.Equal(new Vector3(-7, 0, 1), view.highlightView!.Transform.LocalPosition);
        // Each of the 2 x 3 cells has four vertices of its own, 24 in all.
        Assert.Equal(2 * 3 * 4, view.TilesMesh!.Vertices.Length);
        // Cells are laid out column by column with y running fastest. Cell (1, 2) is therefore
        // number 1 * 3 + 2 = 5, and its first vertex is at index 20.
        Assert.Equal(new Vector3(1, 0, 2), view.TilesMesh.Vertices[4 * (1 * 3 + 2)]);
        Assert.All(view.TilesMesh.Uv, uv => Assert.InRange(uv.X, 0, 1));
        Assert.Equal((int)DepthTest.Always, view.TilesMaterial!.GetInt(ShaderProperties.DepthTest));
        var picture = Assert.Single(preview.ActiveUnitPreviews);
        // Pictures are placed by their centre: -7 + 2 / 2 = -6 and 1 + 3 / 2 = 2.5.
        Assert.Equal(new Vector3(-6, 2.5f, -0.01f), picture.Transform.LocalPosition);
        Assert.NotNull(picture.GetComponent<Image>()!.Sprite);

        // An empty list destroys the earlier highlights and pictures, but the fixed rectangle
        // stays marked.
        preview.RefreshGrid([]);

        Assert.Empty(highlighter.HighlightList);
        Assert.Empty(preview.ActiveUnitPreviews);
        Assert.True(picture.IsDestroyed && view.IsDestroyed);
        Assert.True(preview.IsCellInside(-2, 5));
    }

    /// <summary>
    /// Sets the ground mesh directly, so the presenter does not depend on finding a renderer by
    /// tag.
    /// </summary>
    private static (T Grid, Material Material) Grid<T>()
        where T : GridPresenter, new()
    {
        var ground = new SceneObject("Ground").AddComponent<MeshRenderer>();
        ground.SharedMaterial = new Material(name: "Ground");
        var holder = new SceneObject("Grid presenter");
        var grid = holder.AddComponent<T>();
        grid.groundMesh = ground;
        return (grid, ground.Material!);
    }

    /// <summary>
    /// Builds a new highlight tree on each call, as the template needs one per squad. The tiles
    /// hang under the shown object, so they move with it.
    /// </summary>
    private static SceneObject HighlightView()
    {
        var root = new SceneObject("Highlight");
        var shown = new SceneObject("Shown", root);
        var view = root.AddComponent<BattlePreviewGridHighlightView>();
        view.highlightView = shown;
        view.tilesRenderer = new SceneObject("Tiles", shown).AddComponent<MeshRenderer>();
        view.tilesRenderer.SharedMaterial = new Material(name: "Tiles");
        return root;
    }
}
