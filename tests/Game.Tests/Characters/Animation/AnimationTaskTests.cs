/*
 * Runs animation tasks in small behaviour trees on a cow with a real animator and actor. The
 * constructor builds the cow, its actor and a tree owner; Config and Entry describe what to play,
 * and Run wraps a task in a tree and hands it to the owner. Tests then advance with Tick, which
 * updates the tree directly, or with Step and RunUntil, which let the animator and actor move on
 * too, and read the outcome from the owner's LastStatus. Other tests check configuration data
 * without running a tree.
 */
using Brindor.Engine.BehaviourTrees;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Trees.Animator;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Tests.Characters.Support;
using Brindor.Game.Tests.World.Support;

namespace Brindor.Game.Tests.Characters.Animation;

/// <summary>Animation nodes in a cow's tree, with its real animator and actor.</summary>
public sealed class AnimationTaskTests : WorldFixture
{
    private const int Frames = 30 * 5;

    private readonly Cow _cow;
    private readonly AnimatorBehaviorActor _actor;
    private readonly BehaviourTreeOwner _owner;

    public AnimationTaskTests()
    {
        _cow = new Cow();
        _actor = _cow.AddActor();
        _owner = _cow.Object.AddComponent<BehaviourTreeOwner>();
        // Without repetition a finished tree stays finished, so IsRunning turns false and
        // LastStatus keeps the result the tests wait for.
        _owner.RepeatTree = false;
        Step();
    }

