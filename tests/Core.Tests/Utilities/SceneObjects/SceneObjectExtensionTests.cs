/*
 * Covers extensions that give an object's path, add a component on demand, set a layer on a whole
 * subtree and test a layer mask. The trees are built by passing a parent to the SceneObject
 * constructor; an object without one becomes a root.
 */
using Brindor.Core.Tests.Utilities.Support;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Utilities.SceneObjects;

public sealed class SceneObjectExtensionTests : SceneTest
{
    private sealed class Marker : Component;

    [Fact]
    public void Paths_run_from_the_scene_down_by_name_and_by_sibling_index()
    {
        // Takes index 0 among the roots so that Hut gets 1; Window does the same for Door.
        new SceneObject("Well");
        var hut = new SceneObject("Hut");
        new SceneObject("Window", hut);
        var door = new SceneObject("Door", hut);

        Assert.Equal($"{hut.Scene.Name}/Hut", hut.FullPath());
        Assert.Equal($"{hut.Scene.Name}/Hut/Door", door.FullPath());
        Assert.Equal([1, 1], door.FullPathAsIndex());
    }

    [Fact]
    public void Get_or_create_adds_a_component_only_once()
    {
        var hut = new SceneObject("Hut");

        var first = hut.GetOrCreateComponent<Marker>();

        Assert.Same(first, hut.GetOrCreateComponent<Marker>());
        Assert.Single(hut.Components);
        Assert.True(first.HasComponent<Marker>());
        Assert.False(first.HasComponent<IDisposable>());
    }

    [Fact]
    public void Layers_reach_every_descendant_inactive_ones_too()
    {
        var hut = new SceneObject("Hut");
        var roof = new SceneObject("Roof", hut);
        var chimney = new SceneObject("Chimney", roof);
        roof.SetActive(false);

        hut.SetLayerRecursive(5);

        Assert.All(new[] { hut, roof, chimney }, o => Assert.Equal(5, o.Layer));
    }

    /// <summary>
    /// Layer 32 matches bit 0, in line with C# using the low five bits of an int shift count, so 1
    /// &lt;&lt; 32 is 1. Layer 31 is the sign bit, where the masked result is negative, so a test
    /// for greater than zero would miss it.
    /// </summary>
    [Theory]
    [InlineData(0b100, 2, true)]
    [InlineData(0b100, 3, false)]
    [InlineData(1, 32, true)]
    [InlineData(int.MinValue, 31, true)]
    public void Layer_masks_test_the_layers_bit(int mask, int layer, bool expected) =>
        Assert.Equal(expected, LayerMaskExtension.Contains(mask, layer));
}
