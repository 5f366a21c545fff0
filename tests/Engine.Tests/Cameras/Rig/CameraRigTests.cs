/*
 * Checks which virtual camera a CameraBrain follows, how it moves from one to the next, and how
 * bodies, confiners and extensions shape the view. The constructor puts the brain beside a real
 * camera and records its cuts and activations in _events. Tests then add cameras with Virtual,
 * pass time with Host.Step and read the brain's own transform, where the result lands. Blends are
 * linear over one second, so the seconds stepped are also the fraction of the way covered.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Cameras.Rig;

public class CameraRigTests : EngineTest
{
    private readonly CameraBrain _brain;
    /// <summary>
    /// Kept in the order raised, since tests check that a cut is reported before the activation it
    /// belongs to.
    /// </summary>
    private readonly List<string> _events = [];

    public CameraRigTests()
    {
        _brain = new SceneObject("Main camera")
            .AddComponent<Camera>()
            .SceneObject.AddComponent<CameraBrain>();
        _brain.CameraCut += _ => _events.Add("cut");
        // There is no outgoing camera the first time one goes live, hence the "none".
        _brain.CameraActivated += (incoming, outgoing) =>
            _events.Add($"live {incoming.Name} from {outgoing?.Name ?? "none"}");
    }

    /// <summary>
    /// Where priorities tie, the order of these calls decides, because the newest camera wins.
    /// </summary>
    private static VirtualCamera Virtual(string name, Vector3 position, int priority)
    {
        var camera = new SceneObject(name).AddComponent<VirtualCamera>();
        camera.Transform.Position = position;
        camera.Priority = priority;
        return camera;
    }

    [Fact]
    public void The_highest_priority_goes_live_with_a_cut_then_a_raised_one_blends_in_over_its_time()
    {
        _brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1);
        var low = Virtual("Low", new Vector3(0, 10, 0), 1);
        var high = Virtual("High", new Vector3(10, 10, 0), 5);
        Host.Step();
        Assert.Same(high, _brain.ActiveVirtualCamera);
        // The first camera cuts in although the default is a one-second blend, as there is nothing
        // to blend from.
        Assert.Equal(["cut", "live High from none"], _events);
        Assert.Equal(high.Transform.Position, _brain.Transform.Position);

        low.Priority = 100;
        // The step that notices the new priority also moves the blend on by its own time: 0.5 of 1
        // second puts X halfway from 10 to 0, at 5. Both cameras count as live meanwhile.
        Host.Step(1, 0.5f);
        Assert.True(_brain.IsBlending);
        Assert.True(low.IsLive && high.IsLive);
        Assert.Equal("live Low from High", _events[^1]);
        Assert.Equal(5, _brain.Transform.Position.X, 3);

        // 0.5 + 0.6 passes the one second, so the blend ends exactly on the new camera without
        // running past it.
        Host.Step(1, 0.6f);
        Assert.False(_brain.IsBlending);
        Assert.False(high.IsLive);
        Assert.Equal(low.Transform.Position, _brain.Transform.Position);
        // The blend added no second cut.
        Assert.Single(_events, "cut");
    }

    [Fact]
    public void A_held_brain_pauses_its_blend_and_keeps_a_raised_camera_waiting_until_let_go()
    {
        _brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1);
        var low = Virtual("Low", new Vector3(0, 10, 0), 1);
        var high = Virtual("High", new Vector3(10, 10, 0), 5);
        Host.Step();
        low.Priority = 100;
        Host.Step(1, 0.5f);
        var held = false;
        // The delegate reads the local variable each time it is asked, so the test holds and lets
        // go just by setting held.
        _brain.HoldsBlend = () => held;

        held = true;
        // These 1.5 seconds would finish the blend if they counted; X staying at 5 shows that they
        // don't.
        Host.Step(3, 0.5f);
        Assert.True(_brain.IsBlending);
        Assert.Equal(5, _brain.Transform.Position.X, 3);
        held = false;
        // The blend goes on from where it paused, and 0.5 + 0.6 completes it.
        Host.Step(1, 0.6f);
        Assert.Equal(low.Transform.Position, _brain.Transform.Position);

        // Raised while held: the live camera stays until the hold ends, then the blend begins.
        held = true;
        high.Priority = 200;
        Host.Step(2, 0.5f);
        Assert.Same(low, _brain.ActiveVirtualCamera);
        Assert.Equal(low.Transform.Position, _brain.Transform.Position);
        held = false;
        // Time spent waiting isn't credited to the new blend: only this half second counts, which
        // puts X at 5 on the way from 0 to 10.
        Host.Step(1, 0.5f);
        Assert.Same(high, _brain.ActiveVirtualCamera);
        Assert.Equal(5, _brain.Transform.Position.X, 3);
    }

    [Fact]
    public void A_cut_blend_or_a_disabled_camera_switches_at_once_and_ties_go_to_the_newest()
    {
        _brain.DefaultBlend = CameraBlendDefinition.Cut;
        var first = Virtual("First", new Vector3(1, 0, 0), 10);
        Host.Step();
        var second = Virtual("Second", new Vector3(2, 0, 0), 10);
        Host.Step();
        Assert.Same(second, _brain.ActiveVirtualCamera);
        Assert.False(_brain.IsBlending);

        // With the newer camera gone, the older one of equal priority takes over again.
        second.SceneObject.SetActive(false);
        Host.Step();
        Assert.Same(first, _brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(1, 0, 0), _brain.Transform.Position);
        // One cut for First, one for Second and one for the return to First.
        Assert.Equal(3, _events.Count(e => e == "cut"));
    }

    [Fact]
    public void A_framing_body_keeps_its_distance_behind_the_target_and_a_confiner_keeps_it_in_bounds()
    {
        var target = new SceneObject("Cursor").Transform;
        target.Position = new Vector3(4, 0, 4);
        var camera = Virtual("Build", Vector3.Zero, 10);
        // Looking straight down, "behind" means above, so a distance of 20 from (4, 0, 4) puts the
        // camera at (4, 20, 4).
        camera.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        camera.Follow = target;
        var body = camera.SceneObject.AddComponent<FramingBody>();
        body.CameraDistance = 20;
        camera.Lens = camera.Lens with { FieldOfView = 35 };
        Host.Step();
        AssertNear(new Vector3(4, 20, 4), _brain.Transform.Position);
        Assert.Equal(35, _brain.OutputCamera!.FieldOfView, 3);

        // The body alone would now ask for a height of 40; the confiner's bounds stop it at 30 and
        // leave X and Z, already inside, as they were.
        body.CameraDistance = 40;
        var confiner = camera.SceneObject.AddComponent<CameraConfiner>();
        confiner.Bounds = Bounds.FromMinMax(new Vector3(-10, 0, -10), new Vector3(10, 30, 10));
        Host.Step();
        AssertNear(new Vector3(4, 30, 4), _brain.Transform.Position);
    }

    [Fact]
    public void A_shake_moves_the_picture_for_one_frame_without_moving_the_camera_and_look_at_turns_it()
    {
        var camera = Virtual("Shaky", new Vector3(0, 5, -5), 10);
        var origin = new SceneObject("Origin").Transform;
        camera.LookAt = origin;
        camera.SceneObject.AddComponent<NudgeExtension>();
        // Three frames, so that a nudge carried over from frame to frame would show as X = 3 and
        // not 1.
        Host.Step(3);
        AssertNear(new Vector3(1, 5, -5), _brain.Transform.Position);
        AssertNear(new Vector3(0, 5, -5), camera.Transform.Position);
        // The direction is the one from the unshifted position to the origin; aimed from the
        // nudged place it would also lean towards negative X.
        AssertNear(Vector3.Normalize(new Vector3(0, -5, 5)), _brain.Transform.Forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    private sealed class NudgeExtension : CameraExtension
    {
        protected override void PostPipelineStage(
            VirtualCamera camera,
            CameraStage stage,
            ref CameraState state,
            float deltaTime
        )
        {
            // The hook is told which stage has just run. Without this check the shift could be
            // added for other stages too, and more than once a frame.
            if (stage == CameraStage.Noise)
                state.PositionCorrection += Vector3.UnitX;
        }
    }
}
