/*
 * Draws debug shapes through DebugUtils in a headless host, steps it once and reads the resulting
 * line instances back from the renderer's draw lists. The camera must exist before the step.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Battle.Diagnostics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Battle.Tests.Diagnostics;

public sealed class DebugUtilsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_avoidance_outline_is_drawn_closed_on_the_ground_and_the_unused_shapes_draw_nothing()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, -10);
        camera.Transform.LookAt(Vector3.Zero);
        DebugUtils.DrawVertices(
            [new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 3)],
            Color.Red,
            1
        );
        // These three calls must add no instance, or the count of three below would rise.
        DebugUtils.DrawLine(0, 0, 1, 1);
        DebugUtils.DrawCircle(Vector3.Zero, 1, Color.Red, 1);
        DebugUtils.DrawPlane(Vector3.Zero, Vector3.UnitY, Color.Red, 1);

        _host.Step();

        // A line's matrix carries the local segment from the origin to unit Z onto its world start
        // and end.
        var lines = FrameRenderer
            .DrawLists.Single()
            .Instances.ToArray()
            .Select(line =>
                (
                    Start: Vector3.Transform(Vector3.Zero, line.LocalToWorld),
                    End: Vector3.Transform(Vector3.UnitZ, line.LocalToWorld)
                )
            )
            .ToList();
        // Three corners give three lines only if the outline is closed.
        Assert.Equal(3, lines.Count);
        Assert.All(lines, line => Assert.Equal(0, line.Start.Y, 4));
        // The last corner (2, 3) becomes (2, 0, 3), its second number going to Z, and its line
        // returns to the origin.
        Assert.Equal(new Vector3(2, 0, 3), lines[2].Start);
        Assert.Equal(0, lines[2].End.Length(), 4);
    }
}
