/*
 * Runs TutorialTimeline frame by frame and checks when clips are entered, held, replayed or
 * skipped. Each test puts named cues, checkpoints or waits on numbered steps of a TimelineRig,
 * plays it, steps its host by frames, then compares the journal of enter and exit entries, the
 * status, the messages heard and the finish count. SwitchCondition stands for a checkpoint
 * condition: a test turns its State on and reads from the same State how often it was started,
 * ended or pinged. xUnit makes a new instance of the class for each test, so no rig is shared, and
 * Dispose ends it.
 */
using Brindor.Game.Tracking.Events;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Tutorial.Clips;
using Brindor.Game.Tutorial.Clips.Scenes;
using Brindor.Game.Tutorial.Timelines;

namespace Brindor.Game.Tests.Tutorial;

public sealed class TutorialTimelineTests : IDisposable
{
    private readonly TimelineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Both conditions of the first group must hold together, so turning on only the first leaves
    /// the checkpoint shut. The alternative group has nothing but a null entry; if that counted as
    /// a group that holds, "after" would be entered at once.
    /// </summary>
    [Fact]
    public void Steps_run_in_one_go_up_to_a_checkpoint_which_holds_them_until_one_of_its_groups_holds()
    {
        var first = new SwitchCondition();
        var second = new SwitchCondition();
        _rig.Cue("greet", 0);
        _rig.Checkpoint(
            1,
            new TimelineCheckpointAsset
            {
                SerializedGuid = TimelineRig.NewGuid(),
                CompletionConditions = [first.Instantiate(), second.Instantiate()],
                OrCompletionConditions = [null],
                StepName = "wait",
            }
        );
        _rig.Cue("after", 2);

        _rig.Play();
        _rig.Host.Step(3);
        Assert.Equal(["enter greet", "exit greet"], _rig.Journal);
        Assert.Equal(TutorialTimelineStates.CheckpointEncountered, _rig.Timeline.Status);
        Assert.Equal(1, first.State.Inits);

        first.State.On = true;
        _rig.Host.Step(3);
        Assert.DoesNotContain("enter after", _rig.Journal);

        second.State.On = true;
        _rig.Host.Step();
        Assert.Equal(["enter greet", "exit greet", "enter after"], _rig.Journal);
        // Each start of a condition is paired with one end, here once the checkpoint has passed.
        Assert.Equal(1, first.State.Uninits);
        Assert.Single(_rig.Heard, m => m is CheckpointCompletedEvent { StepName: "wait" });
        Assert.Equal(1, _rig.Finished);
        // More frames after the end must not report the finish a second time.
        _rig.Host.Step(3);
        Assert.Equal(1, _rig.Finished);
    }

    /// <summary>
    /// The first checkpoint has no completion conditions and passes although its alternative group
    /// is off. At the second, completion and rewind both hold; if the rewind won, it would go back
    /// from step 3 by 2 to step 1 and meet the same checkpoint again, never reaching "end".
    /// </summary>
    [Fact]
    public void An_empty_first_group_passes_at_once_and_completion_wins_over_a_rewind_that_also_holds()
    {
        var other = new SwitchCondition();
        var rewind = new SwitchCondition { State = { On = true } };
        _rig.Checkpoint(
            0,
            new TimelineCheckpointAsset
            {
                SerializedGuid = TimelineRig.NewGuid(),
                OrCompletionConditions = [other],
            }
        );
        _rig.Checkpoint(
            1,
            new TimelineCheckpointAsset
            {
                SerializedGuid = TimelineRig.NewGuid(),
                CompletionConditions = [new SwitchCondition { State = { On = true } }],
                RewindConditions = [rewind],
                RewindUnits = 2,
            }
        );
        _rig.Cue("end", 2);

        // No frame is stepped afterwards, so both checkpoints have to be decided inside Play
        // itself.
        _rig.Play();

        Assert.Equal(["enter end"], _rig.Journal);
        Assert.Equal(1, _rig.Finished);
    }

