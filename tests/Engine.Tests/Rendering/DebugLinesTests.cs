/*
 * Checks that debug lines become instances in the camera's draw list and vanish when their time is
 * up. Frames of a fixed 0.1 seconds make the expiry predictable, and the tint tells the lines
 * apart.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Tests.Support;
using static Brindor.Engine.Tests.Rendering.RenderScene;

namespace Brindor.Engine.Tests.Rendering;

public sealed class DebugLinesTests : EngineTest
{
    private const float Frame = 0.1f;

    [Fact]
    public void A_line_is_drawn_in_its_colour_from_start_to_end_until_its_time_runs_out()
    {
        Camera();
        var red = new Vector4(1, 0, 0, 1);
        DebugLines.Draw(new Vector3(-1, 0, 0), new Vector3(2, 0, 4), red, duration: 0.25f);
        DebugLines.Draw(Vector3.Zero, Vector3.UnitY, Vector4.One);
        // Nothing to draw between two equal points.
        DebugLines.Draw(Vector3.One, Vector3.One, Vector4.One, duration: 1);

        Host.Step(deltaTime: Frame);
        var instances = OnlyList().Instances.ToArray();
        Assert.Equal(2, instances.Length);
        var line = Assert.Single(instances, i => i.Tint == red);
        // The matrix maps the local origin to the start and local (0, 0, 1) to the end, so its z
        // axis carries the whole offset, here (3, 0, 4).
        Assert.Equal(new Vector3(-1, 0, 0), Vector3.Transform(Vector3.Zero, line.LocalToWorld));
        var end = Vector3.Transform(Vector3.UnitZ, line.LocalToWorld);
        Assert.Equal(2, end.X, 4);
        Assert.Equal(4, end.Z, 4);
        Assert.All(OnlyList().Batches, batch => Assert.NotEqual(RenderPass.Shadow, batch.Pass));

        // The line of no duration has gone; the red one stays for its quarter second.
        Host.Step(deltaTime: Frame);
        Assert.Equal(1, OnlyList().CountInstances(RenderPass.Opaque));
        // Four frames make 0.4 seconds, past the red line's 0.25 but short of the last line's full
        // second.
        Host.Step(2, Frame);
        Assert.Equal(0, OnlyList().CountInstances(RenderPass.Opaque));
        // The one between equal points waits out its second, drawing nothing.
        Assert.Equal(1, DebugLines.Count);
    }

    [Fact]
    public void A_negative_duration_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            DebugLines.Draw(Vector3.Zero, Vector3.One, Vector4.One, -1)
        );
}
