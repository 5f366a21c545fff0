/*
 * Tests how sprites are batched, tinted and mapped onto their texture, and how a trail becomes a
 * ribbon mesh. Sprite renderers come from Flat, which lays them on the ground, and camera and
 * draw-list access come from RenderScene. Scene tests place their objects, step the host and then
 * read the single transparent batch, while the quad test asks SpriteRenderer for a mesh without
 * drawing.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Sprites;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;
using Brindor.Engine.UI;
using static Brindor.Engine.Tests.Rendering.RenderScene;

namespace Brindor.Engine.Tests.Rendering.Sprites;

public sealed class SpriteAndTrailTests : EngineTest
{
    private static readonly Texture2D Disc = new(8, 8) { Name = "Disc" };

    [Fact]
    public void Sprites_on_the_ground_of_one_picture_draw_in_one_blended_call_with_their_tints()
    {
        Camera(new Vector3(0, 10, -6));
        var shadow = new Sprite("Shadow", new Vector2(8, 8), Disc, new Rect(0, 0, 1, 1));
        var tints = new List<Vector4>();
        for (var i = 0; i < 3; i++)
        {
            var flat = Flat(new Vector3(i - 1, 0.01f, 0), shadow);
            flat.Color = Color.FromArgb(128, 0, 0, 0);
        }
        // A renderer without a sprite and a disabled one must add nothing, so the batch below
        // still counts 3 instances.
        Flat(Vector3.Zero, null);
        var hidden = Flat(Vector3.Zero, shadow);
        hidden.Enabled = false;

        Host.Step();

        var batch = Assert.Single(OnlyList().Batches(RenderPass.Transparent));
        Assert.Equal(3, batch.InstanceCount);
        Assert.Same(Disc, batch.Material.GetTexture(ShaderProperties.MainTexture));
        // Compares by reference: the same sprite must give the same quad object, which lets its
        // renderers share a batch.
        Assert.Same(SpriteRenderer.QuadFor(shadow), batch.Mesh);
        Assert.All(
            OnlyList().Instances.ToArray(),
            i => Assert.Equal(new Vector4(0, 0, 0, 128f / 255), i.Tint)
        );
        Assert.Empty(OnlyList().Batches(RenderPass.Shadow));
        // Markers stay bright while the world is darkened for aiming.
        ShaderGlobals.EnableKeyword(Engine.Rendering.Particles.ShaderKeywords.Darken);
        Assert.Equal(1, SurfaceLook.Of(batch.Material).Brightness);
        Assert.Equal(1, SurfaceLook.Of(SpriteRenderer.MaterialFor(null)).Brightness);
    }

    [Fact]
    public void A_sprite_quad_covers_its_region_of_the_texture_and_faces_both_ways()
    {
        // The region starts at (0.5, 0) and is 0.5 wide and 0.25 high, so its far corner is (1,
        // 0.25). The mesh still measures 1 by 1, whatever the size of the region.
        var corner = new Sprite("Corner", new Vector2(4, 4), Disc, new Rect(0.5f, 0, 0.5f, 0.25f));

        var quad = SpriteRenderer.QuadFor(corner);

        // Taking the minimum and maximum per component finds the corners without relying on vertex
        // order.
        Assert.Equal(new Vector2(0.5f, 0), quad.Uv.Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(1, 0.25f), quad.Uv.Aggregate(Vector2.Max));
        Assert.Equal(new Vector3(1, 1, 0), quad.Bounds.Size);
        // Two triangles for each side, so the sprite shows from the front and from behind.
        Assert.Equal(4, quad.TriangleSpan.Length / 3);
    }

    [Fact]
    public void A_trail_keeps_the_places_of_its_last_seconds_as_a_ribbon_facing_the_camera()
    {
        Camera(new Vector3(0, 10, -1));
        var bolt = new SceneObject("Bolt");
        var trail = bolt.AddComponent<TrailRenderer>();
        (trail.Time, trail.StartWidth, trail.EndWidth) = (0.45f, 0.4f, 0);

        for (var frame = 0; frame < 30; frame++)
        {
            // The move comes before the step so that the step records the new place. The last
            // frame, 29, puts the bolt at 29 * 0.5 - 12 = 2.5, which is the newest position
            // checked below.
            bolt.Transform.Position = new Vector3(frame * 0.5f - 12, 0, 0);
            Host.Step(1, 0.1f);
        }

        // Places older than 0.45 s are gone: those of the last five frames remain.
        Assert.Equal(5, trail.PositionCount);
        // Positions run from oldest to newest, with ages from 0.4 s down to 0. A time of 0.45 s
        // lies midway between two steps, so rounding cannot change how many remain.
        Assert.Equal(new Vector3(2.5f, 0, 0), trail.GetPosition(trail.PositionCount - 1));
        var batch = Assert.Single(OnlyList().Batches(RenderPass.Transparent));
        var ribbon = batch.Mesh.Vertices;
        // Each of the 5 places gives two vertices, one per edge of the ribbon, with the tail pair
        // first and the head pair last.
        Assert.Equal(10, ribbon.Length);
        // Seen from above while moving along x, it spreads along z: full width at the head, none at the tail.
        Assert.Equal(0.4f, Vector3.Distance(ribbon[^1], ribbon[^2]), 4);
        Assert.Equal(0, Vector3.Distance(ribbon[0], ribbon[1]), 4);
        Assert.Equal(0, ribbon[^1].X - ribbon[^2].X, 4);

        trail.Clear();
        // Clearing removes the recorded places, and with emission off the next step leaves the
        // trail empty, so no batch is drawn.
        trail.Emitting = false;
        Host.Step();
        Assert.Equal(0, trail.PositionCount);
        Assert.Empty(OnlyList().Batches(RenderPass.Transparent));
    }

    private static SpriteRenderer Flat(Vector3 position, Sprite? sprite)
    {
        var renderer = new SceneObject("Flat").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Transform.Position = position;
        // A quarter turn about X lays the upright quad, which spans X and Y, flat on the ground.
        renderer.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        return renderer;
    }
}
