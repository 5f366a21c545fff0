/*
 * Checks how a collider definition is turned into a collider, and how a range template uses one to
 * notice characters. The definition tests pass the same collider variable by reference through
 * several calls and watch whether the component is kept or replaced. The range tests build a world
 * object whose template creates a child called "RangeCollider", then call the enter and exit
 * notices on that child by hand, so no bodies have to move through the physics.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Colliders;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Colliders;

public sealed class ColliderDefinitionTests : WorldFixture
{
    /// <summary>What walks around: the component a range reacts to.</summary>
    private sealed class Walker : Component;

    /// <summary>
    /// Turns the two range hooks into words in a list, so that their order can be compared.
    /// </summary>
    private sealed class RangeTemplate : BaseCharacterColliderStateChart
    {
        public List<string> Heard { get; } = [];

        protected override void OnCharacterEnteredRange() => Heard.Add("entered");

        protected override void OnCharacterExitedRange() => Heard.Add("left");

        /// <summary>
        /// Names Walker as the component to react to, which is why the test's walking object has to
        /// carry one.
        /// </summary>
        protected override void SetTriggerReactionType(ColliderTrigger trigger) =>
            trigger.SetTriggerReactionType<Walker>();
    }

    /// <summary>
    /// Shared by the tests, which derive variants with "with"; that makes copies, so this one keeps
    /// its values.
    /// </summary>
    private static readonly ColliderDefinition Sphere = new()
    {
        Type = ColliderType.Sphere,
        Offset = new Vector3(0, 1, 0),
        Radius = 2,
    };

    [Fact]
    public void A_definition_reuses_a_collider_of_its_kind_and_replaces_one_of_another()
    {
        var carrier = new SceneObject("Carrier");
        // Starts as null, so the first call has to create the collider and hand it back through
        // the reference.
        Collider? collider = null;
        var box = Sphere with { Type = ColliderType.Box, BoxSize = new Vector3(1, 2, 3) };

        box.ApplyConfigOnCollider(ref collider, carrier);
        var first = Assert.IsType<BoxCollider>(collider);
        (box with { BoxSize = Vector3.One }).ApplyConfigOnCollider(ref collider, carrier);
        // The kind is still a box, so the same component is kept and only its size changes.
        Assert.Same(first, collider);
        Assert.Equal(Vector3.One, first.Size);

        Sphere.ApplyConfigOnCollider(ref collider, carrier);
        var sphere = Assert.IsType<SphereCollider>(collider);
        Assert.Equal((new Vector3(0, 1, 0), 2f), (sphere.Center, sphere.Radius));
        // One step passes before the replaced box is checked, as its destruction need not be
        // complete within the call.
        Step();
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void A_definition_without_a_type_logs_and_leaves_the_collider_alone()
    {
        var carrier = new SceneObject("Carrier");
        Collider? collider = null;

        new ColliderDefinition().ApplyConfigOnCollider(ref collider, carrier);

        Assert.Null(collider);
        Assert.Equal(["Collider Type is not defined"], Errors);
    }

    [Fact]
    public void A_range_reports_characters_while_its_level_runs_and_nothing_once_it_has_ended()
    {
        // Assigned inside the callback, because Shell returns the shell and its chart but not the
        // template.
        RangeTemplate? range = null;
        var (_, chart) = Shell(
            Key.Apartment,
            1,
            shell =>
            {
                range = shell.AddComponent<RangeTemplate>();
                range.ColliderConfig = Sphere;
                // The nested template waits, which keeps the range running until Finish is
                // triggered below.
                range.FinalState = Template(shell, "inside", waits: true);
                return range;
            },
            destroyOnExit: false
        );
        Step();
        var walker = new SceneObject("Walker");
        walker.AddComponent<Walker>();
        var trigger = range!.RangeCollider!;
        Assert.True(trigger.IsTrigger);
        Assert.Equal("RangeCollider", trigger.SceneObject.Name);

        trigger.SceneObject.NotifyTriggerEnter(walker);
        trigger.SceneObject.NotifyTriggerExit(walker);
        // Ends the nested level and with it the range. The shell is not destroyed on exit, so the
        // trigger can still be inspected, now disabled.
        chart.StateChart!.Trigger(JournalTemplate.Finish);

        Assert.Equal(["entered", "left"], range.Heard);
        Assert.False(trigger.Enabled);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_range_without_a_shape_makes_its_trigger_object_without_a_collider()
    {
        RangeTemplate? range = null;
        Shell(
            Key.Apartment,
            1,
            shell =>
            {
                // No ColliderConfig is set here. The child object and its ColliderTrigger are
                // still made, but there is no shape, so RangeCollider stays null.
                range = shell.AddComponent<RangeTemplate>();
                range.FinalState = Template(shell, "inside", waits: true);
                return range;
            }
        );

        Step();

        Assert.Null(range!.RangeCollider);
        var rangeObject = Assert.Single(
            range.SceneObject.Children,
            child => child.Name == "RangeCollider"
        );
        Assert.NotNull(rangeObject.GetComponent<ColliderTrigger>());
        Assert.Null(rangeObject.GetComponent<Collider>());
    }
}