    /// <summary>
    /// The rewind counts from the step after the checkpoint: 3 - 2 = 1. So "point" at step 1 plays
    /// again and "show" at step 0 does not, and the timeline then halts at the same checkpoint a
    /// second time.
    /// </summary>
    [Fact]
    public void A_rewind_goes_back_from_the_step_after_the_checkpoint_and_plays_the_earlier_clips_again()
    {
        var done = new SwitchCondition();
        // Held only at its first visit: a rewind that held at every visit would loop within the frame.
        var again = new SwitchCondition { OnlyFirstVisit = true };
        _rig.Cue("show", 0);
        _rig.Cue("point", 1);
        _rig.Checkpoint(
            2,
            new TimelineCheckpointAsset
            {
                SerializedGuid = TimelineRig.NewGuid(),
                CompletionConditions = [done],
                RewindConditions = [again],
                RewindUnits = 2,
            }
        );

        _rig.Play();
        again.State.On = true;
        _rig.Host.Step();

        Assert.Equal(
            ["enter show", "exit show", "enter point", "exit point", "enter point", "exit point"],
            _rig.Journal
        );
        Assert.Equal(TutorialTimelineStates.CheckpointEncountered, _rig.Timeline.Status);
        // The condition is started afresh at each visit, once before the rewind and once after it.
        Assert.Equal(2, again.State.Inits);
        done.State.On = true;
        _rig.Host.Step();
        Assert.Equal(1, _rig.Finished);
    }

    /// <summary>
    /// Zero seconds is the sharpest case: the time is already up when the step begins, yet the
    /// timeline still halts and goes on only with the next frame.
    /// </summary>
    [Fact]
    public void A_wait_ends_at_the_first_frame_after_its_seconds_and_never_inside_its_own_step()
    {
        _rig.Asset.AddTrack<Game.Tutorial.Clips.SpecialFunctionTrack>("Waits")
            .AddClip(new TimelineWaitForSecondsAsset { TimeoutSeconds = 0 }, 0);
        _rig.Cue("after", 1);

        _rig.Play();
        Assert.Empty(_rig.Journal);
        Assert.Equal(TutorialTimelineStates.TimeoutInProgress, _rig.Timeline.Status);

        _rig.Host.Step();
        Assert.Equal(["enter after"], _rig.Journal);
    }

    /// <summary>
    /// The checkpoint's condition never holds and the wait would take 600 seconds, so reaching
    /// "two" within three frames shows that both kinds of halt were skipped. The message is
    /// published while the checkpoint at step 1 is holding.
    /// </summary>
    [Fact]
    public void Fast_forward_rushes_through_every_halt_and_leaves_no_condition_listening()
    {
        var never = new SwitchCondition();
        _rig.Cue("one", 0);
        _rig.Checkpoint(
            1,
            new TimelineCheckpointAsset
            {
                SerializedGuid = TimelineRig.NewGuid(),
                CompletionConditions = [never],
            }
        );
        _rig.Asset.AddTrack<Game.Tutorial.Clips.SpecialFunctionTrack>("Waits")
            .AddClip(new TimelineWaitForSecondsAsset { TimeoutSeconds = 600 }, 2);
        _rig.Cue("two", 3);

        _rig.Play();
        _rig.Hub.Publish(new TutorialTimeline.FastForwardCinematicAction());
        _rig.Host.Step(3);

        Assert.Equal(["enter one", "exit one", "enter two"], _rig.Journal);
        Assert.Equal(1, _rig.Finished);
        // Comparing the two counts, not fixed numbers, proves that whatever was started was also
        // ended.
        Assert.Equal(never.State.Inits, never.State.Uninits);
        // A condition that still listened to the hub would count this message.
        _rig.Hub.Publish(new Ping());
        Assert.Equal(0, never.State.Pings);
    }

