/*
 * Covers the tree of scene objects: sibling order, reparenting, activity, world poses, scene
 * membership and lookup of components, children and methods. Most tests build a small tree, change
 * one link and compare the result with the tree's properties or with the callbacks that probes
 * wrote to the journal. Where callbacks are compared, the journal is cleared after setup, since
 * adding a probe writes entries of its own.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Scenes;

public sealed class HierarchyTests : EngineTest
{
    [Fact]
    public void Children_keep_their_order_and_sibling_index_moves_them()
    {
        var parent = new SceneObject("parent");
        var a = new SceneObject("a", parent);
        var b = new SceneObject("b", parent);
        var c = new SceneObject("c", parent);
        parent.AddComponent<Probe>();
        Journal.Clear();

        // Starting from a, b, c, moving c to 0 shifts the others back, which gives c, a, b and
        // puts b at index 2.
        c.SiblingIndex = 0;
        Assert.Equal([c, a, b], parent.Children);
        Assert.Equal(2, b.SiblingIndex);
        a.SiblingIndex = 99; // clamped to the last place
        Assert.Equal([c, b, a], parent.Children);
        // One notice for each of the two moves, so the clamped index still counts as a single
        // change.
        Assert.Equal(["OnChildrenChanged", "OnChildrenChanged"], Journal.Of("parent"));

        var root = new SceneObject("root");
        // Objects without a parent are ordered too, among the root objects of their scene.
        root.SiblingIndex = 0;
        Assert.Same(root, SceneLoader.ActiveScene.RootObjects[0]);
    }

    [Fact]
    public void SetParent_tells_the_moved_subtree_and_both_parents()
    {
        var oldParent = new SceneObject("old");
        var newParent = new SceneObject("new");
        var moved = new SceneObject("moved", oldParent);
        var grandchild = new SceneObject("grandchild", moved);
        foreach (var o in new[] { oldParent, newParent, moved, grandchild })
            o.AddComponent<Probe>();
        Journal.Clear();

        moved.SetParent(newParent);

        // Each parent hears once that its children changed. The moved object and everything below
        // it hear of a new parent, although the grandchild's direct parent is still the same.
        Assert.Equal(["OnChildrenChanged"], Journal.Of("old"));
        Assert.Equal(["OnChildrenChanged"], Journal.Of("new"));
        Assert.Equal(["OnParentChanged"], Journal.Of("moved"));
        Assert.Equal(["OnParentChanged"], Journal.Of("grandchild"));
        Assert.Same(newParent, moved.Parent);
        Assert.Empty(oldParent.Children);
    }

    [Fact]
    public void An_object_cannot_go_under_itself_or_its_descendants()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a);
        var error = Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        // The message has to quote the name of the object that was to be moved, so a log tells
        // which call went wrong.
        Assert.Contains("\"a\"", error.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
        // The refused calls leave the tree as it was, with b still under a.
        Assert.Same(a, b.Parent);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_back_enables()
    {
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var o = new SceneObject("o");
        o.AddComponent<Probe>();
        Journal.Clear();

        o.SetParent(hidden);
        Assert.False(o.ActiveInHierarchy);
        o.SetParent(null);
        Assert.True(o.ActiveInHierarchy);
        // Activity changes before the parent notice in both directions: OnDisable or OnEnable
        // comes first, then OnParentChanged.
        Assert.Equal(
            ["OnDisable", "OnParentChanged", "OnEnable", "OnParentChanged"],
            Journal.Of("o")
        );
    }

    [Fact]
    public void World_pose_stays_on_reparenting_unless_asked_otherwise()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var o = new SceneObject("o");
        o.Transform.Position = new Vector3(1, 2, 3);

        // World position stays by default, so the local values are recomputed. Under a parent of
        // scale 2, a world scale of 1 means a local scale of one half.
        o.SetParent(parent);
        AssertNear(new Vector3(1, 2, 3), o.Transform.Position);
        AssertNear(Vector3.One, o.Transform.LossyScale);

        var kept = new SceneObject("kept");
        kept.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Here the local offset (0, 0, 1) is kept and the world pose follows: doubled to (0, 0,
        // 2), turned to (2, 0, 0), then moved by the parent's 10 to (12, 0, 0).
        kept.SetParent(parent, worldPositionStays: false);
        AssertNear(new Vector3(0, 0, 1), kept.Transform.LocalPosition);
        // Turning 90 degrees about y takes forward (+z) to right (+x); the parent doubles the offset.
        AssertNear(new Vector3(12, 0, 0), kept.Transform.Position);
        AssertNear(Vector3.UnitX, kept.Transform.Forward);
    }

    [Fact]
    public void Children_join_the_scene_of_their_new_parent()
    {
        // The callback fills the scene when it is loaded. Its anchor is the first root object,
        // which serves as the new parent below.
        SceneLoader.Register("other", _ => new SceneObject("anchor"));
        var other = SceneLoader.LoadAdditive("other");
        var o = new SceneObject("o");
        var child = new SceneObject("child", o);
        o.SetParent(other.RootObjects[0]);
        Assert.Same(other, o.Scene);
        Assert.Same(other, child.Scene);
    }

    [Fact]
    public void Components_are_found_by_type_on_the_object_its_parents_and_children()
    {
        var root = new SceneObject("root");
        var marker = root.AddComponent<Marker>();
        var middle = new SceneObject("middle", root);
        var leaf = new SceneObject("leaf", middle);
        var leafProbe = leaf.AddComponent<Probe>();
        var second = leaf.AddComponent<Probe>();

        Assert.Same(marker, leaf.GetComponentInParent<Marker>());
        // Lookup also works by interface, and climbs past the middle object, which has no match.
        Assert.Same(marker, leaf.GetComponentInParent<IMarker>());
        Assert.Same(leafProbe, root.GetComponentInChildren<Probe>());
        Assert.Equal([leafProbe, second], leaf.GetComponents<Probe>());
        Assert.Equal([leafProbe, second], root.GetComponentsInChildren<Probe>());
        // Unlike the lookups above, this one searches only the object itself, and the root holds
        // no probe.
        Assert.Null(root.GetComponent<Probe>());

        // This hides the leaf through its parent, although the leaf itself was never switched off.
        // Searches then skip it unless inactive objects are asked for.
        middle.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(leafProbe, root.GetComponentInChildren<Probe>(includeInactive: true));
        // The path starts below the object it is called on, so root is not named. It also resolves
        // through the inactive middle object.
        Assert.Same(leaf, root.FindChild("middle/leaf"));
        Assert.Null(root.FindChild("middle/none"));
    }

    [Fact]
    public void Layers_and_ids_are_checked_and_unique()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        Assert.NotEqual(a.InstanceId, b.InstanceId);
        // 31 is the highest layer allowed, and the valid range is 0 to 31. The refused values on
        // either side leave it unchanged.
        a.Layer = 31;
        Assert.Throws<ArgumentOutOfRangeException>(() => a.Layer = 32);
        Assert.Throws<ArgumentOutOfRangeException>(() => a.Layer = -1);
        Assert.Equal(31, a.Layer);
    }

    [Fact]
    public void Methods_are_called_by_name_on_every_component_that_has_them()
    {
        var o = new SceneObject("o");
        var receiver = o.AddComponent<EventReceiver>();
        o.AddComponent<Marker>();

        // The receiver's methods are private and still found by name. The marker component has
        // none of them and is passed over, and the result is false only when no component has the
        // method.
        Assert.True(o.SendMessage("OnAnimationEventFired", "step"));
        Assert.True(o.SendMessage("Ping"));
        Assert.False(o.SendMessage("Missing"));
        Assert.Equal(["step", "ping"], receiver.Heard);
    }

    /// <summary>
    /// Compares by distance because rotation and scaling leave small rounding errors in floats. The
    /// message prints both vectors, which a bare boolean assertion would not show.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(
            Vector3.Distance(expected, actual) < 1e-4f,
            $"expected {expected}, got {actual}"
        );

    private interface IMarker;

    private sealed class Marker : Component, IMarker;

    private sealed class EventReceiver : Component
    {
        public List<string> Heard { get; } = [];

        private void OnAnimationEventFired(string name) => Heard.Add(name);

        private void Ping() => Heard.Add("ping");
    }
}
