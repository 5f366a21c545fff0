/*
 * Checks how a BehaviourTreeOwner runs selectors, sequences and tasks, one Host.Step at a time.
 * The leaves are under the test's control: Step logs its starts and stops and stays running until
 * Finish is called, while Check answers from a flag the test flips. A test therefore changes
 * something, steps the host and compares the shared log, where the order of entries matters as
 * much as their text. xUnit makes a new instance for each test, so the log and the flag start
 * fresh.
 */
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.BehaviourTrees;

public sealed class BehaviourTreeTests : EngineTest
{
    private readonly List<string> _log = [];
    /// <summary>
    /// Starts as false, so a branch guarded by it is closed until a test opens it.
    /// </summary>
    private readonly Flag _hungry = new();

    [Fact]
    public void A_selector_runs_the_first_branch_whose_condition_holds_and_a_higher_one_takes_over()
    {
        var eat = new Step(_log, "eat");
        var roam = new Step(_log, "roam");
        var owner = Run(
            new BehaviourTree(
                "Animal",
                () => new Selector(new Sequence(new Check(_hungry), eat), roam)
            )
        );

        Host.Step();
        Assert.Equal(["start roam"], _log);
        _hungry.Value = true;
        Host.Step();
        // The higher branch is looked at again while the lower one runs. The order is part of the
        // rule: eat starts first, and only then is roam stopped as interrupted.
        Assert.Equal(["start roam", "start eat", "stop roam interrupted"], _log);
        // A sequence under way carries on even when its condition no longer holds.
        _hungry.Value = false;
        Host.Step();
        // The last entry hasn't moved, so eat was neither stopped nor started again in this step.
        Assert.Equal("stop roam interrupted", _log[^1]);
        eat.Finish(success: true);
        // One step ends the run and the next begins another. The flag is down by now, so the new
        // run passes over eat and starts roam.
        Host.Step(2);
        Assert.Equal("start roam", _log[^1]);
        Assert.True(owner.IsRunning);
    }

    [Fact]
    public void A_sequence_goes_on_when_a_step_ends_and_the_tree_starts_again_when_it_ends()
    {
        var first = new Step(_log, "first");
        var second = new Step(_log, "second");
        Run(new BehaviourTree("Chores", () => new Sequence(first, second)));

        Host.Step();
        // A task that ends by itself logs a plain stop, without "interrupted"; the next step then
        // moves the sequence on to second.
        first.Finish(success: true);
        Host.Step();
        second.Finish(success: true);
        // One tick reports the end of the run, the next begins the next run.
        Host.Step(2);
        Assert.Equal(
            ["start first", "stop first", "start second", "stop second", "start first"],
            _log
        );
    }

    [Fact]
    public void Parameters_read_and_write_the_blackboard_or_keep_a_fixed_value()
    {
        var writer = new Write
        {
            Target = BlackboardParameter<float>.Variable("speed"),
            Value = 2.5f,
        };
        var owner = Run(new BehaviourTree("Write", () => new Sequence(writer)));
        // Repeating has to be off before the first step. Otherwise the owner would go on to
        // another run and IsRunning would not turn false.
        owner.RepeatTree = false;
        Host.Step();
        Assert.Equal(2.5f, owner.Blackboard.Get<float>("speed"));
        Assert.Equal(NodeStatus.Success, owner.LastStatus);
        Assert.False(owner.IsRunning);
    }

    [Fact]
    public void A_task_that_cannot_initialise_fails_without_running_and_stopping_interrupts_the_running_one()
    {
        // The error text keeps OnExecute from being reached, so the log has no "start broken", and
        // the selector goes on to walk within the same step.
        var broken = new Step(_log, "broken") { Error = "no sensor" };
        var walk = new Step(_log, "walk");
        var owner = Run(new BehaviourTree("Broken", () => new Selector(broken, walk)));
        Host.Step();
        owner.StopBehaviour();
        Assert.Equal(["start walk", "stop walk interrupted"], _log);
        Assert.Equal("no sensor", broken.InitializationError);
    }

    private BehaviourTreeOwner Run(BehaviourTree tree)
    {
        var owner = new SceneObject("Animal").AddComponent<BehaviourTreeOwner>();
        owner.SwitchBehaviour(tree);
        return owner;
    }

    /// <summary>
    /// A class and not a plain bool, so that Check shares the object and sees changes made after
    /// the tree was built.
    /// </summary>
    private sealed class Flag
    {
        public bool Value { get; set; }
    }

    private sealed class Check(Flag flag) : ConditionTask
    {
        public override string DisplayText => "Hungry";

        protected override bool OnCheck() => flag.Value;
    }

    /// <summary>
    /// OnExecute only logs and doesn't end the action, which keeps the task running across steps
    /// until Finish or an interruption.
    /// </summary>
    private sealed class Step(List<string> log, string name) : ActionTask
    {
        public string? Error { get; init; }

        public override string DisplayText => name;

        public void Finish(bool success) => EndAction(success);

        /// <summary>
        /// Null means the task is ready; a text is the reason it can't run and turns up as
        /// InitializationError.
        /// </summary>
        protected override string? OnInit() => Error;

        protected override void OnExecute() => log.Add($"start {name}");

        protected override void OnStop(bool interrupted) =>
            log.Add(interrupted ? $"stop {name} interrupted" : $"stop {name}");
    }

    /// <summary>
    /// Ends within its own OnExecute, so a sequence holding only this task is over after a single
    /// step.
    /// </summary>
    private sealed class Write : ActionTask
    {
        public BlackboardParameter<float> Target { get; init; } = new();

        public float Value { get; init; }

        public override string DisplayText => "Write";

        protected override void OnExecute()
        {
            Target.Value = Value;
            EndAction(true);
        }
    }
}
