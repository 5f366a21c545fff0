using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.RenderFixture;
using Brindor.Tests.Support;

namespace Brindor.Tests.Rendering;

/// <summary>
/// The lit meadow's opaque draws come near first, so that the depth test spares what they hide: the blocks, the
/// tower and the trees before the ground they stand on, and the trees of one call from the nearest.
/// </summary>
[Collection(EngineStaticsCollection.Name)]
public class MeadowDrawOrderTests
{
    [Fact]
    public void Opaque_calls_go_near_first_and_the_ground_after_all_that_stands_on_it()
    {
        using var host = new HeadlessHost();
        var camera = FixtureScene.Build();
        host.Step();

        var list = FrameRenderer.DrawLists.Single(l => ReferenceEquals(l.Camera, camera));
        var eye = list.CameraPosition;
        var opaque = list.Batches.Where(b => b.Pass == RenderPass.Opaque).ToList();
        var names = opaque.Select(b => b.Mesh.Name).ToList();

        Assert.Equal("Ground", names[^1]);
        // Made after the red block, the teal one stands nearer the camera.
        Assert.True(
            names.IndexOf("Teal block") < names.IndexOf("Red block"),
            $"The nearer teal block is drawn after the red one: {string.Join(", ", names)}"
        );
        var trees = opaque.Single(b => b.Mesh.Name == "Tree" && !b.Mirrored);
        var distances = list
            .Instances.Slice(trees.FirstInstance, trees.InstanceCount)
            .ToArray()
            .Select(instance => Vector3.Distance(instance.LocalToWorld.Translation, eye))
            .ToList();
        Assert.Equal(4, distances.Count);
        Assert.Equal(distances.Order(), distances);
    }
}
