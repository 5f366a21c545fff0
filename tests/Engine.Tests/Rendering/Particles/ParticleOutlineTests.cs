/*
 * Checks which mesh a textured particle is drawn with: an outline trimmed to the visible part of
 * its picture, or the plain quad. Each test builds a picture with Blob or Opaque, hands it to Puff
 * to set up a camera and one particle, then calls Drawn, which steps a frame and returns the mesh
 * of its single batch. Puff must come before Drawn, because the draw list is filled by the step.
 * Covers, with Flat and Side, serves as an independent geometric check that trimming cuts away
 * nothing visible.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Rendering.Particles;

public class ParticleOutlineTests : EngineTest
{
    private const int PictureSize = 32;

    /// <summary>Samples a side of the quad is tested at, finer than the picture's texels.</summary>
    private const int Samples = 200;

    /// <summary>
    /// Slack for float error when a vertex is compared with its texture coordinate.
    /// </summary>
    private const float Rounding = 1e-5f;

    /// <summary>A soft blob off the centre, low and to the left, so that a picture turned or flipped shows.</summary>
    private static Texture2D Blob()
    {
        // Clamping keeps bilinear samples near one border from blending in texels of the opposite
        // border.
        var picture = new Texture2D(PictureSize, PictureSize) { WrapMode = TextureWrapMode.Clamp };
        for (var y = 0; y < PictureSize; y++)
        {
            for (var x = 0; x < PictureSize; x++)
            {
                var u = (x + 0.5f) / PictureSize;
                var v = (y + 0.5f) / PictureSize;
                // Alpha falls linearly from 1 at (0.3, 0.35) to 0 at a distance of 0.22, so the
                // blob spans about 0.08 to 0.52 across and 0.13 to 0.57 up, leaving a clear margin
                // on each side.
                var fall =
                    1 - Vector2.Distance(new Vector2(u, v), new Vector2(0.3f, 0.35f)) / 0.22f;
                picture.SetPixel(x, y, new Vector4(1, 1, 1, Math.Clamp(fall, 0, 1)));
            }
        }
        picture.Apply();
        return picture;
    }

    private static Texture2D Opaque()
    {
        var picture = new Texture2D(PictureSize, PictureSize);
        for (var y = 0; y < PictureSize; y++)
        {
            for (var x = 0; x < PictureSize; x++)
                picture.SetPixel(x, y, Vector4.One);
        }
        picture.Apply();
        return picture;
    }

    /// <summary>One particle showing <paramref name="picture"/> in front of a camera.</summary>
    private static void Puff(Texture2D? picture, bool animated = false)
    {
        RenderScene.Camera();
        var system = RenderScene.Particle("Puff");
        var material = new Material(name: "Puff") { RenderQueue = RenderQueue.Transparent };
        // With no picture the texture property stays unset, which is the untextured case.
        if (picture is not null)
            material.SetTexture(ShaderProperties.MainTexture, picture);
        system.SceneObject.GetComponent<ParticleSystemRenderer>()!.Material = material;
        system.TextureSheetAnimation.Enabled = animated;
    }

    /// <summary>The mesh the particle is drawn with in the next frame.</summary>
    private Mesh Drawn()
    {
        Host.Step();
        // Fails on no batch as well as on several, so the mesh returned is the only one drawn.
        return Assert.Single(RenderScene.OnlyList().Batches).Mesh;
    }

    [Fact]
    public void A_picture_with_clear_parts_is_drawn_on_less_than_the_quad_and_loses_no_pixel_that_shows()
    {
        var picture = Blob();
        Puff(picture);
        var mesh = Drawn();

        var vertices = mesh.VertexSpan;
        var uvs = mesh.UvSpan;
        for (var i = 0; i < vertices.Length; i++)
        {
            // The quad is centred on the origin with side 1, so adding 0.5 turns a position into
            // its texture coordinate: (-0.2, -0.15) must carry (0.3, 0.35). A mismatch would shift
            // or stretch the picture.
            var shown = new Vector2(vertices[i].X, vertices[i].Y) + new Vector2(0.5f);
            Assert.InRange(Vector2.Distance(shown, uvs[i]), 0, Rounding);
        }
        var covered = 0;
        for (var j = 0; j < Samples; j++)
        {
            for (var i = 0; i < Samples; i++)
            {
                var uv = new Vector2((i + 0.5f) / Samples, (j + 0.5f) / Samples);
                var inside = Covers(mesh, uv - new Vector2(0.5f));
                // A point left outside the mesh must have an alpha of exactly 0, so even the faint
                // rim that filtering spreads around the blob has to be covered.
                if (inside)
                    covered++;
                else
                    Assert.Equal(0, picture.GetPixelBilinear(uv.X, uv.Y).W);
            }
        }
        // At least one of the 40,000 samples must be covered, which rules out an empty mesh, and
        // at most 20,000, which rules out the full quad.
        Assert.InRange(covered, 1, Samples * Samples / 2);
    }

    [Theory]
    [InlineData("opaque", false)]
    [InlineData("blob", true)]
    [InlineData("none", false)]
    public void Pictures_without_clear_parts_animated_sheets_and_untextured_particles_keep_the_quad(
        string picture,
        bool animated
    )
    {
        Puff(
            picture switch
            {
                "opaque" => Opaque(),
                "blob" => Blob(),
                _ => null,
            },
            animated
        );
        Assert.Equal("Particle quad", Drawn().Name);
    }

    [Fact]
    public void A_changed_picture_is_trimmed_anew()
    {
        var picture = Blob();
        Puff(picture);
        // This first frame has the outline made for the clear picture, so the second one shows
        // whether it is wrongly reused after the same texture object changes.
        Assert.Equal("Particle outline", Drawn().Name);
        for (var y = 0; y < PictureSize; y++)
        {
            for (var x = 0; x < PictureSize; x++)
                picture.SetPixel(x, y, Vector4.One);
        }
        picture.Apply();
        Assert.Equal("Particle quad", Drawn().Name);
    }

    /// <summary>Whether a point of the quad's plane lies on one of the mesh's triangles, edges included.</summary>
    private static bool Covers(Mesh mesh, Vector2 point)
    {
        var vertices = mesh.VertexSpan;
        var triangles = mesh.TriangleSpan;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = Flat(vertices[triangles[t]]);
            var b = Flat(vertices[triangles[t + 1]]);
            var c = Flat(vertices[triangles[t + 2]]);
            var (ab, bc, ca) = (Side(a, b, point), Side(b, c, point), Side(c, a, point));
            // The point is inside when it lies on the same side of the three edges. Both signs are
            // accepted, so the winding of a triangle does not matter, and zero counts as on the
            // edge.
            if ((ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0))
                return true;
        }
        return false;
    }

    private static Vector2 Flat(Vector3 vertex) => new(vertex.X, vertex.Y);

    /// <summary>
    /// Cross product of the edge and the point's offset: positive to the left of the edge, negative
    /// to the right, zero on its line. From (0, 0) to (1, 0), the point (0, 1) gives 1.
    /// </summary>
    private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
