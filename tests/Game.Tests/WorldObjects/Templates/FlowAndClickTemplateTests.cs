/*
 * Tests how a step sequence and the tap and swipe templates drive their child charts, taking a
 * child's journal entry as proof that it ran. Run builds a shell around a tree of templates, gives
 * them their world object and steps, so the chart is already live when a test acts. Input then
 * comes as a click on a receiver or dispatcher, a published selection or a direct trigger. The
 * constructor starts the selection service and listens for clicks before a tree exists, so no
 * announcement is missed.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.World.Templates.Flow;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.World;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.WorldObjects.Templates;

/// <summary>Step sequences and the clickable template on a bare shell with the real hub and ticks.</summary>
public sealed class FlowAndClickTemplateTests : WorldFixture
{
    private const uint Id = 7;

    private readonly List<ClickedOnWorldObjectEvent> _clicks = [];

    public FlowAndClickTemplateTests()
    {
        Services.WorldObjectSelectionService = TestSelection.Start(Hub, Registry);
        Hub.Subscribe<ClickedOnWorldObjectEvent>(_clicks.Add, this);
    }

    /// <summary>
    /// Leaves the template's world object unset; Run assigns it once the whole tree has been built.
    /// </summary>
    private T Add<T>(SceneObject shell, Action<T> setup)
        where T : BaseStateChart, new()
    {
        var template = shell.AddComponent<T>();
        setup(template);
        return template;
    }

    private Brindor.Game.World.Objects.WorldObjectComponent Run(
        Func<SceneObject, BaseStateChart> tree,
        bool destroyOnExit = false
    )
    {
        var (worldObject, _) = Shell(Key.OakTree, Id, tree, destroyOnExit);
        // Reaches each template on the shell, not just the root, and comes before Step so that the
        // charts have their world object when the ticks run.
        foreach (var template in worldObject.SceneObject.GetComponents<BaseStateChart>())
            template.WorldObject = worldObject;
        Step();
        return worldObject;
    }

    [Fact]
    public void A_failing_first_step_fails_the_sequence_and_its_successors_never_run()
    {
        Run(
            shell =>
                Add<ThreeStepStateChart>(
                    shell,
                    t =>
                    {
                        // Only this step is told to fail. The other two are there to leave a
                        // journal entry if the sequence ever went on past it.
                        t.Step1 = Template(shell, "one", succeeds: false);
                        t.Step2 = Template(shell, "two");
                        t.Step3 = Template(shell, "three");
                    }
                ),
            // Ending for good: a root that failed at once would start over in the same frame for ever.
            destroyOnExit: true
        );

        // Proves that the sequence started at all; without it, the two absences below would also
        // hold for a chart that never ran.
        Assert.Contains("init one", Journal);
        Assert.DoesNotContain("init two", Journal);
        Assert.DoesNotContain("init three", Journal);
    }

    [Fact]
    public void A_tap_selects_and_runs_the_child_a_failure_makes_it_receptive_again_and_removal_fails_it()
    {
        var clickable = default(ClickableStateChart);
        var tree = Run(
            shell =>
                clickable = Add<ClickableStateChart>(
                    shell,
                    t =>
                    {
                        // The None entry sits between two boxes to show that it yields a null
                        // collider at its own index 1, instead of being skipped and moving the
                        // second box from index 2 to 1.
                        t.ColliderConfig = new ColliderDefinitionConfig
                        {
                            ColliderDefinitions =
                            [
                                new() { Type = ColliderType.Box, BoxSize = Vector3.One },
                                new() { Type = ColliderType.None },
                                new() { Type = ColliderType.Box, BoxSize = Vector3.One },
                            ],
                        };
                        // The child fails rather than waits, which is what sends the template back
                        // to accepting taps within the single step after the click.
                        t.ClickedStateChart = Template(shell, "clicked", succeeds: false);
                    }
                ),
            destroyOnExit: true
        );
        var receiver = tree.SceneObject.GetComponentInChildren<ClickableObject>()!;

        receiver.OnPointerClick();
        Step();

        Assert.Equal([new EntityId(Id)], _clicks.Select(click => click.ReferenceId));
        Assert.Equal(new EntityId(Id), Services.WorldObjectSelectionService.GetSelectedObject());
        Assert.Contains("init clicked", Journal);
        // The journal has just shown that the child ran, so an active receiver here means that the
        // template became receptive again, not that it missed the tap.
        Assert.True(receiver.Active);
        Assert.Null(clickable!.InteractionColliders[1]);
        Assert.All(
            [clickable.InteractionColliders[0], clickable.InteractionColliders[2]],
            c => Assert.True(c!.Enabled)
        );

        // The removal of entity 8 must leave the template of entity 7 alone; only the matching id
        // may end it.
        Hub.Publish(new WorldObjectRemovedEvent(new EntityId(Id + 1)));
        Assert.True(receiver.Active);
        Hub.Publish(new WorldObjectRemovedEvent(new EntityId(Id)));
        Step();
        // The removal failed the template, so the tree ended and its object went.
        Assert.True(tree.IsDestroyed);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_click_on_the_dispatcher_of_an_object_counts_as_a_tap_on_its_entity()
    {
        var tree = Run(shell =>
            Add<ClickableStateChart>(
                shell,
                t => t.ClickedStateChart = Template(shell, "clicked", waits: true)
            )
        );
        // Placed on the same scene object as the world object, whose entity id it announces when
        // clicked.
        var dispatcher = tree.SceneObject.AddComponent<EntityClickedEventDispatcher>();
        TemplateInjector.Fill(dispatcher, Hub);
        // Without an entity beside it, a click tells nobody.
        var bare = new SceneObject("Bare").AddComponent<EntityClickedEventDispatcher>();
        TemplateInjector.Fill(bare, Hub);
        var heard = new List<EntityClickedEvent>();
        Hub.Subscribe<EntityClickedEvent>(heard.Add, this);

        bare.OnPointerClick(new Engine.UI.Events.PointerEventData(0));
        Assert.Empty(heard);
        // One click has two results to check: an event carrying id 7, and the template starting
        // its child although its own receiver was never clicked.
        dispatcher.OnPointerClick(new Engine.UI.Events.PointerEventData(0));
        Step();

        Assert.Equal([new EntityClickedEvent(new EntityId(Id))], heard);
        Assert.Contains("init clicked", Journal);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_selection_made_elsewhere_runs_the_child_without_another_tap()
    {
        Run(shell =>
            Add<ClickableStateChart>(
                shell,
                t => t.ClickedStateChart = Template(shell, "clicked", waits: true)
            )
        );

        // Goes straight to the hub, past both the receiver and the selection service. No step
        // follows, so the child has to start during the publish itself.
        Hub.Publish(new WorldObjectSelectedEvent(new EntityId(Id)));

        Assert.Contains("init clicked", Journal);
        Assert.Empty(_clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_or_swipe_the_restriction_refuses_neither_announces_nor_moves_the_chart(
        bool swipe
    )
    {
        // Held as the shared base type, so that one test body can trigger either kind of template.
        BaseInteractableStateChart? template = null;
        Run(shell =>
            template = swipe
                ? Add<SwipeableStateChart>(
                    shell,
                    t => t.SwipedStateChart = Template(shell, "reacted", waits: true)
                )
                : Add<ClickableStateChart>(
                    shell,
                    t => t.ClickedStateChart = Template(shell, "reacted", waits: true)
                )
        );
        // A whitelist that names neither this object nor its type, and no swiping.
        Services.InputRestrictionService.WhitelistObjects(
            new RestrictPlayerObjectInteractionData
            {
                WorldInteraction = RestrictPlayerObjectInteractionAsset
                    .AllowedPlayerInput
                    .Specified,
                WhiteListedWorldObjects = [],
                SwipingDisabled = true,
            }
        );

        // Calls the template's trigger directly instead of going through a receiver, so what is
        // tested is the refusal on this path and not a receiver that is switched off.
        template!.TriggerInteraction();
        Step();

        Assert.Empty(_clicks);
        Assert.DoesNotContain("init reacted", Journal);
        Assert.Empty(Errors);
    }
}
