/*
 * Checks the mesh modifiers by handing each a small hand-built mesh, calling ModifyMesh directly
 * and reading the vertices back. Quad lists its corners bottom-left, top-left, top-right,
 * bottom-right, and Stream flattens the mesh into triangle vertices, so stream indices 0, 1 and 2
 * stand for the first three corners. Changing that corner order would break the indexed
 * assertions. The last test takes the other route: it builds a UiDrawList, so the engine itself
 * runs the modifiers on an image.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;
using Brindor.Engine.UI.Effects;
using Brindor.Game.Tests.UI.Animation;
using Brindor.Game.UI.MeshEffects;

namespace Brindor.Game.Tests.UI.MeshEffects;

public sealed class MeshEffectTests : WidgetTest
{
    private static readonly UiColor32 Grey = new(128, 128, 128, 255);

    /// <summary>
    /// The cell count is rounded up on each axis: 100 / 30 gives 4 columns and 40 / 30 gives 2
    /// rows, so 8 quads. A quad smaller than one cell stays whole. A size of zero must still end in
    /// a finite mesh, here 300 by 300 quads.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 30, 30, 8)]
    [InlineData(10, 10, 30, 30, 1)]
    [InlineData(3, 2, 0, 0, 300 * 300)]
    public void A_quad_is_cut_into_cells_of_about_the_tessellation_size(
        float width,
        float height,
        float sizeX,
        float sizeY,
        int quads
    )
    {
        var tessellator = Component<UiTessellator>();
        tessellator.TessellationSizeX = sizeX;
        tessellator.TessellationSizeY = sizeY;
        var mesh = Quad(width, height);

        tessellator.ModifyMesh(mesh);

        // Each quad is drawn as two triangles, so it counts for six indices.
        Assert.Equal(quads * 6, mesh.CurrentIndexCount);
    }

    [Fact]
    public void Tessellated_vertices_blend_place_and_texture_and_keep_the_first_corners_colour()
    {
        var tessellator = Component<UiTessellator>();
        var mesh = Quad(60, 30, first: Grey);

        tessellator.ModifyMesh(mesh);
        var stream = Stream(mesh);

        Assert.Equal(12, stream.Count);
        Assert.All(stream, v => Assert.Equal(Grey, v.Color));
        Assert.All(stream, v => Assert.Equal(Vector2.Zero, v.Uv2));
        // The cut adds a vertex halfway along the top edge. Between (-30, 15) and (30, 15) that is
        // (0, 15), and between the texture coordinates (0, 1) and (1, 1) it is (0.5, 1).
        Assert.Contains(
            stream,
            v =>
                Vector3.Distance(v.Position, new Vector3(0, 15, 0)) < 1e-4f
                && Vector2.Distance(v.Uv0, new Vector2(0.5f, 1)) < 1e-5f
        );
    }

    [Fact]
    public void A_partly_filled_image_quad_is_cut_by_its_longer_extents()
    {
        var image = Component<Image>();
        image.Type = ImageType.Filled;
        var tessellator = image.SceneObject.AddComponent<UiTessellator>();
        var mesh = new UiVertexHelper();
        // A radial fill leaves a quad whose top edge is short and whose bottom edge is long.
        mesh.AddUIVertexQuad([V(0, 0), V(0, 60), V(30, 45), V(90, 0)]);

        tessellator.ModifyMesh(mesh);

        // Three columns by the bottom edge of 90, two rows by the left edge of 60.
        Assert.Equal(3 * 2 * 6, mesh.CurrentIndexCount);
    }

    /// <summary>
    /// The first corner of a 40 wide quad sits at x = -20. An offset of 0.05 on both axes is
    /// ignored and leaves it there, while 10 moves it to -10. Only x is asserted.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f, 0f)]
    [InlineData(10f, -5f, 10f)]
    public void An_offset_moves_the_geometry_unless_it_is_tiny(float x, float y, float moved)
    {
        var offset = Component<UiPositionOffset>();
        offset.Offset = new Vector3(x, y, 0);
        var mesh = Quad(40, 40);

        offset.ModifyMesh(mesh);

        Assert.Equal(-20 + moved, Stream(mesh)[0].Position.X, 4);
    }

    [Fact]
    public void Bending_puts_a_straight_line_on_an_arc_with_its_top_at_the_origin()
    {
        var bending = Component<UiVertexBending>();
        var mesh = new UiVertexHelper();
        mesh.AddUIVertexQuad([V(-100, 0), V(-100, 0), V(100, 0), V(100, 0)]);

        bending.ModifyMesh(mesh);
        var right = Stream(mesh)[2].Position;

        Assert.Equal(100 * MathF.Sin(1), right.X, 3);
        Assert.Equal(100 * MathF.Cos(1) - 100, right.Y, 3);
    }

    [Fact]
    public void A_simple_vertical_gradient_runs_from_colour_b_at_the_bottom_to_colour_a_at_the_top()
    {
        var gradient = Component<UiGradientSimple>();
        var mesh = Quad(40, 40, first: new UiColor32(255, 255, 255, 128));

        gradient.ModifyMesh(mesh);
        var stream = Stream(mesh);

        Assert.Equal(new UiColor32(0, 0, 255, 128), stream[0].Color);
        Assert.Equal(new UiColor32(255, 0, 0, 255), stream[1].Color);
    }

    [Fact]
    public void A_switchable_gradient_takes_a_listed_gradient_by_index_and_forgets_it_when_set_directly()
    {
        var gradient = Component<UiGradientSwitchable>();
        gradient.Gradients =
        [
            Gradient.Between(new Vector4(1, 0, 0, 1), new Vector4(0, 1, 0, 1)),
            Gradient.Between(Vector4.One, Vector4.Zero),
        ];

        gradient.GradientIdx = 1;
        Assert.Equal(Vector4.One, gradient.GetColor(0));
        Assert.Throws<IndexOutOfRangeException>(() => gradient.GradientIdx = 2);
        gradient.Gradient = Gradient.Between(Vector4.Zero, Vector4.One);

        Assert.Equal(UiGradientSwitchable.Invalid, gradient.GradientIdx);
        Assert.Equal(Vector4.One, gradient.GetColor(1));
    }

    /// <summary>
    /// The far corner (1, 1) lands on (0.5, 1) with or without the swap, because its two
    /// coordinates are equal. Only the top-left corner can show that the axes are exchanged before
    /// the rectangle is applied.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 1f)]
    [InlineData(true, 0.5f, 1f)]
    public void Texture_coordinates_are_squeezed_into_the_sub_rectangle(
        bool swap,
        float maxU,
        float maxV
    )
    {
        var uv = Component<UiUvModifier>();
        uv.UvRect = new Engine.UI.Rect(0, 0, 0.5f, 1);
        uv.SwapAxes = swap;
        var mesh = Quad(40, 40);

        uv.ModifyMesh(mesh);
        var stream = Stream(mesh);

        Assert.Equal(new Vector2(maxU, maxV), stream[2].Uv0);
        // Top-left: u 0 and v 1 before, swapped to u 1 and v 0 when the axes are exchanged.
        Assert.Equal(swap ? new Vector2(0.5f, 0) : new Vector2(0, 1), stream[1].Uv0);
    }

    [Fact]
    public void Geometry_without_extent_is_left_as_it_is()
    {
        var host = Rect("line", new Vector2(10, 10)).SceneObject;
        var modifiers = new IUiMeshModifier[]
        {
            host.AddComponent<UiGradientSimple>(),
            host.AddComponent<UiUvModifier>(),
        };
        var mesh = new UiVertexHelper();
        mesh.AddUIVertexQuad([V(5, 5), V(5, 5), V(5, 5), V(5, 5)]);
        var before = Stream(mesh);

        foreach (var modifier in modifiers)
            modifier.ModifyMesh(mesh);

        Assert.Equal(before, Stream(mesh));
    }

    [Fact]
    public void The_engine_draws_an_image_through_its_modifiers_with_colours_per_corner()
    {
        var image = Component<Image>();
        image.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(100, 40);
        image.Color = Color.White;
        image.SceneObject.AddComponent<UiTessellator>();
        var gradient = image.SceneObject.AddComponent<UiGradientSimple>();
        gradient.ColorA = new Vector4(1, 1, 1, 1);
        gradient.ColorB = new Vector4(0, 0, 0, 1);

        var list = new UiDrawList();
        list.Build();

        Assert.Equal(8, list.Quads.Count);
        var bottomRow = list.Quads.Where(q => q.BottomLeft.Position.Y < 530).ToList();
        Assert.Equal(4, bottomRow.Count);
        Assert.All(bottomRow, q => Assert.Equal(0, q.CornerColors!.Value.BottomLeft.X, 2));
        Assert.All(bottomRow, q => Assert.Equal(0.5f, q.CornerColors!.Value.TopLeft.X, 1));
        Assert.Equal(new Vector2(910, 520), list.Quads[0].BottomLeft.Position);
    }

    /// <summary>
    /// The rect's 10 by 10 size does not matter to tests that bring their own mesh; the image test
    /// sets its size again.
    /// </summary>
    private T Component<T>()
        where T : Component, new() =>
        Rect(typeof(T).Name, new Vector2(10, 10)).SceneObject.AddComponent<T>();

    /// <summary>
    /// Starts from UiMeshVertex.Simple so that fields not set here, such as Uv2, hold known values.
    /// A missing colour becomes white, which leaves multiplied colours unchanged, and missing
    /// texture coordinates become zero.
    /// </summary>
    private static UiMeshVertex V(float x, float y, UiColor32? color = null, Vector2? uv = null)
    {
        var vertex = UiMeshVertex.Simple;
        vertex.Position = new Vector3(x, y, 0);
        vertex.Color = color ?? UiColor32.White;
        vertex.Uv0 = uv ?? Vector2.Zero;
        return vertex;
    }

    /// <summary>A centred quad with texture coordinates over 0..1 and an optional colour on its first corner.</summary>
    private static UiVertexHelper Quad(float width, float height, UiColor32? first = null)
    {
        var (w, h) = (width / 2, height / 2);
        var mesh = new UiVertexHelper();
        mesh.AddUIVertexQuad([
            V(-w, -h, first ?? UiColor32.White, new Vector2(0, 0)),
            V(-w, h, null, new Vector2(0, 1)),
            V(w, h, null, new Vector2(1, 1)),
            V(w, -h, null, new Vector2(1, 0)),
        ]);
        return mesh;
    }

    /// <summary>
    /// Fills a new list at each call, so a stream taken before a modifier runs can be compared with
    /// one taken after it.
    /// </summary>
    private static List<UiMeshVertex> Stream(UiVertexHelper mesh)
    {
        var stream = new List<UiMeshVertex>();
        mesh.GetUIVertexStream(stream);
        return stream;
    }
}
