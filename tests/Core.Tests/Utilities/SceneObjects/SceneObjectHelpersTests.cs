/*
 * Covers helpers that walk a hierarchy, list the objects of scenes, build name paths and find
 * objects by hash. Walks visit a parent before its children and finish one branch before the next,
 * and the scene lists keep that order. A hash comes from names, not identity, so objects with the
 * same name and path share it and a lookup returns the first one.
 */
using Brindor.Core.Tests.Utilities.Support;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Utilities.SceneObjects;

public sealed class SceneObjectHelpersTests : SceneTest
{
    [Fact]
    public void Walks_go_depth_first_through_inactive_objects_and_append_after_what_was_there()
    {
        var top = new SceneObject("Top");
        var middle = new SceneObject("Middle", top);
        var leaf = new SceneObject("Leaf", middle);
        var side = new SceneObject("Side", top);
        middle.SetActive(false);
        var visited = new List<SceneObject>();
        // Side is in the list beforehand, to show that collecting appends and does not clear.
        var collected = new List<SceneObject> { side };

        SceneObjectHelpers.ForEachSceneObjectRecursively(top, visited.Add);
        // The starting object is collected as well, so middle comes before leaf.
        SceneObjectHelpers.GetAllChildren(middle, collected);
        // A null start leaves the list as it is, and in the next call the callback is not run.
        SceneObjectHelpers.GetAllChildren(null, collected);
        SceneObjectHelpers.ForEachSceneObjectRecursively(null, _ => Assert.Fail("walked null"));

        Assert.Equal([top, middle, leaf, side], visited);
        Assert.Equal([side, middle, leaf], collected);
    }

    [Fact]
    public void A_child_added_during_the_walk_is_visited_too()
    {
        var top = new SceneObject("Top");
        new SceneObject("Seed", top);
        var names = new List<string>();

        SceneObjectHelpers.ForEachSceneObjectRecursively(
            top,
            o =>
            {
                names.Add(o.Name);
                // Top's children are being walked when Sprout joins them. The walk has to look at
                // the live list, since a copy would miss Sprout and a foreach over a changing List
                // would throw.
                if (o.Name == "Seed")
                    new SceneObject("Sprout", top);
            }
        );

        Assert.Equal(["Top", "Seed", "Sprout"], names);
    }

    [Fact]
    public void Scenes_list_each_root_followed_by_its_descendants()
    {
        Assert.Empty(SceneObjectHelpers.GetAllSceneObjectsInScene());
        var first = new SceneObject("First");
        var child = new SceneObject("Child", first);
        var second = new SceneObject("Second");

        Assert.Equal([first, child, second], SceneObjectHelpers.GetAllSceneObjectsInScene());
        Assert.Equal(
            [first, child, second],
            SceneObjectHelpers.GetAllSceneObjectsInScene(first.Scene)
        );
        Assert.Equal(
            [first, child, second],
            SceneObjectHelpers.GetAllSceneObjectsInAllLoadedScenes()
        );
    }

    [Fact]
    public void Paths_name_the_ancestors_and_hashes_find_the_first_alike_object()
    {
        var top = new SceneObject("Top");
        var middle = new SceneObject("Middle", top);
        var leaf = new SceneObject("Leaf", middle);
        // Builds a second Top, Middle and Leaf with the same names, later than the first.
        var twin = new SceneObject("Leaf", new SceneObject("Middle", new SceneObject("Top")));

        // The path leaves out the object itself and ends in a slash; a root has no ancestors and
        // gives an empty path.
        Assert.Equal("Top/Middle/", SceneObjectHelpers.GetPathInHierarchy(leaf.Transform));
        Assert.Equal("", SceneObjectHelpers.GetPathInHierarchy(top.Transform));
        // The expected value is worked out here because .NET seeds string hashes anew for each
        // process. A fixed number would fail, and a hash kept from one run is no use in the next.
        Assert.Equal(
            "Top".GetHashCode(StringComparison.Ordinal) ^ "".GetHashCode(StringComparison.Ordinal),
            SceneObjectHelpers.GetSceneObjectHash(top)
        );
        Assert.Equal(
            SceneObjectHelpers.GetSceneObjectHash(leaf),
            SceneObjectHelpers.GetSceneObjectHash(twin)
        );
        Assert.Same(
            leaf,
            SceneObjectHelpers.GetSceneObjectByHash(SceneObjectHelpers.GetSceneObjectHash(twin))
        );
        Assert.Same(
            middle,
            SceneObjectHelpers.GetSceneObjectByHash(SceneObjectHelpers.GetSceneObjectHash(middle))
        );
    }

    [Fact]
    public void An_unknown_hash_finds_nothing()
    {
        var top = new SceneObject("Top");

        // The complement differs from Top's hash in every bit, so it cannot match the one object
        // here.
        Assert.Null(
            SceneObjectHelpers.GetSceneObjectByHash(~SceneObjectHelpers.GetSceneObjectHash(top))
        );
    }
}
