/*
 * Checks how the grid view turns cell flags into one-byte codes and shows them on a textured quad.
 * A test builds a GridData with the Grid helper, writes flags into cells, hands it to
 * SetupGridView and then reads codes, texture, quad and material back from the view. The
 * constructor gives the view its injected data and its material, which it needs before a grid is
 * drawn. Expected positions come from the home stage's offsets at half a unit per cell.
 */
using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Terrain;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.World.References;
using Brindor.Game.World.Splatmaps;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Grid;
using F = Brindor.ZoneSimulation.Config.Grid.ZoneGridFlags;

namespace Brindor.Game.Tests.Modes.Grid;

/// <summary>The home stage's placement grid drawn by its view.</summary>
public sealed class BuildingGridViewTests : ShippedWorldFixture
{
    /// <summary>
    /// The view's object carries this layer and its quad must take it over; the ray test builds its
    /// mask from it.
    /// </summary>
    private const int GridLayer = 9;

    private readonly BuildingGridView _view;

    public BuildingGridViewTests()
    {
        _view = new SceneObject("Grid view") { Layer = GridLayer }.AddComponent<BuildingGridView>();
        TemplateInjector.Fill(_view, Info);
        _view.GridMaterial = new Material("Grid");
    }

    /// <summary>
    /// A row holds the cell's flags, whether only the selection is shown, and the expected code.
    /// Rows that join two flags fix which one wins: Conflicted beats SelectedCell, SelectedCell
    /// beats Blocked, and Blocked beats Usable. With only the selection shown, usable or blocked
    /// cells become invisible while selected and conflicted ones keep their codes.
    /// </summary>
    public static TheoryData<F, bool, byte> Codes =>
        new()
        {
            { F.Conflicted | F.Usable, false, BuildingGridView.TextureConflictedCell },
            { F.Conflicted | F.SelectedCell, false, BuildingGridView.TextureConflictedCell },
            { F.SelectedCell | F.Blocked, false, BuildingGridView.TextureSelectedCell },
            { F.SelectedConflicted | F.Usable, false, BuildingGridView.TextureSelectedConflicted },
            { F.BlockedByImmovable | F.Blocked, false, BuildingGridView.TextureBlockedImmovable },
            { F.Blocked | F.Usable, false, BuildingGridView.TextureBlocked },
            { F.PreferredPlacement | F.Usable, false, BuildingGridView.TexturePreferredPlacement },
            { F.Usable, false, BuildingGridView.TextureUsable },
            { F.InvalidCell, false, BuildingGridView.TextureInvisible },
            { F.Usable, true, BuildingGridView.TextureInvisible },
            { F.Blocked, true, BuildingGridView.TextureInvisible },
            { F.SelectedCell | F.Usable, true, BuildingGridView.TextureSelectedCell },
            { F.Conflicted, true, BuildingGridView.TextureConflictedCell },
        };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_cell_gets_the_code_of_its_strongest_flag(
        F flags,
        bool onlySelection,
        byte code
    )
    {
        // The indexer counts from the grid's offset, so the next line sets the second cell, index
        // 1 in the codes; the first keeps its default flags and must come out invisible.
        var grid = Grid(2, 1);
        grid[grid.OffsetX + 1, grid.OffsetY] = flags;
        _view.SetupGridView(grid);
        _view.SetGridVisiblity(true, onlySelection);

        Assert.Equal([BuildingGridView.TextureInvisible, code], _view.Codes.ToArray());
        Assert.Equal(code, _view.Texture!.RawData[1]);
    }

