/*
 * Covers destroying objects and components, and finding a transform by name. While the host plays,
 * destruction waits for the end of the frame, so a test steps the host before it checks; outside
 * play it takes effect at once.
 */
using Brindor.Core.Tests.Utilities.Support;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Utilities.SceneObjects;

public sealed class TransformExtensionsTests : SceneTest
{
    private sealed class Marker : Component;

    [Fact]
    public void While_playing_children_go_at_the_end_of_the_frame()
    {
        var hut = new SceneObject("Hut");
        // The array keeps hold of the children after hut's own list has been emptied.
        var children = new[] { new SceneObject("a", hut), new SceneObject("b", hut) };

        hut.Transform.DestroyAllChildren();

        Assert.Equal(2, hut.Children.Count);
        Host.Step();
        Assert.Empty(hut.Children);
        Assert.All(children, child => Assert.True(child.IsAbsent()));
    }

    [Fact]
    public void Outside_play_destruction_is_immediate()
    {
        // Comes before the objects are made, so that they are built in a context that is not
        // playing.
        EngineContext.Begin();
        var hut = new SceneObject("Hut");
        var marker = hut.AddComponent<Marker>();
        var child = new SceneObject("Door", hut);

        marker.Destroy();
        child.Destroy();

        Assert.True(marker.IsAbsent());
        Assert.True(child.IsAbsent());
        Assert.Empty(hut.Children);
    }

    [Fact]
    public void Destroying_no_children_does_nothing()
    {
        var hut = new SceneObject("Hut");

        hut.Transform.DestroyAllChildren();
        Host.Step();

        Assert.False(hut.IsAbsent());
    }

    [Fact]
    public void Find_deep_takes_the_shallowest_match_and_then_the_first_in_child_order()
    {
        var hut = new SceneObject("Hut");
        var left = new SceneObject("Left", hut);
        var right = new SceneObject("Right", hut);
        // This lamp comes first in depth-first order but lies a level below those under Right, so
        // a search by levels has to pass it over.
        new SceneObject("Lamp", new SceneObject("Deep", left));
        var rightLamp = new SceneObject("Lamp", right);
        new SceneObject("Lamp", right);

        // The search includes the transform it starts from.
        Assert.Same(hut.Transform, hut.Transform.FindDeep("Hut"));
        Assert.Same(rightLamp.Transform, hut.Transform.FindDeep("Lamp"));
        // Names are compared with case, and no match gives null.
        Assert.Null(hut.Transform.FindDeep("lamp"));
    }
}
