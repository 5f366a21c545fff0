/*
 * Exercises the culling service through a real engine camera at the origin: tests place sphere
 * colliders ahead of it or behind it, register them, run frames with Step and compare the
 * callbacks collected in `_heard`. The constructor puts the game camera into the registry and
 * starts the service, so a test can register at once. Later tests use the same camera for the
 * bounding sphere, for a view that waits until its object is off screen, and for the shadow
 * distance derived from the cursor target.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Culling;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Tests.World.Culling;

/// <summary>A game camera at the origin looking along +z; what stands behind it is out of view.</summary>
public sealed class GameWorldCullingServiceTests : WorldFixture
{
    /// <summary>
    /// The camera turns but does not move, so a half turn swaps the two points: z = 10 falls out of
    /// view as z = -10 comes into it.
    /// </summary>
    private static readonly Vector3 InFront = new(0, 0, 10);
    private static readonly Vector3 Behind = new(0, 0, -10);

    private readonly EngineCamera _camera;
    private readonly GameWorldCullingService _culling;
    /// <summary>
    /// Callbacks append in the order in which they fire, and the assertions compare that order.
    /// Tests clear the list after set-up so that later checks see new changes alone.
    /// </summary>
    private readonly List<string> _heard = [];

    public GameWorldCullingServiceTests()
    {
        _camera = new SceneObject("World camera").AddComponent<EngineCamera>();
        var gameCamera = _camera.SceneObject.AddComponent<GameCamera>();
        gameCamera.Camera = _camera;
        Registry.SetGameCamera(gameCamera);
        _culling = TemplateInjector.Fill(new GameWorldCullingService(), Ticks, Registry);
        _culling.Start();
    }

    private static SphereCollider Ball(string name, Vector3 position)
    {
        var carrier = new SceneObject(name);
        carrier.Transform.Position = position;
        return carrier.AddComponent<SphereCollider>();
    }

    // Objects register during a frame's updates, before that frame's view test.
    private void Watch(params Collider[] colliders) =>
        Ticks.TriggerDelayed(() =>
        {
            foreach (var collider in colliders)
                Register(collider);
        });

    private void Register(Collider collider) =>
        _culling.RegisterObject(
            collider,
            () => _heard.Add($"{collider.Name} hidden"),
            () => _heard.Add($"{collider.Name} seen")
        );

    /// <summary>
    /// Sets the yaw outright and does not add to it, so Turn(0) undoes Turn(180).
    /// </summary>
    private void Turn(float degrees) => _camera.Transform.EulerAngles = new Vector3(0, degrees, 0);

    [Fact]
    public void A_new_collider_hears_its_first_state_once_and_then_every_change()
    {
        // Front hears "seen" twice because the view test and the first-state report both reach it.
        // Back was out of view from the start, so the view test finds no change and its first
        // state is its single call.
        Watch(Ball("Front", InFront), Ball("Back", Behind));

        Step(4);
        // The view test of the registering frame reports the change, the next frame each first state.
        Assert.Equal(["Front seen", "Front seen", "Back hidden"], _heard);
        _heard.Clear();

        Turn(180);
        Step();
        Assert.Equal(["Front hidden", "Back seen"], _heard);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Removing_a_middle_collider_moves_the_last_into_its_slot_and_its_events_follow_it()
    {
        // The three fill slots 0, 1 and 2. Removing Middle puts Last into slot 1, whose stored
        // state is "seen", so Last reports "hidden" again although it had done so before the
        // clear.
        var first = Ball("First", InFront);
        var middle = Ball("Middle", InFront);
        var last = Ball("Last", Behind);
        Watch(first, middle, last);
        Step(3);
        _heard.Clear();

        _culling.UnregisterObject(middle);
        Step();
        // The slot was seen with the middle collider in it; it now holds the last one, out of view.
        Assert.Equal(["Last hidden"], _heard);
        _heard.Clear();

        Turn(180);
        Step();
        Assert.Equal(["First hidden", "Last seen"], _heard);
        // Looks up by collider, which proves that the lookup follows Last to its new slot as well
        // as the callbacks do.
        Assert.True(_culling.IsVisible(last));
        Assert.False(_culling.IsRegistered(middle));
    }

    [Fact]
    public void Registrations_beyond_the_capacity_or_twice_are_refused_with_a_logged_error()
    {
        // The constructor has already started the service, so the limit is changed between a Stop
        // and a fresh Start.
        _culling.Stop();
        _culling.MaxCullingObjectCount = 2;
        _culling.Start();
        var first = Ball("First", InFront);
        Watch(first);
        Step(3);
        // First holds one of the two places. Its second registration is refused without replacing
        // the callbacks it has, Second takes the last place, and Third is refused, which gives the
        // two errors in this order.
        _culling.RegisterObject(first, null, () => _heard.Add("again"));
        Register(Ball("Second", InFront));
        Register(Ball("Third", InFront));
        Step(3);

        Assert.Equal(2, Errors.Count);
        Assert.EndsWith(
            "Main/First, to CullingService, because it is already added",
            Errors[0],
            StringComparison.Ordinal
        );
        Assert.Contains(
            "Main/Third, to CullingService, because the capacity is exceeded",
            Errors[1],
            StringComparison.Ordinal
        );
        Assert.DoesNotContain("again", _heard);
    }

    [Theory]
    [InlineData(2, 2, 2, 8)]
    [InlineData(1, 3, 1, 3)]
    public void A_sphere_around_a_collider_takes_its_largest_scaled_extent(
        float x,
        float y,
        float z,
        float radius
    )
    {
        var carrier = new SceneObject("Scaled");
        carrier.Transform.LocalScale = new Vector3(x, y, z);
        // Equal x and y select the box, otherwise the sphere. Box: size (1, 2, 4) times scale 2 is
        // (2, 4, 8), so the radius is 8, the full longest edge and not half of it. Sphere: radius
        // 1 times the largest scale, 3, is 3.
        Collider collider =
            x == y ? carrier.AddComponent<BoxCollider>() : carrier.AddComponent<SphereCollider>();
        if (collider is BoxCollider box)
            box.Size = new Vector3(1, 2, 4);
        else
            ((SphereCollider)collider).Radius = 1;

        Assert.Equal(radius, GameWorldCullingService.BoundingSphereOf(collider).Radius);
    }

    [Fact]
    public void A_culling_view_calls_back_once_its_object_stayed_out_of_view_for_the_wait()
    {
        var time = new TimeService();
        time.Start();
        var tasks = TemplateInjector.Fill(new TimedTaskService(), time, Ticks);
        tasks.Start();
        var ball = Ball("Crop", InFront);
        var view = ball.SceneObject.AddComponent<CullingView>();
        TemplateInjector.Fill(view, _culling);
        TemplateInjector.Fill(view, tasks);
        view.Collider = ball;
        var calls = 0;

        // A wait of 1 outlasts the 10 frames out of view, and coming back cancels it, so there is
        // no call. The later 60 frames out of view complete it. The callback fires once, after
        // which the view has unregistered its collider and stopped waiting.
        view.WaitUntilObjectIsOffScreen(() => calls++, 1);
        Step(30);
        Turn(180);
        Step(10);
        Turn(0);
        Step(30);
        Assert.Equal(0, calls);

        Turn(180);
        Step(60);
        Assert.Equal(1, calls);
        Assert.False(_culling.IsRegistered(ball));
        Assert.False(view.IsWaiting);
    }

    [Theory]
    [InlineData(10, 20)]
    [InlineData(25, 60)]
    [InlineData(40, 100)]
    [InlineData(90, 100)]
    public void The_shadow_distance_follows_the_cameras_zoom(float distance, float shadowDistance)
    {
        var gameCamera = Registry.GameCamera!;
        gameCamera.BuildModeCursorTransform = new SceneObject("Target").Transform;
        // The camera sits at the origin, so the target's z is the distance. The expected values
        // lie on a line from 10 → 20 to 40 → 100: at 25 it gives 20 + 15 / 30 * 80 = 60. Beyond 40
        // the result stays at 100.
        gameCamera.BuildModeCursorTransform.Position = new Vector3(0, 0, distance);
        var adjuster = _camera.SceneObject.AddComponent<ShadowDistanceAdjuster>();
        adjuster.GameCamera = gameCamera;

        Step();

        Assert.Equal(shadowDistance, QualitySettings.ShadowDistance, 0.01f);
        // Without a target there is no distance to follow, and the next frame falls back to 15.
        gameCamera.BuildModeCursorTransform = null;
        Step();
        Assert.Equal(15, QualitySettings.ShadowDistance);
    }

    [Fact]
    public void Switching_the_adjuster_off_keeps_the_zooms_distance_and_switching_its_object_off_falls_back()
    {
        var gameCamera = Registry.GameCamera!;
        gameCamera.BuildModeCursorTransform = new SceneObject("Target").Transform;
        gameCamera.BuildModeCursorTransform.Position = new Vector3(0, 0, 25);
        // The adjuster gets an object of its own, so switching that object off leaves the camera
        // active. No frame runs after the first Step, so the later values come straight from the
        // switches.
        var adjuster = new SceneObject("Shadows").AddComponent<ShadowDistanceAdjuster>();
        adjuster.GameCamera = gameCamera;
        Step();

        adjuster.Enabled = false;
        Assert.Equal(60, QualitySettings.ShadowDistance, 0.01f);
        adjuster.Enabled = true;
        adjuster.SceneObject.SetActive(false);
        Assert.Equal(15, QualitySettings.ShadowDistance);
    }
}
