/*
 * Checks textures and meshes as plain data, without a host or a frame. The texture tests write raw
 * bytes or pixels and read colours back through wrapping, filtering and byte rounding. The mesh
 * tests check winding, bounds and refused input, and the two version counters: one moves with any
 * change of data, the other stays put while only positions and normals move.
 */
using System.Numerics;
using Brindor.Engine.Rendering;

namespace Brindor.Engine.Tests.Rendering;

public sealed class TextureAndMeshTests
{
    /// <summary>
    /// Four bytes fill a 2 by 2 texture of one channel, row by row: pixel (x, y) is at y * 2 + x.
    /// Wrapping turns (-1, 0) into (1, 0), giving 100, and (2, -1) into (0, 1), giving 200.
    /// </summary>
    private static readonly byte[] Ramp = [0, 100, 200, 255];

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 255)]
    [InlineData(-1, 0, 100)]
    [InlineData(2, -1, 200)]
    public void One_channel_point_textures_read_back_grey_and_wrap_at_negative_coordinates(
        int x,
        int y,
        int expected
    )
    {
        var texture = Texture2D.FromRawData(2, 2, TextureFormat.R8, Ramp);
        texture.FilterMode = FilterMode.Point;

        var pixel = texture.GetPixel(x, y);

        Assert.Equal(new Vector4(expected / 255f, expected / 255f, expected / 255f, 1), pixel);
    }

    [Fact]
    public void Bilinear_read_back_blends_the_nearest_pixel_centres()
    {
        var texture = Texture2D.FromRawData(2, 1, TextureFormat.R8, [0, 200]);
        texture.WrapMode = TextureWrapMode.Clamp;

        // The two pixel centres lie at u = 0.25 and 0.75, so 0.5 is an even blend of 0 and 200. At
        // u = 1 the clamp holds the last pixel, where repeating would blend in the first.
        Assert.Equal(0, texture.GetPixelBilinear(0.25f, 0.5f).X, 4);
        Assert.Equal(100 / 255f, texture.GetPixelBilinear(0.5f, 0.5f).X, 4);
        Assert.Equal(200 / 255f, texture.GetPixelBilinear(1f, 0.5f).X, 4);
    }

    [Fact]
    public void Rgba_pixels_set_and_read_back_and_wrong_data_is_refused_whole()
    {
        var texture = new Texture2D(2, 2);
        var colour = new Vector4(1, 0.5f, 0, 1);
        texture.SetPixel(1, 0, colour);
        // Read after SetPixel, so the rise asserted below has to come from Apply.
        var version = texture.Version;
        texture.Apply();

        // Half has no exact byte value, so a channel may come back up to one step of 1/255 away.
        Assert.Equal(colour, texture.GetPixel(1, 0), new ToleranceComparer(1 / 255f));
        Assert.True(texture.Version > version);
        // The ramp holds 4 bytes, but 2 by 2 pixels of four channels need 16. The pixel read
        // afterwards shows that the refused load wrote nothing.
        var error = Assert.Throws<ArgumentException>(() => texture.LoadRawData(Ramp));
        Assert.Contains("takes 16 bytes", error.Message, StringComparison.Ordinal);
        Assert.Equal(colour, texture.GetPixel(1, 0), new ToleranceComparer(1 / 255f));
    }

    [Fact]
    public void Built_boxes_face_outwards_and_bound_their_corners()
    {
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(1, 2, 3), new Vector3(2, 4, 6), Vector4.One)
            .Build();

        Assert.Equal(new Vector3(1, 2, 3), mesh.Bounds.Center);
        Assert.Equal(new Vector3(1, 2, 3), mesh.Bounds.Extents);
        var vertices = mesh.VertexSpan;
        var normals = mesh.NormalSpan;
        var triangles = mesh.TriangleSpan;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (
                vertices[triangles[i]],
                vertices[triangles[i + 1]],
                vertices[triangles[i + 2]]
            );
            // From the box centre to the triangle's centroid, which points out of a convex shape
            // whichever face the triangle is on.
            var outward = (a + b + c) / 3 - mesh.Bounds.Center;
            // Clockwise corners seen from outside: the winding and the stored normal both face out.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0);
            Assert.True(Vector3.Dot(normals[triangles[i]], outward) > 0);
        }
    }

    [Fact]
    public void Meshes_refuse_indices_past_their_vertices_and_arrays_of_the_wrong_length()
    {
        var mesh = new Mesh("Bad");
        Vector3[] three = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];

        // Three bad inputs in turn: index 3 with only vertices 0 to 2, two indices that make no
        // whole triangle, and one normal for three vertices.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetData(three, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => mesh.SetData(three, [0, 1]));
        Assert.Throws<ArgumentException>(() =>
            mesh.SetData(three, [0, 1, 2], normals: [Vector3.UnitY])
        );
        Assert.Equal(0, mesh.VertexCount);
        Assert.Equal(0, mesh.Version);
    }

    [Fact]
    public void Moving_a_mesh_s_vertices_keeps_its_shape_and_refuses_another_count()
    {
        var mesh = new Mesh("Moving");
        mesh.SetData(
            [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            [0, 1, 2],
            colors: [Vector4.One, Vector4.UnitX, Vector4.UnitY]
        );
        var (version, shape) = (mesh.Version, mesh.ShapeVersion);

        mesh.SetPositions(
            [new Vector3(0, 0, 2), new Vector3(1, 0, 2), new Vector3(0, 3, 2)],
            [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ]
        );

        Assert.True(mesh.Version > version);
        Assert.Equal(shape, mesh.ShapeVersion);
        Assert.Equal(new Vector3(0, 3, 2), mesh.Vertices[2]);
        Assert.Equal(Vector3.UnitZ, mesh.Normals[0]);
        Assert.Equal(Vector4.UnitX, mesh.Colors[1]);
        Assert.Equal(3, mesh.Bounds.Max.Y);
        Assert.Throws<ArgumentException>(() => mesh.SetPositions([Vector3.Zero], [Vector3.UnitY]));
        // Dropping the colours changes which data the mesh carries, so unlike a move it raises the
        // shape version.
        mesh.SetColors([]);
        Assert.True(mesh.ShapeVersion > shape);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector4>
    {
        /// <summary>
        /// The pattern "is var d" always matches and only names the difference, whose largest
        /// component is then compared.
        /// </summary>
        public bool Equals(Vector4 x, Vector4 y) =>
            Vector4.Abs(x - y) is var d
            && MathF.Max(MathF.Max(d.X, d.Y), MathF.Max(d.Z, d.W)) <= tolerance;

        public int GetHashCode(Vector4 obj) => 0;
    }
}