    /// <summary>
    /// The switch is turned on only after the subscriptions are gone. If the timeline still
    /// received ticks, the next frames would pass the checkpoint and enter "later"; the
    /// fast-forward message tests the same for the hub.
    /// </summary>
    [Fact]
    public void Removing_all_subscriptions_mid_checkpoint_stops_its_conditions_ticks_and_messages()
    {
        var waiting = _rig.Hold(0);
        _rig.Cue("later", 1);
        _rig.Play();
        _rig.Host.Step();

        _rig.Timeline.RemoveAllSubscriptions();
        waiting.State.On = true;
        _rig.Host.Step(3);
        _rig.Hub.Publish(new Ping());
        _rig.Hub.Publish(new TutorialTimeline.FastForwardCinematicAction());
        _rig.Host.Step(3);

        Assert.Empty(_rig.Journal);
        // Removal has to end the waiting condition too, since no later step will do it.
        Assert.Equal(1, waiting.State.Uninits);
        Assert.Equal(0, waiting.State.Pings);
        Assert.Equal(0, _rig.Finished);
    }

    /// <summary>
    /// These messages carry the timeline they concern, and several timelines can share one hub.
    /// Each of them names the other timeline, so the held one must keep its status and its
    /// checkpoint object.
    /// </summary>
    [Fact]
    public void Halts_and_reports_addressed_to_another_timeline_change_nothing()
    {
        var waiting = _rig.Hold(0);
        _rig.Cue("later", 1);
        _rig.Play();
        var held = _rig.Timeline.GetCurrentCheckpoint();
        var other = new Brindor.Engine.Scenes.SceneObject("Other").AddComponent<TutorialTimeline>();

        _rig.Hub.Publish(new CheckpointReachedEvent(new TimelineCheckpointBehaviour(), other));
        _rig.Hub.Publish(new WaitForSecondsReachedEvent(600, other));
        _rig.Hub.Publish(new SceneLoadingStartedEvent(other));
        _rig.Hub.Publish(new SceneUnloadingStartedEvent(other));
        _rig.Hub.Publish(new SceneLoadedEvent(other));
        _rig.Hub.Publish(new SceneUnloadedEvent(other));
        Assert.Equal(TutorialTimelineStates.CheckpointEncountered, _rig.Timeline.Status);
        Assert.Same(held, _rig.Timeline.GetCurrentCheckpoint());
        _rig.Host.Step(2);
        Assert.Empty(_rig.Journal);

        // The checkpoint still answers to its own condition, so the foreign messages have not
        // broken it either.
        waiting.State.On = true;
        _rig.Host.Step();
        Assert.Equal(["enter later"], _rig.Journal);
    }

    /// <summary>
    /// The long clip covers steps 0 to 3 with a checkpoint inside it, and the halt there must not
    /// enter it again. Both checkpoints come from one asset, so each needs its own copy of the
    /// conditions, or ending the first would also touch the second.
    /// </summary>
    [Fact]
    public void A_long_clip_is_entered_once_and_checkpoints_of_one_asset_keep_their_own_conditions_and_name()
    {
        var warnings = new List<string>();
        // The handler is attached before the timeline plays, so the warning about the null entry
        // is caught.
        Brindor.Engine.Diagnostics.EngineLog.MessageReceived += (text, _, type) =>
        {
            if (type is Brindor.Engine.Diagnostics.LogType.Warning)
                warnings.Add(text);
        };
        var switched = new SwitchCondition();
        var shared = new TimelineCheckpointAsset
        {
            Name = "Gate",
            SerializedGuid = TimelineRig.NewGuid(),
            CompletionConditions = [null, switched],
        };
        _rig.Cue("long", 0, 3);
        _rig.Checkpoint(1, shared);
        _rig.Checkpoint(4, shared);
        _rig.Cue("end", 5);

        _rig.Play();
        var first = _rig.Timeline.GetCurrentCheckpoint()!;
        _rig.Host.Step();
        Assert.Equal(TutorialTimelineStates.CheckpointEncountered, _rig.Timeline.Status);
        // One switch drives both copies through its State. A single frame therefore passes the
        // first checkpoint, finds the second already fulfilled and enters "end"; the last
        // checkpoint met can still be read afterwards.
        switched.State.On = true;
        _rig.Host.Step();
        var second = _rig.Timeline.GetCurrentCheckpoint()!;

        Assert.NotSame(first, second);
        Assert.NotSame(first.CompletionConditions[0], second.CompletionConditions[0]);
        // The null entry is dropped from the list, which leaves the switch alone.
        Assert.Single(second.CompletionConditions);
        Assert.Equal(["enter long", "exit long", "enter end"], _rig.Journal);
        // Without a step name the clip's display name stands in.
        Assert.All(
            _rig.Heard.OfType<CheckpointCompletedEvent>(),
            c => Assert.StartsWith("checkpoint ", c.StepName, StringComparison.Ordinal)
        );
        Assert.Equal(2, _rig.Heard.OfType<CheckpointCompletedEvent>().Count());
        Assert.Equal("Gate", first.TimelineName);
        Assert.Contains("Null condition in timeline Gate 0", warnings);
    }

