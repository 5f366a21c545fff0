/*
 * Checks the life of a world object's shell: its registration under an id, the gate for its view,
 * and the chart made from its tree of templates. Shell creates the object, and its callback
 * returns the root template. The chart does not exist until the first Step, so tests act before
 * that frame to catch the early cases and after it to trigger or inspect the chart. Templates
 * write what they do into Journal, and most order checks compare that list as a whole.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Objects;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Objects;

public sealed class WorldObjectShellTests : WorldFixture
{
    /// <summary>
    /// An activity that does nothing but note its completion, so the gate can be tested without a
    /// chart.
    /// </summary>
    private sealed class Waiter : IStateChartDoActivity
    {
        public event EventHandler? CompleteEvent;

        public event EventHandler? AbortEvent;

        /// <summary>
        /// A count and not a flag, so a gate that completes the same waiter twice shows up as 2.
        /// </summary>
        public int Completed { get; private set; }

        public bool Complete()
        {
            Completed++;
            CompleteEvent?.Invoke(this, EventArgs.Empty);
            return true;
        }

        public IStateChartDoActivity? Split()
        {
            AbortEvent?.Invoke(this, EventArgs.Empty);
            return null;
        }
    }

    [Fact]
    public void A_shell_registers_under_its_id_and_follows_every_change_of_it()
    {
        var (worldObject, _) = Shell(Key.Apartment, 7);
        Assert.Same(worldObject, Registry.GetWorldReference(new EntityId(7)));

        // The same id with another key counts as the same id: nothing moves.
        worldObject.EntityId = new EntityId(7) { Key = 99 };
        // The assignment is dropped altogether: the id keeps its old key, 7, and does not take
        // over 99.
        Assert.Equal(7, worldObject.EntityId.Key);
        Assert.Single(Registry.GetAllWorldReferencesOfType(Key.Apartment));

        worldObject.EntityId = new EntityId(8);
        Assert.False(Registry.TryGetWorldReference(new EntityId(7), out _));
        Assert.Same(worldObject, Registry.GetWorldReference(new EntityId(8)));

        // The invalid id takes the object out of the registry without putting it back under
        // another one.
        worldObject.EntityId = EntityId.Invalid;
        Assert.False(worldObject.IsRegistered);
        Assert.Empty(Registry.GetAllWorldReferencesOfType(Key.Apartment));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Every_waiter_on_a_closed_view_gate_completes_when_it_opens_and_later_ones_at_once()
    {
        var (worldObject, _) = Shell(Key.Apartment, 7);
        var first = new Waiter();
        var second = new Waiter();
        worldObject.WaitForView(first);
        worldObject.WaitForView(second);
        Assert.Equal(0, first.Completed);

        worldObject.UnblockWaitForView();
        var late = new Waiter();
        worldObject.WaitForView(late);
        // The second opening must do nothing, so each waiter, the late one included, still counts
        // one completion.
        worldObject.UnblockWaitForView();

        Assert.Equal([1, 1, 1], new[] { first.Completed, second.Completed, late.Completed });
    }

    [Fact]
    public void The_template_tree_runs_as_one_chart_and_a_shell_marked_for_it_goes_when_the_root_ends()
    {
        JournalTemplate? inner = null;
        var (worldObject, chart) = Shell(
            Key.Apartment,
            7,
            shell =>
            {
                inner = Template(shell, "inner", waits: true);
                var root = Template(shell, "root");
                root.Child = inner;
                return root;
            }
        );
        // The chart is built in the first frame and not when the shell is created.
        Assert.Null(chart.StateChart);

        Step();
        // The parent makes its resources and initialises before its child does either.
        Assert.Equal(["resources root", "init root", "resources inner", "init inner"], Journal);
        Journal.Clear();

        // The inner template is the one that waits. Finishing it also ends the root, which has
        // nothing more to wait for, so cleanup runs from the inside out.
        chart.StateChart!.Trigger(JournalTemplate.Finish);
        // The end of the chart cleans up every template that ever ran, as terminating, in the order built.
        Assert.Equal(
            [
                "cleanup inner ended",
                "cleanup root ended",
                "cleanup root terminating",
                "cleanup inner terminating",
            ],
            Journal
        );
        // The chart has ended within the trigger, but the shell is still registered; it goes in
        // the next frame.
        Assert.True(Registry.TryGetWorldReference(new EntityId(7), out _));

        Step();
        Assert.True(worldObject.IsDestroyed);
        Assert.False(Registry.TryGetWorldReference(new EntityId(7), out _));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_destroy_on_exit_the_root_runs_again_without_making_its_resources_again()
    {
        var (_, chart) = Shell(
            Key.Apartment,
            7,
            shell => Template(shell, "root", waits: true),
            destroyOnExit: false
        );
        Step();

        chart.StateChart!.Trigger(JournalTemplate.Finish);

        // The second "init root" comes without a second "resources root": the resources outlive
        // the cleanup, while initialising is done for each run.
        Assert.Equal(["resources root", "init root", "cleanup root ended", "init root"], Journal);
    }

    [Fact]
    public void A_destroy_event_aborts_the_running_levels_and_destroys_the_shell()
    {
        // Created on the shell but attached to no parent, so it is not part of the tree. It must
        // not become active or appear in the journal, not even during the final cleanup.
        JournalTemplate? never = null;
        var (worldObject, chart) = Shell(
            Key.Apartment,
            7,
            shell =>
            {
                var inner = Template(shell, "inner", waits: true);
                // The abort hooks of every level run first, deepest first; the states left exit after them.
                inner.JournalsExit = true;
                never = Template(shell, "never");
                var root = Template(shell, "root");
                root.Child = inner;
                return root;
            }
        );
        Step();
        // Drops the entries from starting up, so the comparison below covers the destroy event
        // alone.
        Journal.Clear();

        Registry.DestroyWorldReference(new EntityId(7), delayed: false);
        // Each level aborts and cleans up before its parent does. The terminating cleanups come
        // last and run in the order built, root before inner.
        Assert.Equal(
            [
                "abort inner",
                "cleanup inner ended",
                "abort root",
                "cleanup root ended",
                "exit inner",
                "cleanup root terminating",
                "cleanup inner terminating",
            ],
            Journal
        );
        Step();

        Assert.True(worldObject.IsDestroyed);
        Assert.False(worldObject.IsRegistered);
        Assert.False(never!.IsActive);
        Assert.DoesNotContain(Journal, line => line.Contains("never", StringComparison.Ordinal));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// There is no Step between creating the shell and destroying it, so no chart exists that could
    /// take the destroy event. Both settings of delayed must lead to the same end after one frame.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shell_asked_to_go_before_its_chart_is_built_is_destroyed_directly(bool delayed)
    {
        var (worldObject, _) = Shell(
            Key.Apartment,
            7,
            shell => Template(shell, "root", waits: true)
        );

        Registry.DestroyWorldReference(worldObject, delayed);
        Step();

        Assert.True(worldObject.IsDestroyed);
        Assert.False(Registry.TryGetWorldReference(new EntityId(7), out _));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_failing_child_sends_its_parent_down_the_failed_branch()
    {
        // Kept in locals because the shell is marked to go when its root ends, and the outcome of
        // both templates is read after that.
        JournalTemplate? child = null;
        JournalTemplate? root = null;
        Shell(
            Key.Apartment,
            7,
            shell =>
            {
                child = Template(shell, "child", succeeds: false);
                // The root is not told to fail itself, so its failure can come only from the
                // child.
                root = Template(shell, "root");
                root.Child = child;
                return root;
            },
            destroyOnExit: true
        );

        Step(2);

        Assert.True(child!.WasNotSuccessful());
        Assert.True(root!.WasNotSuccessful());
    }

    [Fact]
    public void A_copy_of_an_inactive_shell_template_runs_its_own_tree_under_the_id_it_is_given()
    {
        var (template, _) = Shell(Key.Apartment, 1, shell => Template(shell, "root", waits: true));
        // Gives up id 1 and switches the template off before its first frame, so its own chart is
        // never built; the last assertion relies on this.
        template.EntityId = EntityId.Invalid;
        template.SceneObject.SetActive(false);

        var copy = SceneObject.Instantiate(template.SceneObject);
        var worldObject = copy.GetComponent<WorldObjectComponent>()!;
        // The id is set while the copy is still inactive, so it is in place when the copy's chart
        // is built.
        worldObject.EntityId = new EntityId(5);
        copy.SetActive(true);
        Step();

        var chart = copy.GetComponent<WorldObjectStateChart>()!;
        var root = Assert.IsType<JournalTemplate>(chart.RootStateChart);
        // Instantiating redirects references inside the copied object. The copy's root template
        // must therefore point to the copy and its world object, not back to the template's.
        Assert.Same(copy, root.SceneObject);
        Assert.Same(worldObject, root.WorldObject);
        Assert.True(root.IsActive);
        Assert.Same(worldObject, Registry.GetWorldReference(new EntityId(5)));
        Assert.Null(template.SceneObject.GetComponent<WorldObjectStateChart>()!.StateChart);
    }

    [Fact]
    public void The_chart_viewer_names_a_shell_by_type_and_entity_and_logging_follows_the_switch()
    {
        var (_, chart) = Shell(Key.Apartment, 7, shell => Template(shell, "root", waits: true));
        Step();

        var id = chart.Id!;
        // The full name includes the object's type and entity id, while the template id below is
        // the part that shells have in common.
        Assert.Equal("WorldObjectStateChart_Apartment_EntityId: 7", id.ToString());
        Assert.Equal("WorldObjectStateChart", id.GetTemplateId());
        chart.SetLogging(true);
        Assert.Equal(3, chart.StateChart!.LogLevel);
        chart.SetLogging(false);
        Assert.Equal(0, chart.StateChart.LogLevel);

        // Without a world object there is no type or entity to build a name from, so the id is
        // null and an error is logged. The message is compared word for word.
        var bare = new SceneObject("Bare").AddComponent<WorldObjectStateChart>();
        Assert.Null(bare.Id);
        Assert.Equal(
            ["WorldObjectComponent doesn't not exist on Bare WorldObjectStateChart"],
            Errors
        );
    }
}