    [Fact]
    public void The_quad_lies_flat_over_the_grids_cells_with_one_texel_each()
    {
        // At half a unit per cell, the offset (10, 4) moves the view by (5, 2) units, and 40 × 30
        // cells make a 20 × 15 quad whose centre lies (10, 7.5) from the view.
        var grid = Grid(40, 30, offsetX: 10, offsetY: 4);
        _view.SetupGridView(grid);

        var stage = Info.GameDesign!.StageConfigs.Get(ShippedIds.Home);
        Assert.Equal(ShippedIds.Home, _view.GridId);
        Assert.Equal(
            new Vector3(stage.OffsetX + 5, stage.OffsetY, stage.OffsetZ + 2),
            _view.Transform.Position
        );
        var quad = _view.Quad!;
        Assert.Equal(BuildingGridView.GridQuadName, quad.Name);
        Assert.Equal(GridLayer, quad.SceneObject.Layer);
        Assert.Equal(new Vector3(20, 15, 0.5f), quad.Transform.LocalScale);
        Assert.Equal(new Vector3(10, 0, 7.5f), quad.Transform.LocalPosition);
        Assert.NotNull(quad.SceneObject.GetComponent<MeshCollider>());
        // Laid flat, the quad's far corner lands on the grid's last cell corner, face up.
        var corner = Vector3.Transform(new Vector3(0.5f, 0.5f, 0), quad.Transform.LocalRotation);
        // The turn carries the quad's local y onto z, so (0.5, 0.5, 0) ends with z 0.5 and y 0; a
        // turn the other way would give z -0.5.
        Assert.Equal(0.5f, corner.Z, 3);
        Assert.Equal(0, corner.Y, 3);
        var texture = _view.Texture!;
        Assert.Equal((40, 30, TextureFormat.R8), (texture.Width, texture.Height, texture.Format));
        Assert.Equal(
            (FilterMode.Point, TextureWrapMode.Clamp),
            (texture.FilterMode, texture.WrapMode)
        );
        var material = quad.SharedMaterial!;
        // The size and texture are set on a material of the quad's own, so they do not reach
        // GridMaterial.
        Assert.NotSame(_view.GridMaterial, material);
        Assert.Equal((40, 30), (material.GetInt("_GridSizeX"), material.GetInt("_GridSizeY")));
        Assert.Same(texture, material.GetTexture(ShaderProperties.MainTexture));
    }

    [Fact]
    public void A_mark_that_goes_leaves_no_trail_and_a_resized_grid_gets_a_matching_texture()
    {
        var grid = Grid(3, 2);
        grid[grid.OffsetX, grid.OffsetY] = F.SelectedCell;
        _view.SetupGridView(grid);
        Assert.Equal(BuildingGridView.TextureSelectedCell, _view.Codes[0]);

        // The same GridData is changed and handed in again; the view must rewrite the emptied cell
        // too, or the old selection mark would stay in the texture.
        grid[grid.OffsetX, grid.OffsetY] = F.InvalidCell;
        _view.SetupGridView(grid);
        Assert.Equal(BuildingGridView.TextureInvisible, _view.Codes[0]);

        // The material survives the resize while the texture follows the new size, so size and
        // texture must be set on it again.
        var material = _view.Quad!.SharedMaterial;
        _view.SetupGridView(Grid(5, 4));
        Assert.Equal((5, 4), (_view.Texture!.Width, _view.Texture.Height));
        Assert.Equal(20, _view.Codes.Length);
        Assert.Same(material, _view.Quad!.SharedMaterial);
        Assert.Equal(5, material!.GetInt("_GridSizeX"));
        Assert.Same(_view.Texture, material.GetTexture(ShaderProperties.MainTexture));
    }

    [Fact]
    public void Hiding_only_hides_and_showing_again_redraws_the_stored_grid()
    {
        var grid = Grid(2, 2);
        _view.SetupGridView(grid);
        _view.SetGridVisiblity(false, false);
        // Changed while the quad is hidden, so the codes keep the old state for now. Showing the
        // view reads the stored grid again, without another SetupGridView call.
        grid[grid.OffsetX, grid.OffsetY] = F.Usable;
        Assert.False(_view.Quad!.Enabled);
        Assert.Equal(BuildingGridView.TextureInvisible, _view.Codes[0]);

        _view.SetGridVisiblity(true, false);
        Assert.True(_view.Quad.Enabled);
        Assert.Equal(BuildingGridView.TextureUsable, _view.Codes[0]);

        _view.ResetVisuals();
        Assert.Single(_view.SceneObject.Children, c => c.Name == BuildingGridView.GridQuadName);
        Assert.Equal(BuildingGridView.TextureUsable, _view.Codes[0]);
        Assert.Empty(Errors);
    }

