/*
 * Checks behaviours that hang on animator states and on scene objects: state announcements, random
 * variants, turning wings, a billboard and the colliders fed to the navigation mesh. The animator
 * tests share the windmill from the constructor, and TurnOnce takes it from Idle to Turn and back.
 * The remaining tests build their own objects. Time passes only through host steps, and the
 * billboard also needs the end-of-frame tick that EndFrame adds.
 */
using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Tests.Scenery;
using Brindor.Game.Views.Behaviours;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.References;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.Views.Behaviours;

/// <summary>A windmill whose animator idles and, on "Activity" 1, turns its sails once for half a second.</summary>
public sealed class AnimatorStateBehaviourTests : SceneryFixture
{
    private readonly SceneObject _mill;
    private readonly Animator _animator;

    public AnimatorStateBehaviourTests()
    {
        _mill = new SceneObject("Windmill");
        var controller = new AnimatorController("Windmill").AddParameter(
            "Activity",
            AnimatorParameterType.Int
        );
        controller.AddParameter("Variant", AnimatorParameterType.Int);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1, ClipWrapMode.Loop));
        // Two behaviours sit on this state: one announces that it was left, the other writes
        // "Variant" when it is entered.
        var turn = layer
            .AddState("Turn", new AnimationClip("Turn", 0.5f))
            .With(
                new AnimatorStatePublisher
                {
                    Identifier = "Turned",
                    ZoneTypeIdentifier = ZoneTypeNames.Key.None,
                }
            )
            .With(new AnimatorStateSetRandomVariant { Probabilities = [0, 3, 1] });
        idle.AddTransition(turn).When("Activity", ConditionMode.Equals, 1);
        // Exit time 1 is one full pass of the half-second clip.
        turn.AddTransition(idle).AfterExitTime(1);
        _animator = _mill.AddComponent<Animator>();
        _animator.Controller = controller;
    }

    /// <summary>
    /// Takes both forms of the announcement into one list, so leaving Turn once adds two entries:
    /// the text first, then the zone type's name.
    /// </summary>
    private sealed class Listener
        : Component,
            AnimatorStatePublisher.IAnimationStateReceiver,
            AnimatorStatePublisher.IAnimationStateReceiverZoneType
    {
        public List<string> Heard { get; } = [];

        public void OnAnimationStateExit(string identifier) => Heard.Add(identifier);

        public void OnAnimationStateExit(ZoneTypeNames.Key identifier) =>
            Heard.Add(identifier.ToString());
    }

    /// <summary>
    /// Three steps make 0.3 s, enough to enter Turn but not to finish its 0.5 s. "Activity" goes
    /// back to 0 in that time, or Idle would start a second turn. The 0.8 s after it cover the rest
    /// of the clip and the way back.
    /// </summary>
    private void TurnOnce()
    {
        _animator.SetInteger("Activity", 1);
        Host.Step(frames: 3, deltaTime: 0.1f);
        _animator.SetInteger("Activity", 0);
        Host.Step(frames: 8, deltaTime: 0.1f);
    }

    [Fact]
    public void Leaving_a_state_is_announced_to_the_receivers_found_the_first_time()
    {
        var first = _mill.AddComponent<Listener>();
        Host.Step();

        TurnOnce();
        // The receivers were looked up during the first turn, so this one hears nothing of the
        // second. A receiver has to be on the object before the state is first left.
        var late = _mill.AddComponent<Listener>();
        TurnOnce();

        Assert.Equal(["Turned", "None", "Turned", "None"], first.Heard);
        Assert.Empty(late.Heard);
    }

    [Fact]
    public void Entering_a_state_picks_a_variant_by_weight()
    {
        Host.Step();
        TurnOnce();
        // Variant 0 has weight 0, which leaves 1 and 2.
        Assert.InRange(_animator.GetInteger("Variant"), 1, 2);

        // The fixed seed gives the same draws on each run.
        var pick = new AnimatorStateSetRandomVariant
        {
            Probabilities = [0, 3, 1],
            Random = new Random(5),
        };
        var counts = new int[3];
        for (var i = 0; i < 4000; i++)
            counts[pick.GetVariant()]++;
        Assert.Equal(0, counts[0]);
        // Weights 3 and 1 should give about 3000 and 1000 of the 4000 draws, a ratio near 3.
        Assert.InRange(counts[1] / (double)counts[2], 2.6, 3.4);

        // A draw past the last weight yields variant 0, although its own weight is 0.
        pick.Probabilities = [0, 0, 1];
        // The total stays 4, so most draws now fall past the last weight.
        Assert.Contains(0, Enumerable.Range(0, 50).Select(_ => pick.GetVariant()));
    }

    /// <summary>
    /// No weights, a single weight and a total of zero each leave nothing to choose between, and
    /// the answer is index 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 5 })]
    [InlineData(new[] { 0, 0 })]
    public void Without_a_choice_the_variant_is_the_first(int[] weights)
    {
        var pick = new AnimatorStateSetRandomVariant { Probabilities = [.. weights] };
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(0, pick.GetVariant()));
    }

    [Fact]
    public void Mill_wings_turn_ten_degrees_a_second_about_their_axis()
    {
        var wings = new SceneObject("Wings");
        wings.AddComponent<MillWingsRotate>();

        // Twenty steps of 0.1 s are 2 s, which at ten degrees a second makes the 20 degrees
        // expected below.
        Host.Step(frames: 20, deltaTime: 0.1f);

        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(20));
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows a difference of about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, wings.Transform.LocalRotation)) > 0.999f);
    }

    [Fact]
    public void A_billboard_turns_as_the_game_camera_once_there_is_one()
    {
        var references = new GameWorldReferenceService();
        references.Start();
        var sign = new SceneObject("Sign").AddComponent<BillboardAlignTransform>();
        // Switched off while the services go in and on again afterwards, so the behaviour is
        // enabled with them in place.
        sign.SceneObject.SetActive(false);
        TemplateInjector.Fill(sign, references);
        TemplateInjector.Fill(sign, Ticks);
        sign.SceneObject.SetActive(true);
        EndFrame();
        // With no game camera set the sign keeps its rotation, and the tick must pass without one.
        Assert.Equal(Quaternion.Identity, sign.Transform.Rotation);

        var rig = new SceneObject("Game camera").AddComponent<GameCamera>();
        // The lens is a scene object of its own, so the sign has to follow the lens and not the
        // rig, which stays unturned.
        rig.Camera = new SceneObject("Lens").AddComponent<Camera>();
        rig.Camera.Transform.Rotation = Angles.FromEuler(40, 20, 0);
        references.SetGameCamera(rig);
        EndFrame();

        Assert.True(
            MathF.Abs(Quaternion.Dot(rig.Camera.Transform.Rotation, sign.Transform.Rotation))
                > 0.9999f
        );
        references.Stop();
    }

    // The game's root runs the end-of-frame ticks after each frame.
    private void EndFrame()
    {
        Host.Step();
        Ticks.LateUpdateEndOfFrameTick();
    }

    /// <summary>
    /// Stands in for the mesh builder and only keeps the list of current sources. An add is never
    /// merged with an earlier one, so a collider registered twice would show in the comparison.
    /// </summary>
    private sealed class RecordingNavMeshBuilder : INavMeshBuilderService
    {
        public List<(Collider Collider, AreaType Area)> Sources { get; } = [];

        public bool IsUpdating => false;

        public Engine.Navigation.NavigationMeshData? NavMeshData => null;

        public void SetNavMeshUpdatingEnabled(bool enable) { }

        public void AddNavMeshSource(Collider collider, AreaType areaType) =>
            Sources.Add((collider, areaType));

        public void RemoveNavMeshSource(Collider collider) =>
            Sources.RemoveAll(s => s.Collider == collider);

        public System.Collections.IEnumerator UpdateNavMeshAsync()
        {
            yield break;
        }
    }

    [Fact]
    public void Colliders_feed_the_navigation_mesh_exactly_while_their_behaviour_is_enabled()
    {
        var builder = new RecordingNavMeshBuilder();
        var fence = new SceneObject("Fence");
        // Inactive while the parts are put together, so nothing is registered before builder,
        // colliders and area type are set.
        fence.SetActive(false);
        var posts = new List<BoxCollider>
        {
            fence.AddComponent<BoxCollider>(),
            fence.AddComponent<BoxCollider>(),
        };
        var boxes = fence.AddComponent<AddNavMeshBoxCollider>();
        TemplateInjector.Fill(boxes, builder);
        boxes.BoxColliders = posts;
        boxes.AreaType = AreaType.NotWalkable;
        var bridge = fence.AddComponent<AddNavMesh>();
        TemplateInjector.Fill(bridge, builder);
        bridge.NavMesh = fence.AddComponent<MeshCollider>();

        fence.SetActive(true);
        // Order counts in this comparison: the two posts come first, then the bridge. The bridge
        // is Walkable without the test setting an area.
        Assert.Equal(
            [
                (posts[0], AreaType.NotWalkable),
                (posts[1], AreaType.NotWalkable),
                (bridge.NavMesh, AreaType.Walkable),
            ],
            builder.Sources
        );

        fence.SetActive(false);
        Assert.Empty(builder.Sources);
    }
}
