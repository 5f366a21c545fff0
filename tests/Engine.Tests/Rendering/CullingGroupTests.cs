/*
 * Checks when a culling group tells its listener that spheres enter or leave a camera's view. Each
 * test aims a group, hands it spheres, steps the host and compares the events collected. Events
 * come from the frame step, so the listener has to be set before it.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Tests.Support;
using static Brindor.Engine.Tests.Rendering.RenderScene;

namespace Brindor.Engine.Tests.Rendering;

public sealed class CullingGroupTests : EngineTest
{
    [Fact]
    public void Spheres_report_coming_into_and_going_out_of_view_once_each()
    {
        var camera = Camera();
        using var group = new CullingGroup { TargetCamera = camera };
        var spheres = new[]
        {
            new BoundingSphere(Vector3.Zero, 1),
            new BoundingSphere(new Vector3(0, 0, -40), 1),
            // Its centre is out of view, but its edge reaches in.
            new BoundingSphere(new Vector3(30, 0, 0), 26),
        };
        group.SetBoundingSpheres(spheres);
        var events = new List<CullingGroupEvent>();
        group.StateChanged = events.Add;

        Host.Step(2);

        // An event holds the index, whether the sphere is visible now and whether it was before.
        // Sphere 1 starts out of view and reports nothing, and the second frame repeats nothing.
        Assert.Equal(
            [new CullingGroupEvent(0, true, false), new CullingGroupEvent(2, true, false)],
            events
        );
        Assert.True(group.IsVisible(2));
        Assert.False(group.IsVisible(1));

        events.Clear();
        // The spheres are changed in place and not handed over again; the group must notice by
        // itself.
        spheres[0].Position = new Vector3(0, 0, -40);
        spheres[1].Position = new Vector3(1, 0, 0);
        Host.Step();

        Assert.Equal(
            [new CullingGroupEvent(0, false, true), new CullingGroupEvent(1, true, false)],
            events
        );
        Assert.True(events[0].HasBecomeInvisible);
        Assert.True(events[1].HasBecomeVisible);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_other_spheres_still_report()
    {
        using var group = new CullingGroup { TargetCamera = Camera() };
        group.SetBoundingSpheres([new(Vector3.Zero, 1), new(Vector3.UnitX, 1)]);
        var reported = new List<int>();
        group.StateChanged = e =>
        {
            // The index is recorded before the throw, so the list shows that sphere 1 was still
            // reported after sphere 0 failed.
            reported.Add(e.Index);
            if (e.Index == 0)
                throw new InvalidOperationException("listener broke");
        };

        Host.Step();

        Assert.Equal([0, 1], reported);
        Assert.Single(Log.Exceptions);
    }

    [Fact]
    public void A_disposed_group_or_one_without_a_camera_stays_silent()
    {
        var events = 0;
        var spheres = new[] { new BoundingSphere(Vector3.Zero, 1) };
        using var unaimed = new CullingGroup { StateChanged = _ => events++ };
        unaimed.SetBoundingSpheres(spheres);
        var disposed = new CullingGroup { TargetCamera = Camera(), StateChanged = _ => events++ };
        disposed.SetBoundingSpheres(spheres);
        disposed.Dispose();

        Host.Step();

        Assert.Equal(0, events);
    }
}
