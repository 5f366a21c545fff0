/*
 * Checks how the view writes patches into the renderer's splat map and takes them out again. The
 * constructor authors a map of grass with one flower column and enables the view, which gives the
 * renderer a working copy and keeps the authored map as the source for restoring. Tests apply a 4
 * x 2 patch of path at a world position and read the cells back through Working and PathCells.
 * Path is absent from the authored map, so a path cell can come from a patch alone.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.Scenery.Terrain;

namespace Brindor.Game.Tests.Scenery.MicroVegetation;

/// <summary>A 20 x 10 m ground with one splat cell per metre, authored as grass (1) with a flower column (2).</summary>
public sealed class MicroVegetationViewTests : SceneryFixture
{
    private const int Width = 20;
    private const int Height = 10;
    private const byte Grass = 1;
    private const byte Flowers = 2;
    private const byte Path = 5;
    /// <summary>
    /// Lies within columns 6 to 9, which the patch covers in the removal test, so restoring must
    /// bring back two different values.
    /// </summary>
    private const int FlowerColumn = 7;

    private readonly MicroVegetationSplatMap _authored = new();
    private readonly MicroVegetationRenderer _renderer;
    private readonly MicroVegetationView _view;

    public MicroVegetationViewTests()
    {
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        // The box is as large in metres as the map is in cells and has its corner at the origin,
        // so cell (x, y) covers world x to x + 1 and z from y to y + 1.
        ground.Size = new Vector3(Width, 1, Height);
        ground.Center = new Vector3(Width / 2f, -0.5f, Height / 2f);
        _authored.Resize(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                _authored.Set(x, y, x == FlowerColumn ? Flowers : Grass);
        }
        var holder = new SceneObject("Vegetation");
        // Enabling the view copies the renderer's map, so the map has to be assigned and filled
        // before the holder is activated.
        holder.SetActive(false);
        _renderer = holder.AddComponent<MicroVegetationRenderer>();
        _renderer.Collider = ground;
        _renderer.SplatMap = _authored;
        _renderer.VegetationSet = new MicroVegetationSet();
        _view = holder.AddComponent<MicroVegetationView>();
        holder.SetActive(true);
    }

    /// <summary>A 4 x 2 m patch at a texel a metre, painting path except for its see-through texel (0, 0).</summary>
    private static SplatMapPatch PathPatch()
    {
        var patch = new SplatMapPatch { ResolutionScale = 1 };
        patch.Resize(4, 2);
        for (var y = 0; y < patch.ResolutionY; y++)
        {
            for (var x = 0; x < patch.ResolutionX; x++)
                patch.SetVegetation(x, y, Path);
        }
        // One clear corner makes the patch asymmetric, which lets a test see which way it was
        // turned.
        patch.SetOpacityMask(0, 0, 0);
        return patch;
    }

    /// <summary>
    /// Read from the renderer on each use, so it follows when the view swaps the map. Keep a
    /// reference in a local where the former map is needed.
    /// </summary>
    private MicroVegetationSplatMap Working => _renderer.SplatMap!;

    private List<(int X, int Y)> PathCells() =>
        [
            .. from y in Enumerable.Range(0, Height)
            from x in Enumerable.Range(0, Width)
            where Working.Get(x, y) == Path
            select (x, y),
        ];

    [Fact]
    public void Enabling_hands_the_renderer_a_copy_so_the_authored_map_stays_as_loaded()
    {
        Assert.True(_renderer.RenderOnlyOnUnveiledAreas);
        Assert.Same(_authored, _view.OriginalSplatMap);
        Assert.NotSame(_authored, Working);

        _view.ApplySplatMapPatch(PathPatch(), new Vector3(10, 0, 5), 0, remove: false);

        // The patch went into the copy: the authored values hold no path, while the next assertion
        // shows that the patch did paint.
        Assert.All(_authored.VegetationValues, value => Assert.NotEqual(Path, value));
        Assert.NotEmpty(PathCells());
    }

    [Fact]
    public void Placing_and_removing_a_patch_restores_the_authored_cells_and_leaves_others_alone()
    {
        // A change made in the working map alone; the authored cell is grass. If removal copied
        // the whole authored map back, this flower would be lost.
        Working.Set(0, 0, Flowers);
        var patch = PathPatch();

        _view.ApplySplatMapPatch(patch, new Vector3(8, 0, 5), 0, remove: false);
        // Cells 6..9 by 4..5: the cell under the see-through texel keeps its grass.
        Assert.Equal(Grass, Working.Get(6, 4));
        Assert.Equal(Path, Working.Get(7, 4));
        Assert.Equal(Path, Working.Get(9, 5));
        Assert.Equal(Grass, Working.Get(10, 5));

        // The same patch, position and rotation as when placing, so that removal reaches the same
        // cells.
        _view.ApplySplatMapPatch(patch, new Vector3(8, 0, 5), 0, remove: true);
        Assert.Empty(PathCells());
        // Filling the footprint with grass would pass the check above but fail here, since this
        // cell was authored as flowers.
        Assert.Equal(Flowers, Working.Get(FlowerColumn, 5));
        Assert.Equal(Flowers, Working.Get(0, 0));
    }

    /// <summary>
    /// Each row gives the rotation step, the first and last column, the first and last row, and the
    /// cell under the clear texel. The patch is centred on (8, 5): unturned it covers 4 columns by
    /// 2 rows, and after one step 2 columns by 4 rows, 7 to 8 by 3 to 6. The clear corner moves
    /// from (6, 4) to (8, 3), (9, 5) and (7, 6).
    /// </summary>
    [Theory]
    [InlineData(0, 6, 9, 4, 5, 6, 4)]
    [InlineData(1, 7, 8, 3, 6, 8, 3)]
    [InlineData(2, 6, 9, 4, 5, 9, 5)]
    [InlineData(3, 7, 8, 3, 6, 7, 6)]
    public void A_turned_patch_swaps_its_sides_and_its_see_through_corner_turns_with_it(
        int rotationStep,
        int column0,
        int column1,
        int row0,
        int row1,
        int clearColumn,
        int clearRow
    )
    {
        _view.ApplySplatMapPatch(PathPatch(), new Vector3(8, 0, 5), rotationStep, false);

        var cells = PathCells();
        // The bounds still reach the full footprint although one corner is unpainted, because the
        // other cells of that row and column are painted.
        Assert.Equal(column0, cells.Min(c => c.X));
        Assert.Equal(column1, cells.Max(c => c.X));
        Assert.Equal(row0, cells.Min(c => c.Y));
        Assert.Equal(row1, cells.Max(c => c.Y));
        Assert.DoesNotContain((clearColumn, clearRow), cells);
    }

    [Fact]
    public void A_patch_over_the_edge_writes_only_the_cells_inside_the_map()
    {
        // The patches hang over opposite sides of the map. The lowest column and row below come
        // from this one, the highest from the one at the far corner, whose centre is the map's
        // very end.
        _view.ApplySplatMapPatch(PathPatch(), new Vector3(0, 0, 5), 0, false);
        _view.ApplySplatMapPatch(PathPatch(), new Vector3(Width, 0, Height), 0, false);

        var cells = PathCells();
        Assert.Equal((0, 4), (cells.Min(c => c.X), cells.Min(c => c.Y)));
        Assert.Equal((Width - 1, Height - 1), (cells.Max(c => c.X), cells.Max(c => c.Y)));
        Assert.Contains((2, 5), cells);
        Assert.DoesNotContain((3, 5), cells);
    }

    [Fact]
    public void Disabling_the_view_stops_the_renderer_and_the_debug_switch_draws_the_authored_map()
    {
        _view.Enabled = false;
        Assert.False(_renderer.Enabled);
        _view.Enabled = true;
        Assert.True(_renderer.Enabled);

        // Taken before the switch, since Working would return the authored map while the debug
        // view is on. Switching back must give this same object, not a new copy that has lost its
        // patches.
        var working = Working;
        _view.ShowOriginalSplatmap = true;
        Assert.Same(_authored, _renderer.SplatMap);
        _view.ShowOriginalSplatmap = false;
        Assert.Same(working, _renderer.SplatMap);
    }
}