    [Fact]
    public void On_rolling_ground_the_cells_lie_on_it_and_rays_hit_them_there_and_the_selection_shows_again_on_the_highlight_layer()
    {
        const int HighlightLayer = 13;
        var stage = Info.GameDesign!.StageConfigs.Get(ShippedIds.Home);
        // A ridge one unit high along z, five units into the grid, falling a unit on either side.
        var data = new TerrainData(21, new Vector3(20, 2, 20));
        // 21 samples over 20 units put one on each unit. The array is indexed [z, x], and 0.5 of
        // the terrain's height of 2 gives a ridge of 1 unit at terrain x 10, which is stage x 5
        // because the terrain starts 5 units earlier.
        var heights = new float[21, 21];
        for (var z = 0; z < 21; z++)
            heights[z, 10] = 0.5f;
        data.SetHeights(0, 0, heights);
        var terrain = new SceneObject("Terrain").AddComponent<TerrainSurface>();
        terrain.Data = data;
        terrain.Transform.Position = new Vector3(
            stage.OffsetX - 5,
            stage.OffsetY,
            stage.OffsetZ - 5
        );
        var references = new GameWorldReferenceService();
        references.Start();
        references.SetTerrain(terrain.SceneObject.AddComponent<TerrainView>());
        references.Terrain!.Terrain = terrain;
        TemplateInjector.Fill(_view, references);
        _view.HighlightLayer = HighlightLayer;

        // With offset 0 the indexer takes plain cell numbers, and the ridge runs along the border
        // between cells 9 and 10.
        var grid = Grid(20, 4, offsetX: 0, offsetY: 0);
        grid[4, 1] = F.SelectedCell | F.Usable;
        grid[5, 1] = F.Conflicted | F.Blocked;
        grid[6, 1] = F.Usable;
        _view.SetupGridView(grid);

        // Halfway down the ridge's flank, three quarters of a unit up: the ray finds the cell there, not below.
        var flank = new Vector3(stage.OffsetX + 5.25f, stage.OffsetY + 10, stage.OffsetZ + 0.75f);
        // x 5.25 is a quarter unit past the ridge, where the ground has fallen from 1 to 0.75. The
        // mask lets only the grid layer answer, so a hit shows that the grid's own collider
        // follows the slope.
        Assert.True(
            PhysicsWorld.Raycast(flank, -Vector3.UnitY, out var hit, layerMask: 1 << GridLayer)
        );
        Assert.Equal(stage.OffsetY + 0.75f + GroundedGridMeshLift, hit.Point.Y, 2);

        var highlight = _view.HighlightQuad!;
        Assert.Equal(HighlightLayer, highlight.SceneObject.Layer);
        Assert.Null(highlight.SceneObject.GetComponent<Collider>());
        Assert.Same(_view.Quad!.Mesh, highlight.Mesh);
        var row = grid.CellCountX;
        // Codes run row by row, so cell (4, 1) is at 20 + 4 = 24. The highlight repeats the
        // selected and conflicted cells and leaves out the usable one, which the main quad still
        // draws.
        Assert.Equal(
            [
                BuildingGridView.TextureSelectedCell,
                BuildingGridView.TextureConflictedCell,
                BuildingGridView.TextureInvisible,
            ],
            _view.HighlightCodes.Slice(row + 4, 3).ToArray()
        );
        Assert.Equal(BuildingGridView.TextureUsable, _view.Codes[row + 6]);

        _view.SetGridVisiblity(false, false);
        Assert.False(highlight.Enabled);
        Assert.Empty(Errors);
    }

    // What the view lifts its cells above the ground by.
    private const float GroundedGridMeshLift = 0.03f;

    /// <summary>
    /// Cells start with default flags. The default offset (2, 3) makes [2, 3] the first cell, so a
    /// test has to add the offset when it indexes.
    /// </summary>
    private static GridData Grid(int width, int height, int offsetX = 2, int offsetY = 3) =>
        new()
        {
            StageId = ShippedIds.Home,
            OffsetX = offsetX,
            OffsetY = offsetY,
            CellCountX = width,
            CellCountY = height,
            Cells = new F[width * height],
        };
}
