/*
 * Covers a component that switches objects on with a delay, and helpers that find the ground under
 * a finger and decide whether input counts. The enabler gets its routine service and its objects
 * before the first step, because that step starts it. The ground test needs a camera and a
 * collider, while the input rule works on plain Finger values.
 */
using System.Numerics;
using Brindor.Core.Routines;
using Brindor.Core.Tests.Utilities.Support;
using Brindor.Core.Utilities.Effects;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Utilities.Effects;

public sealed class TriggerAndInputTests : SceneTest
{
    [Fact]
    public void Objects_wake_in_the_frame_after_the_enabler_starts()
    {
        var routines = new SceneObject("Routines").AddComponent<CoroutineService>();
        var lamp = new SceneObject("Lamp");
        var sign = new SceneObject("Sign");
        lamp.SetActive(false);
        sign.SetActive(false);
        var enabler = new SceneObject("Enabler").AddComponent<DelayedEnabler>();
        enabler.CoroutineService = routines;
        enabler.SceneObjectsToEnable = [lamp, sign];

        Host.Step();
        // Neither object may be awake after the first step, and both must be after the second.
        var afterStart = lamp.ActiveSelf || sign.ActiveSelf;
        Host.Step();

        Assert.False(afterStart);
        Assert.True(lamp.ActiveSelf && sign.ActiveSelf);
    }

    [Fact]
    public void The_ground_under_a_finger_is_the_first_collider_hit_or_zero()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, 0);
        // The camera looks straight down, parallel to the Y axis, so Z serves as the up direction.
        camera.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        var ground = new SceneObject("Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 4);
        // A box of height 1 centred at -0.5 has its top face at 0, so the hit is the origin.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var centre = new Finger(0, new Vector2(Screen.Width, Screen.Height) / 2, false);

        var hit = InteractionHelper.GetGroundPositionUnderFinger(centre, camera);
        var miss = InteractionHelper.GetGroundPositionAtScreenPosition(Vector3.Zero, camera);

        Assert.True(Vector3.Distance(Vector3.Zero, hit) < 1e-3f, $"hit at {hit}");
        Assert.Equal(Vector3.Zero, miss);
        // A miss and a hit at the origin both read as zero. Raised to 1, the top face lies at 1.5,
        // which a miss cannot return.
        ground.Transform.Position = new Vector3(0, 1, 0);
        Assert.Equal(1.5f, InteractionHelper.GetGroundPositionUnderFinger(centre, camera).Y, 1e-3f);
    }

    [Theory]
    [InlineData(2, false, 1, true)]
    [InlineData(1, true, 1, true)]
    [InlineData(1, false, 1, false)]
    [InlineData(0, false, 1, true)]
    [InlineData(2, false, 2, false)]
    public void Input_is_ignored_for_the_wrong_count_or_a_start_over_the_ui(
        int fingerCount,
        bool overUi,
        int wanted,
        bool ignored
    )
    {
        var fingers = Enumerable
            .Range(0, fingerCount)
            .Select(id => new Finger(id, Vector2.Zero, overUi && id == 0))
            .ToList();

        Assert.Equal(ignored, InteractionHelper.ShouldIgnoreInput(fingers, wanted));
    }
}
