/*
 * Checks the ray and sphere casts of the service against real colliders. A camera 20 units up
 * looks straight down, so a cast from the screen centre runs along the Y axis, while other tests
 * cast between world points. Layer masks are set before the service starts, because it takes them
 * over at that moment.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.RayCasts;
using Brindor.Modules.StateCharts.Factory;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Tests.World.RayCasts;

public sealed class RayCastServiceTests : WorldFixture
{
    /// <summary>
    /// Scene objects take the layer as an index and the service takes it as a bit mask, so 8 here
    /// becomes 1 &lt;&lt; 8 = 256 there.
    /// </summary>
    private const int ClickableLayer = 8;
    private const int TerrainLayer = 9;

    private readonly RayCastService _casts;

    public RayCastServiceTests()
    {
        var camera = new SceneObject("World camera").AddComponent<EngineCamera>();
        camera.Transform.Position = new Vector3(0, 20, 0);
        // Looking straight down is parallel to the Y axis, so Z is passed as the up direction to
        // keep the camera's orientation defined.
        camera.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        var gameCamera = camera.SceneObject.AddComponent<GameCamera>();
        gameCamera.Camera = camera;
        Registry.SetGameCamera(gameCamera);
        _casts = TemplateInjector.Fill(
            new RayCastService()
            {
                ClickableLayer = 1 << ClickableLayer,
                TerrainLayer = 1 << TerrainLayer,
            },
            Registry
        );
        _casts.Start();
    }

    private static Vector2 ScreenCentre => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>
    /// Puts a collider of the given type on its own object. The layer is an index, not a mask.
    /// </summary>
    private static T Place<T>(string name, Vector3 position, int layer, bool trigger = false)
        where T : Collider, new()
    {
        var carrier = new SceneObject(name) { Layer = layer };
        carrier.Transform.Position = position;
        var collider = carrier.AddComponent<T>();
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>
    /// From a height of 20 the ground at 8 is closest, but it is on the other layer. Of the
    /// clickable boxes the trigger at 5 comes before the one at 1, so it wins although it is a
    /// trigger.
    /// </summary>
    [Fact]
    public void A_screen_ray_finds_the_nearest_collider_of_its_layer_triggers_included()
    {
        var trigger = Place<BoxCollider>(
            "Tap area",
            new Vector3(0, 5, 0),
            ClickableLayer,
            trigger: true
        );
        Place<BoxCollider>("Lower", new Vector3(0, 1, 0), ClickableLayer);
        Place<BoxCollider>("Ground", new Vector3(0, 8, 0), TerrainLayer);

        Assert.True(_casts.RayCastNearestHit(ScreenCentre, _casts.ClickableLayerMask, out var hit));
        Assert.Same(trigger, hit.Collider);

        var hits = new RaycastHit[4];
        Assert.Equal(2, _casts.RayCast(ScreenCentre, _casts.ClickableLayerMask, hits));
        Assert.Equal(1, _casts.SphereCast(ScreenCentre, 0.5f, _casts.TerrainLayerMask, hits));
    }

    [Fact]
    public void A_ray_that_meets_nothing_within_its_reach_answers_false_with_an_empty_hit()
    {
        // The ball is past the default reach, and a direction of length 3 does not extend the ray
        // as far as this.
        Place<SphereCollider>("Beyond", new Vector3(0, 0, 310), ClickableLayer);

        var found = _casts.RayCastNearestHit(
            Vector3.Zero,
            Vector3.UnitZ * 3,
            _casts.ClickableLayerMask,
            out var hit
        );

        Assert.False(found);
        Assert.Null(hit.Collider);
        Assert.Equal(0, hit.Distance);
    }

    [Fact]
    public void A_sphere_cast_between_two_points_reaches_exactly_to_the_target()
    {
        Place<SphereCollider>("Ball", new Vector3(0, 0, 10), ClickableLayer);
        // With a default reach of 1 the ball could not be hit, so a hit proves that the distance
        // is taken from the two points.
        _casts.DefaultRaycastDistance = 1;
        var hits = new RaycastHit[2];

        // The sphere's front ends at 8 + 0.5 = 8.5, short of the ball's surface. The next cast
        // ends at 9.2 + 0.5 = 9.7 and touches it.
        var short_ = _casts.SphereCast(
            Vector3.Zero,
            new Vector3(0, 0, 8),
            0.5f,
            _casts.ClickableLayerMask,
            hits
        );
        var reaching = _casts.SphereCast(
            Vector3.Zero,
            new Vector3(0, 0, 9.2f),
            0.5f,
            _casts.ClickableLayerMask,
            hits
        );

        Assert.Equal([0, 1], new[] { short_, reaching });
    }

    /// <summary>
    /// Changing the layer on a running service leaves the mask at 256; only a stop and a new start
    /// bring in the value 8.
    /// </summary>
    [Fact]
    public void Masks_are_read_once_per_start()
    {
        _casts.ClickableLayer = 1 << 3;
        Assert.Equal(1 << ClickableLayer, _casts.ClickableLayerMask);

        _casts.Stop();
        _casts.Start();

        Assert.Equal(1 << 3, _casts.ClickableLayerMask);
    }
}
