/*
 * Checks what SceneObject.Instantiate and SceneTemplate hand back: a copied tree whose inner
 * references lead to the copies, while references to things outside the tree stay shared. Each
 * test builds a small original or template, copies or instantiates it and then compares objects by
 * identity. Holder carries the different sorts of reference and value to be copied. SeesChild
 * notes, once and in its own Awake, whether its child already belonged to the same tree, so the
 * tests can tell afterwards whether waking came too early.
 */
using System.Numerics;
using Brindor.Engine.Assets;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Scenes;

public sealed class InstantiateTests : EngineTest
{
    [Fact]
    public void A_copy_points_inside_at_its_own_objects_and_outside_at_the_shared_ones()
    {
        var outside = new SceneObject("outside");
        var settings = new Settings { Name = "settings" };
        var original = new SceneObject("crate");
        original.Transform.Position = new Vector3(1, 2, 3);
        var lid = new SceneObject("lid", original);
        var lidFitting = lid.AddComponent<Fitting>();
        var holder = original.AddComponent<Holder>();
        holder.Sibling = lidFitting;
        holder.Child = lid;
        holder.ChildTransform = lid.Transform;
        holder.Outside = outside;
        holder.Settings = settings;
        // The null entry checks that an empty slot keeps its place in the copied list.
        holder.Fittings = [lidFitting, null];
        holder.FittingArray = [lidFitting];
        holder.Numbers = [1, 2];
        holder.Label = "crate";
        holder.Count = 7;
        // A listener on the original makes HasListeners true there, so the later False shows that
        // subscriptions are not carried into the copy.
        holder.Changed += () => { };

        var copy = SceneObject.Instantiate(original);

        var copyHolder = copy.GetComponent<Holder>()!;
        var copyLid = copy.Children.Single();
        var copyFitting = copyLid.GetComponent<Fitting>()!;
        Assert.NotSame(original, copy);
        Assert.NotSame(lidFitting, copyFitting);
        Assert.Same(copyFitting, copyHolder.Sibling);
        Assert.Same(copyLid, copyHolder.Child);
        Assert.Same(copyLid.Transform, copyHolder.ChildTransform);
        Assert.Same(copyHolder, copyHolder.Self);
        Assert.Same(outside, copyHolder.Outside);
        Assert.Same(settings, copyHolder.Settings);
        Assert.Equal([copyFitting, null], copyHolder.Fittings);
        Assert.NotSame(holder.Fittings, copyHolder.Fittings);
        Assert.Same(copyFitting, copyHolder.FittingArray.Single());
        // The copy's list now holds three numbers; the original must still hold two, which proves
        // the list itself was duplicated and not just referenced.
        copyHolder.Numbers.Add(3);
        Assert.Equal([1, 2], holder.Numbers);
        Assert.Equal(("crate", 7), (copyHolder.Label, copyHolder.Count));
        Assert.False(copyHolder.HasListeners);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal("crate", copy.Name);
    }

    [Fact]
    public void A_copy_wakes_whole_and_keeps_active_flags_and_layers()
    {
        var original = new SceneObject("o") { Layer = 5 };
        var hiddenChild = new SceneObject("hidden", original);
        hiddenChild.SetActive(false);
        hiddenChild.AddComponent<Probe>();
        // The original's SeesChild woke inside AddComponent, before Child was set, so its own flag
        // is false. A true flag on the copy can only come from the copy's own Awake.
        original.AddComponent<SeesChild>().Child = hiddenChild;
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        // Local x 1 under a parent at x 10 must give world x 11, so the copy keeps its local pose,
        // not its world pose.
        original.Transform.LocalPosition = new Vector3(1, 0, 0);
        Journal.Clear();

        var copy = SceneObject.Instantiate(original, parent);

        var seer = copy.GetComponent<SeesChild>()!;
        Assert.True(seer.ChildWasCopyInAwake);
        Assert.Equal(5, copy.Layer);
        Assert.False(copy.Children[0].ActiveSelf);
        Assert.Empty(Journal.Entries); // the hidden child's probe sleeps until shown
        Assert.Same(parent, copy.Parent);
        Assert.Equal(new Vector3(11, 0, 0), copy.Transform.Position);
    }

    [Fact]
    public void Instantiating_a_component_answers_the_copy_of_that_component()
    {
        var original = new SceneObject("o");
        original.AddComponent<Fitting>();
        var second = original.AddComponent<Fitting>();
        var copy = SceneObject.Instantiate(second);
        // Index 1 is the second Fitting. With two of the same type, a lookup by type alone would
        // answer the first.
        Assert.Same(copy.SceneObject.Components[1], copy);
    }

    [Fact]
    public void A_template_builds_a_whole_tree_before_anything_wakes()
    {
        var template = new SceneTemplate(
            "crate",
            () =>
            {
                var root = new SceneObject("crate");
                // SeesChild is added before its Child exists, so if it woke inside AddComponent,
                // as it does outside a template, the flag would stay false.
                var seer = root.AddComponent<SeesChild>();
                seer.Child = new SceneObject("lid", root);
                return root;
            }
        );
        Resources.Register("Templates/Crate", template);

        var seer = Resources.Load<SceneTemplate>("Templates/Crate")!.Instantiate<SeesChild>();

        Assert.True(seer.ChildWasCopyInAwake);
    }

    private sealed class Settings : DataAsset;

    private sealed class Fitting : Component;

    private sealed class Holder : Component
    {
        public Holder() => Self = this;

        public event Action? Changed;

        public Holder Self { get; private set; }

        public Fitting? Sibling { get; set; }

        public SceneObject? Child { get; set; }

        public Transform? ChildTransform { get; set; }

        public SceneObject? Outside { get; set; }

        public Settings? Settings { get; set; }

        public List<Fitting?> Fittings { get; set; } = [];

        public Fitting[] FittingArray { get; set; } = [];

        public List<int> Numbers { get; set; } = [];

        public string Label { get; set; } = "";

        public int Count { get; set; }

        /// <summary>
        /// C# lets an event be compared with null only inside its declaring class, so the test
        /// needs this property.
        /// </summary>
        public bool HasListeners => Changed is not null;
    }

    private sealed class SeesChild : Component
    {
        public SceneObject? Child { get; set; }

        public bool ChildWasCopyInAwake { get; private set; }

        /// <summary>
        /// A child still belonging to the original has the original as its parent, so a reference
        /// that was not redirected gives false, as does a null one.
        /// </summary>
        protected override void Awake() =>
            ChildWasCopyInAwake = Child is not null && ReferenceEquals(Child.Parent, SceneObject);
    }
}