    [Fact]
    public void Hundreds_of_steps_run_in_one_chart_run_without_a_halt()
    {
        const int Steps = 500;
        for (var step = 0; step < Steps; step++)
            _rig.Cue($"{step}", step);

        // Play alone has to produce 500 enters and 499 exits, 999 entries in all, because no frame
        // is stepped.
        _rig.Play();

        // The last clip is still entered when the time runs out.
        Assert.Equal(2 * Steps - 1, _rig.Journal.Count);
        Assert.Equal(1, _rig.Finished);
    }

    /// <summary>
    /// The refusal of PlayOnStart leaves the rig usable, so the same one plays once the flag is
    /// off. It has no clips and finishes within that Play, which is why the next call meets a
    /// completed timeline.
    /// </summary>
    [Fact]
    public void Init_refuses_a_director_that_plays_by_itself_and_play_refuses_a_finished_timeline()
    {
        _rig.Director.PlayOnStart = true;
        var playing = Assert.Throws<InvalidOperationException>(() => _rig.Play());
        Assert.Equal(TutorialTimeline.PlayOnStartError, playing.Message);

        _rig.Director.PlayOnStart = false;
        _rig.Play();
        var again = Assert.Throws<InvalidOperationException>(() => _rig.Timeline.Play());
        Assert.Equal(TutorialTimeline.AlreadyCompletedError, again.Message);
    }

    [Fact]
    public void A_progress_record_reads_as_its_flag_version_and_timeline()
    {
        var progress = new TutorialProgress
        {
            AppVersion = "1.2",
            TimelineId = 7,
            OfflineTutorialFinished = true,
        };

        // The text spells the last field TimeLineId although the property is TimelineId, so
        // renaming one does not rename the other.
        Assert.Equal(
            "TutorialProgress [OfflineTutorialFinished=True, AppVersion=1.2, TimeLineId=7]",
            progress.ToString()
        );
        // Pins the numbers of the enum: three values from 0 to 2 without a gap.
        Assert.Equal([0, 1, 2], Enum.GetValues<TutorialStatus>().Select(s => (int)s));
    }

    [Fact]
    public void The_timeline_hands_the_services_it_is_given_to_every_clip_and_to_each_condition_it_starts()
    {
        _rig.Cue("greet", 0);
        // The gate sits one step after the cue, so playing stops on it with its condition started.
        var gate = _rig.Hold(1);

        _rig.Play();

        var graph = _rig.Director.Graph!;
        // The behaviours are looked up in the director's graph, which is read only after Play. The
        // set includes the gate's clip as well as the cue.
        Assert.All(
            _rig.Timeline.GetTracks().SelectMany(track => track.Clips),
            clip =>
                Assert.Same(
                    _rig.Given,
                    Assert
                        .IsAssignableFrom<TutorialPlayableBehaviour>(graph.BehaviourOf(clip))
                        .Locator
                )
        );
        Assert.Equal(1, gate.State.Inits);
        Assert.Same(_rig.Given, gate.State.Locator);
    }
}