    [Fact]
    public void A_node_runs_until_its_activities_have_played_their_loops_read_from_the_blackboard()
    {
        // The loop count is looked up by this name through the entry's blackboard variable, so it
        // has to be set before the tree runs.
        _owner.Blackboard.Set("chews", 2);
        var task = new AnimatorBehaviorTask
        {
            AnimatorConfig = Config(
                AnimationFinishCondition.AnimationsFinished,
                Entry(_cow.Chew, BlackboardParameter<int>.Variable("chews"))
            ),
        };
        Run(task);
        var entered = 0;
        var wasPlaying = false;
        Host.RunUntil(
            () =>
            {
                var playing = _cow.Access.IsPlayingAnimation(_cow.Chew);
                // Counts changes from not playing to playing, not the frames played: the sequence
                // no, yes, yes, no, yes counts 2. The previous state must be stored on every call,
                // or one loop would be counted repeatedly.
                if (playing && !wasPlaying)
                    entered++;
                wasPlaying = playing;
                return !_owner.IsRunning;
            },
            Frames * 2
        );
        Assert.Equal(NodeStatus.Success, _owner.LastStatus);
        Assert.Equal(2, entered);
        Assert.Null(_actor.CurrentSet);
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_instant_node_succeeds_in_the_step_it_starts_while_its_activity_plays_on()
    {
        var walk = Entry(_cow.Walk, 0);
        // Replaces the loop count mode set by Entry, so the activity outlives the node, which has
        // already succeeded.
        walk.AnimationMode = AnimationMode.Forever;
        Run(
            new AnimatorBehaviorTask
            {
                AnimatorConfig = Config(AnimationFinishCondition.Instant, walk),
            }
        );
        _owner.Tick();
        Assert.Equal(NodeStatus.Success, _owner.LastStatus);
        Step(3);
        Assert.True(_cow.Access.IsPlayingAnimation(_cow.Walk));
    }

    [Fact]
    public void A_node_whose_only_entry_is_inactive_plays_nothing_and_succeeds_after_the_actors_next_frame()
    {
        var chew = Entry(_cow.Chew, 1);
        // An inactive entry is left out of the set. The set is then empty but still exists, so the
        // node stays running after its first tick and ends within the next three frames.
        chew.IsActive = false;
        Run(
            new AnimatorBehaviorTask
            {
                AnimatorConfig = Config(AnimationFinishCondition.AnimationsFinished, chew),
            }
        );
        _owner.Tick();
        Assert.Empty(_actor.CurrentSet!.Activities);
        Host.RunUntil(() => !_owner.IsRunning, 3);
        Assert.Equal(NodeStatus.Success, _owner.LastStatus);
        Assert.False(_cow.Access.IsPlayingAnimation(_cow.Chew));
    }

    // A new parameter entry counts towards the finish: the node waits for the mood to reach its end.
    [Fact]
    public void A_node_waits_for_a_new_parameter_entry_to_reach_its_end()
    {
        var config = Config(AnimationFinishCondition.AnimationsFinished);
        var mood = new AnimatorParameterConfig(_cow.Mood) { IsActive = true };
        mood.AiParameter.EndValue = 1f;
        mood.AiParameter.Duration = 1f;
        config.Parameters.Add(mood);
        Run(new AnimatorBehaviorTask { AnimatorConfig = config });

        _owner.Tick();
        // Three steps are too few for the parameter to reach its end value. A node that ignored
        // parameters would have nothing to wait for and would already have ended.
        Step(3);
        Assert.True(_owner.IsRunning, "The node ended before its parameter was done");
        Host.RunUntil(() => !_owner.IsRunning, Frames);
        Assert.Equal(NodeStatus.Success, _owner.LastStatus);
    }

    [Fact]
    public void Sub_parameters_list_each_parameters_five_then_each_activitys_three_then_the_duration()
    {
        var config = Config(AnimationFinishCondition.Duration, Entry(_cow.Chew, 1));
        config.Parameters.Add(new AnimatorParameterConfig(_cow.Mood));
        config.Parameters.Add(new AnimatorParameterConfig(_cow.Mood));
        var task = new AnimatorBehaviorTask { AnimatorConfig = config };

        var parameters = task.GetSubParameters();
        // Two parameters with five values, one activity with three, and the duration make 2 × 5 +
        // 1 × 3 + 1 = 14. The parameters take indices 0 to 9, the activity 10 to 12, and the
        // duration 13.
        Assert.Equal(14, parameters.Count);
        Assert.Same(config.Parameters[0].AiParameter.StartValue.Value, parameters[0]);
        Assert.Same(config.Parameters[1].AiParameter.OffsetPerSecond, parameters[9]);
        Assert.Same(config.Activities[0].AnimationMode, parameters[10]);
        Assert.Same(config.Duration, parameters[13]);
        // The list is built once and kept: later changes to the configuration do not alter which
        // object is returned.
        config.Activities.Clear();
        Assert.Same(parameters, task.GetSubParameters());
    }

    [Fact]
    public void Outside_the_editor_the_configuration_makes_no_entries()
    {
        var config = new AnimatorConfig();
        // Looking up a missing layer or parameter gives null here and must not add an entry as a
        // side effect.
        Assert.Null(config.GetActivityForLayer(_cow.Description.Layers[0]));
        Assert.Null(config.GetParameterData(_cow.Mood));
        Assert.Empty(config.Activities);
        Assert.Empty(config.Parameters);
    }

    [Fact]
    public void The_older_stored_form_is_valid_by_its_flags_and_carries_nothing_over()
    {
        var layer = new AnimatorLayerData(
            "Base",
            new AnimatorActivityData { IsValid = true },
            [new AnimatorParameterData { IsValid = true }]
        );
        var data = new AnimatorData(2f, AnimationFinishCondition.Duration, [layer], null);
        Assert.True(data.IsValid);
        // A default parameter has IsValid false, and this one in the second layer is enough to
        // make the whole data invalid.
        Assert.False(
            (data with { LayerData = [layer, layer with { Parameters = [default] }] }).IsValid
        );
        Assert.False((layer with { Activity = default }).IsValid);

        Assert.Null(data.Migrate());
        Assert.Null(layer.Activity.Migrate(_cow.Description.Layers[0]));
        Assert.Null(new AnimatorParameterData().Migrate(_cow.Description));
    }

    [Fact]
    public void Applying_an_activity_can_wait_for_its_state_and_the_check_sees_it_play()
    {
        var playing = new IsPlayingAnimationCheck { MoveActivity = _cow.Nod };
        // With WaitForStart the task is still running after its first tick; it succeeds once the
        // animator has entered the state.
        var apply = new ApplyAnimationTask { Activity = _cow.Nod, WaitForStart = true };
        Run(apply);
        _owner.Tick();
        Assert.True(_owner.IsRunning);

        Host.RunUntil(() => !_owner.IsRunning, Frames);
        Assert.Equal(NodeStatus.Success, _owner.LastStatus);
        // The check runs in a fresh tree while the nod is still playing, and a single tick gives
        // its answer.
        Run(playing);
        _owner.Tick();
        Assert.Equal(NodeStatus.Success, _owner.LastStatus);
        Assert.Equal("Apply: Undefined", new ApplyAnimationTask().DisplayText);
        Assert.Equal("Is playing: Undefined", new IsPlayingAnimationCheck().DisplayText);
    }

    /// <summary>
    /// The sequence is made inside the factory, with the task cast to its kind first. A task of
    /// another kind therefore throws when the factory runs, not when Run is entered.
    /// </summary>
    private void Run(TaskBase task) =>
        _owner.SwitchBehaviour(
            new BehaviourTree(
                "Animate",
                () =>
                    task switch
                    {
                        ActionTask action => new Sequence(action),
                        ConditionTask condition => new Sequence(condition),
                        _ => throw new ArgumentException("not a task", nameof(task)),
                    }
            )
        );

    private static AnimatorConfig Config(
        AnimationFinishCondition condition,
        params AnimatorActivityConfig[] activities
    )
    {
        var config = new AnimatorConfig { FinishCondition = condition };
        config.Activities.AddRange(activities);
        return config;
    }

    /// <summary>
    /// A plain number such as 1 converts to a fixed loop count, while a blackboard variable is
    /// resolved by name. Entries are active and count towards the finish unless a test changes them
    /// afterwards.
    /// </summary>
    private static AnimatorActivityConfig Entry(
        AnimatorActivityDescription activity,
        BlackboardParameter<int> loops
    ) =>
        new(activity)
        {
            AnimationMode = AnimationMode.LoopCount,
            LoopCount = loops,
            IsActive = true,
            IsFinishCondition = true,
        };
}
