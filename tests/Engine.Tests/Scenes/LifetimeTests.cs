/*
 * Checks when objects and components wake, stop and become absent: deferred and immediate
 * destruction, first activation, switching off a parent, and the start of a new host. The tests
 * move time on with Host.Step and read from Journal what Probe components wrote under each
 * object's name, clearing it first where setup callbacks would get in the way. DestroysInUpdate
 * and DestroysOnDestroy ask for destruction from inside callbacks.
 */
using System.Collections;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Scenes;

public sealed class LifetimeTests : EngineTest
{
    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_then_the_tree_is_absent()
    {
        var root = new SceneObject("root");
        var probe = root.AddComponent<Probe>();
        var child = new SceneObject("child", root);
        child.AddComponent<Probe>();
        // The routine never finishes by itself, so IsDone at the end proves that destroying its
        // component stopped it.
        var routine = probe.StartRoutine(Forever());
        var destroyer = new SceneObject("destroyer").AddComponent<DestroysInUpdate>();
        destroyer.Target = root;
        // Awake and OnEnable already ran inside AddComponent; clearing them leaves Start as the
        // first entry expected.
        Journal.Clear();

        Host.Step();

        // Still there for the rest of the frame in which it was destroyed.
        Assert.Equal(
            [
                "Start",
                "Update",
                "LateUpdate",
                "LateUpdateAfterCamera",
                "LateUpdateEndOfFrame",
                "OnDisable",
                "OnDestroy",
            ],
            Journal.OfWithoutFixedSteps("root")
        );
        // The child was never passed to Destroy; it goes with its parent. The range looks at the
        // last two entries only, whatever the frame wrote before them.
        Assert.Equal(["OnDisable", "OnDestroy"], Journal.Of("child")[^2..]);
        Assert.True(root.IsAbsent());
        Assert.True(child.IsAbsent());
        Assert.True(probe.IsAbsent());
        Assert.True(routine.IsDone);
        Assert.Null(root.GetComponent<Probe>());
        Assert.DoesNotContain(root, SceneLoader.ActiveScene.RootObjects);

        Journal.Clear();
        // The destroyer still holds its target, so this frame calls Destroy on an object that is
        // already gone, and that must stay silent.
        Host.Step();
        Assert.Empty(Journal.Of("root"));
    }

    [Fact]
    public void DestroyImmediate_removes_a_child_at_once_and_tells_the_parent()
    {
        var parent = new SceneObject("parent");
        parent.AddComponent<Probe>();
        var child = new SceneObject("child", parent);
        Journal.Clear();

        // No frame is stepped in this test, so what follows must be done by the call itself.
        SceneObject.DestroyImmediate(child);

        Assert.True(child.IsDestroyed);
        Assert.Empty(parent.Children);
        Assert.Equal(["OnChildrenChanged"], Journal.Of("parent"));
        Assert.Throws<InvalidOperationException>(() => child.SetActive(false));
        // The refused constructor must not leave a half-made object among the roots, which the
        // next check looks for by name.
        Assert.Throws<InvalidOperationException>(() => new SceneObject("orphan", child));
        Assert.DoesNotContain(SceneLoader.ActiveScene.RootObjects, o => o.Name == "orphan");
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_at_the_end_of_the_frame()
    {
        var sceneObject = new SceneObject("o");
        var probe = sceneObject.AddComponent<Probe>();
        SceneObject.Destroy(probe);
        Assert.Same(probe, sceneObject.GetComponent<Probe>());
        Host.Step();
        Assert.Null(sceneObject.GetComponent<Probe>());
        Assert.True(probe.IsAbsent());
        Assert.False(sceneObject.IsAbsent());
    }

    [Fact]
    public void Destroying_twice_and_destroying_from_OnDestroy_are_safe()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        a.AddComponent<DestroysOnDestroy>().Target = b;
        SceneObject.Destroy(a);
        SceneObject.Destroy(a);
        // Object b is first destroyed from a's OnDestroy, while the end-of-frame destruction is
        // under way, yet this single step must finish both.
        Host.Step();
        Assert.True(a.IsDestroyed);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void Awake_waits_until_the_object_is_first_active()
    {
        var sceneObject = new SceneObject("o");
        sceneObject.SetActive(false);
        var probe = sceneObject.AddComponent<Probe>();
        // A whole frame passes while the object is inactive, and not even Awake may be written.
        Host.Step();
        Assert.Empty(Journal.Of("o"));

        sceneObject.SetActive(true);
        Host.Step();
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update"],
            Journal.OfWithoutFixedSteps("o")[..4]
        );
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_stops_its_routines()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var probe = child.AddComponent<Probe>();
        var routine = probe.StartRoutine(Forever());
        Host.Step();
        Journal.Clear();

        // Only the parent's own flag changes. The child keeps ActiveSelf true but loses
        // ActiveInHierarchy, and that is what disables its probe.
        parent.SetActive(false);
        Host.Step();

        Assert.Equal(["OnDisable"], Journal.Of("child"));
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(routine.IsDone);
        Assert.Throws<InvalidOperationException>(() => probe.StartRoutine(Forever()));

        Journal.Clear();
        parent.SetActive(true);
        Host.Step();
        // Awake and Start do not come again, since both ran before the parent was switched off.
        Assert.Equal(["OnEnable", "Update"], Journal.OfWithoutFixedSteps("child")[..2]);
    }

    [Fact]
    public void A_host_reset_leaves_objects_of_the_previous_run_absent()
    {
        var old = new SceneObject("old");
        var probe = old.AddComponent<Probe>();
        // Starting another host is enough to make the old objects absent; nothing here destroys
        // them.
        using var next = new Engine.Hosting.HeadlessHost();
        Assert.True(old.IsAbsent());
        Assert.True(probe.IsAbsent());
        Assert.Empty(SceneLoader.ActiveScene.RootObjects);
    }

    /// <summary>
    /// Yields once a frame without end, so a routine running it is done only when something stops
    /// it.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }

    private sealed class DestroysInUpdate : Component
    {
        public SceneObject? Target { get; set; }

        protected override void Update() => SceneObject.Destroy(Target);
    }

    private sealed class DestroysOnDestroy : Component
    {
        public SceneObject? Target { get; set; }

        protected override void OnDestroy() => SceneObject.Destroy(Target);
    }
}
