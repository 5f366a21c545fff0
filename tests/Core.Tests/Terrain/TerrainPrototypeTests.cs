/*
 * Checks value equality of terrain texture atlases, the set-up of the stage editor grid, and the
 * stamping, fading and clearing of footprints in a splat map. The component tests add a component
 * to a new scene object, set its inputs and then step the headless host, since the results they
 * read exist only after a step. Key presses work the same way: they are fed first and take effect
 * in the next step.
 */
using System.Numerics;
using Brindor.Core.Terrain;
using Brindor.Engine.Hosting;
using Brindor.Engine.Input;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Terrain;

public sealed class TerrainPrototypeTests : IDisposable
{
    /// <summary>
    /// Atlases built without a texture share this instance. The row with its own 1 by 1 texture
    /// therefore differs in nothing but the instance, which shows that textures are compared by
    /// identity and not by size.
    /// </summary>
    private static readonly Texture2D Grass = new(1, 1);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row is compared with a default Atlas(), whose colour is (1, 0.5, 0, 1). A green of
    /// about 0.500001 still counts as equal while 0.6 does not, so colours are compared with a
    /// tolerance. Missing priorities are unequal to a list holding 1.
    /// </summary>
    public static TheoryData<TerrainTextureAtlas, bool> Atlases =>
        new()
        {
            { Atlas(), true },
            { Atlas(colour: new Vector4(1, 0.5f + 1e-6f, 0, 1)), true },
            { Atlas(colour: new Vector4(1, 0.6f, 0, 1)), false },
            { Atlas(withPrios: false), false },
            { Atlas(depth: 0.75f), false },
            { Atlas(texture: new Texture2D(1, 1)), false },
        };

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Atlases_are_equal_with_the_same_textures_and_near_colours_priorities_and_depth(
        TerrainTextureAtlas other,
        bool equal
    ) => Assert.Equal(equal, Atlas().Equals(other));

    [Fact]
    public void A_centred_grid_of_sixteen_cells_spans_four_units_each_way_and_gets_its_own_material()
    {
        var source = new Material();
        source.SetColor(ShaderProperties.Color, new Vector4(0, 1, 0, 1));
        var grid = new SceneObject("Grid").AddComponent<StageEditorGrid>();
        grid.Center = true;
        grid.ShowGrid = true;
        grid.Material = source;
        _host.Step();

        Assert.Equal(new Vector3(-4, 0, -4), grid.Mesh.Bounds.Min);
        Assert.Equal(new Vector3(4, 0, 4), grid.Mesh.Bounds.Max);
        // The cell size and selection texture go into a material the grid made for itself, so the
        // assigned source is not the object that receives them.
        Assert.NotSame(source, grid.GridMaterial);
        Assert.Equal(
            StageEditorGrid.CellSize,
            grid.GridMaterial!.GetFloat(StageEditorGrid.CellSizeProperty)
        );
        Assert.Same(
            grid.SelectionTexture,
            grid.GridMaterial.GetTexture(StageEditorGrid.SelectionTextureProperty)
        );
        Assert.Equal((16, 16), (grid.SelectionTexture!.Width, grid.SelectionTexture.Height));
    }

    [Fact]
    public void An_older_footprint_fades_over_ten_passes_and_is_gone_while_the_newest_stays_full()
    {
        var test = StampTest();
        _host.Step();
        Assert.Single(test.AllStamps);

        // The component has made one stamp by itself during the step, so this is the second one
        // and index 0 is the older.
        test.AddNewStamp(new Vector2(0.5f, 0.5f));
        var older = test.AllStamps[0];
        var intensities = new List<float>();
        for (var pass = 0; pass < 10; pass++)
        {
            // The age is read before each pass, so the list runs from 10 to 1. The tenth pass
            // takes the stamp below 1, and it leaves the list.
            intensities.Add(older.Age);
            test.AgeStamps();
        }

        Assert.Equal([10, 9, 8, 7, 6, 5, 4, 3, 2, 1], intensities);
        // The newest stamp carries -1 in place of a countdown, and ten passes leave that
        // unchanged.
        Assert.Equal(-1, Assert.Single(test.AllStamps).Age);
        Assert.Equal(Vector4.One, test.DynamicSplat!.GetPixel(5, 5));
    }

    [Fact]
    public void The_stamp_key_draws_a_footprint_at_its_position_and_the_reset_key_clears_the_map()
    {
        var test = StampTest();
        test.UvPosition = new Vector2(0.25f, 0.75f);
        _host.Step();

        KeyboardInput.Feed("s", [], KeyModifiers.None);
        _host.Step();
        // On the 8 by 8 map, UV (0.25, 0.75) scales to (2, 6), and the one-pixel stamp is expected
        // one pixel further on both axes, at (3, 7). In the same way (0.5, 0.5) ends at (5, 5) in
        // the fading test.
        Assert.Equal(Vector4.One, test.DynamicSplat!.GetPixel(3, 7));

        KeyboardInput.Feed("c", [], KeyModifiers.None);
        _host.Step();
        // Clearing restores the base map, so the pixel is compared with the base and not with a
        // fixed colour.
        Assert.Equal(test.BaseSplat!.GetPixel(3, 7), test.DynamicSplat!.GetPixel(3, 7));
    }

    // An 8 by 8 splat map and a one-pixel stamp of full dirt.
    private static SplatStampTest StampTest()
    {
        // The textures must be in place before the caller's first step, because the component
        // already stamps during it.
        var test = new SceneObject("Building").AddComponent<SplatStampTest>();
        test.DynamicSplat = new Texture2D(8, 8);
        test.BaseSplat = new Texture2D(8, 8);
        test.StampTexture = new Texture2D(1, 1);
        test.StampTexture.SetPixel(0, 0, Vector4.One);
        return test;
    }

    /// <summary>
    /// An argument changes one property and leaves the rest at the default, so an unequal row has a
    /// single cause. Without priorities the property is null, not an empty list.
    /// </summary>
    private static TerrainTextureAtlas Atlas(
        Vector4? colour = null,
        bool withPrios = true,
        float depth = 0.5f,
        Texture2D? texture = null
    ) =>
        new()
        {
            Textures = [texture ?? Grass],
            Colors = [colour ?? new Vector4(1, 0.5f, 0, 1)],
            Prios = withPrios ? [1f] : null,
            Depth = depth,
        };
}
