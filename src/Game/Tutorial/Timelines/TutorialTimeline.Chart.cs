/*
 * Lays out the chart that drives a timeline, with an outer active state and the run itself nested
 * inside it. Init starts the chart, which then waits in Awaiting until Play triggers it. Each
 * entry to Playing evaluates one step; clips publish messages, their handlers set Status, and
 * PlayingChoice branches on that value. A checkpoint, a wait or a scene operation leaves the loop
 * for a halt state and comes back to Playing through an event. Status therefore has to be back at
 * Playing before the loop is entered again, or the same halt would be chosen twice.
 */
using Brindor.Game.UI.Hud;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.Tutorial.Timelines;

public sealed partial class TutorialTimeline
{
    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial();
        var active = editor.State("TimelineActive");
        initial.Transition().Target(active);
        // Attached to the outer state, so the cleanup does not depend on which nested state the
        // run had reached.
        active.Exit(FinishCinematic);
        // Has no target: it only raises the flag, which checkpoint validation and the timeout
        // check read.
        active.EventEffect<FastForwardCinematicAction>(_ => EnableFastForwardCinematic());
        SetupTimelineActiveState(active.Nest());
    }

    private void SetupTimelineActiveState(IStateChartEditor editor)
    {
        var initial = editor.Initial();
        var awaiting = editor.State("Awaiting");
        var preparing = editor.State("PreparingToPlay");
        var mainHudChoice = editor.Choice("waitForMainHudChoice");
        var waitForMainHud = editor.State("WaitForMainHudState");
        var teleportChoice = editor.Choice("TeleportCharacterChoice");
        var playing = editor.State("Playing");
        var playingChoice = editor.Choice("PlayingChoice");
        var validateChoice = editor.Choice("ValidateConditionsChoice");
        var inProgress = editor.State("CheckpointInProgress");
        var complete = editor.Choice("CheckpointComplete");
        var rewind = editor.State("RewindConditionsMet");
        var dispatch = editor.State("CheckpointCompleteDispatchEvent");
        var timeout = editor.State("TimeoutInProgress");
        var sceneLoading = editor.State("SceneLoading");
        var sceneUnloading = editor.State("SceneUnloading");
        var finish = editor.State("FinishCinematic");
        var final = editor.Final();

        initial.Transition().Target(awaiting);
        awaiting.Event(_playEvent).Target(preparing);

        preparing.Do(WaitUntilAllEntitiesAreLoaded);
        // Before the first step there is nothing to rush through, so the run goes straight to its
        // end and no clip is evaluated.
        preparing.Event<FastForwardCinematicAction>().Target(finish);
        preparing.Transition().Target(mainHudChoice);

        mainHudChoice.Transition().Condition(WaitForMainHud).Target(waitForMainHud);
        mainHudChoice.Transition().ElseCondition().Target(teleportChoice);
        waitForMainHud.Event<MainHudStateEnteredEvent>().Target(teleportChoice);

        teleportChoice
            .Transition()
            .Condition(CharacterMustBeTeleportedBeforeTimelineStarts)
            .Effect(TeleportPlayerCharacterToDefaultPosition)
            .Target(playing);
        teleportChoice
            .Transition()
            .NotCondition(CharacterMustBeTeleportedBeforeTimelineStarts)
            .Target(playing);

        playing.Entry(ProgressTimeline);
        playing.Transition().Target(playingChoice);
        // The choice has no else branch: each value of TutorialTimelineStates has its own
        // transition, and a new value needs one too.
        playingChoice
            .Transition()
            .Condition(() => Is(TutorialTimelineStates.Playing))
            .Target(playing);
        playingChoice
            .Transition()
            .Condition(() => Is(TutorialTimelineStates.CheckpointEncountered))
            .Target(validateChoice);
        playingChoice
            .Transition()
            .Condition(() => Is(TutorialTimelineStates.TimeoutInProgress))
            .Target(timeout);
        playingChoice
            .Transition()
            .Condition(() => Is(TutorialTimelineStates.SceneLoading))
            .Target(sceneLoading);
        playingChoice
            .Transition()
            .Condition(() => Is(TutorialTimelineStates.SceneUnloading))
            .Target(sceneUnloading);
        playingChoice
            .Transition()
            .Condition(() => Is(TutorialTimelineStates.Finished))
            .Target(finish);

        // Completion is listed before rewind, the order UpdateValidationTask also keeps. A true
        // ValidateConditions sets Status back to Playing as well, which stops the next
        // PlayingChoice from returning to this checkpoint.
        validateChoice.Transition().Condition(ValidateConditions).Target(complete);
        validateChoice.Transition().Condition(IsRewindConditionsMet).Target(rewind);
        validateChoice.Transition().ElseCondition().Target(inProgress);

        // The per-frame check lives exactly as long as this state, whichever of the two events
        // ends it.
        inProgress.Entry(SubscribeConditionValidationToTickProvider);
        inProgress.Exit(UnsubscribeConditionValidationFromTickProvider);
        inProgress.Event(_checkpointComplete).Target(complete);
        inProgress.Event(_rewindFromCheckpoint).Target(rewind);

        complete
            .Transition()
            .Condition(DoesCheckpointHaveConditions)
            .Effect(UnInitCurrentCheckpointConditions)
            .Target(dispatch);
        complete.Transition().NotCondition(DoesCheckpointHaveConditions).Target(dispatch);

        rewind.Entry(RewindBasedOnCurrentCheckpoint);
        rewind.Transition().Target(playing);
        dispatch.Entry(DispatchCheckpointComplete);
        dispatch.Transition().Target(playing);

        timeout.Entry(StartValidatingTimeOut);
        timeout.Exit(StopValidatingTimeOut);
        timeout.Event(_timeoutComplete).Target(playing);
        // In this chart the scene halts end only through these events; the fast-forward flag is
        // not consulted here.
        sceneLoading.Event(_sceneLoaded).Target(playing);
        sceneUnloading.Event(_sceneUnloaded).Target(playing);

        finish.Entry(PublishCinematicFinishedAction);
        finish.Transition().Target(final);
    }

    private bool Is(TutorialTimelineStates status) => Status == status;

    private void EnableFastForwardCinematic() => _fastForwardCinematic = true;

    // One step: the clips under the current time act, then the time moves on by a step.
    private void ProgressTimeline()
    {
        // With a duration of 3 and a step of 1, the calls evaluate times 0, 1 and 2, and the
        // fourth finds the time at 3 and finishes. A missing or destroyed director finishes at
        // once.
        if (_director is { IsDestroyed: false } director && director.Time < director.Duration)
        {
            // Clips ask for this flag through IsBehaviourEvaluationInProgress; the finally block
            // lowers it even if a clip throws.
            _evaluationInProgress = true;
            try
            {
                director.Evaluate();
            }
            finally
            {
                _evaluationInProgress = false;
            }
            // Moved on after the evaluation, so during a halt the director already stands one step
            // past the clip that caused it.
            director.Time += StepSize;
            return;
        }
        Status = TutorialTimelineStates.Finished;
    }

    private void PublishCinematicFinishedAction() =>
        Hub.Publish(
            new ZoneSimulation.Actions.Cinematic.ZoneCinematicFinishedAction
            {
                Cinematic = _cinematicId,
            }
        );

    /// <summary>
    /// Runs on leaving the active state and again removes nothing if RemoveAllSubscriptions came
    /// first, since the list is then empty.
    /// </summary>
    private void FinishCinematic()
    {
        CleanupMoveListeners();
        MessageHub?.UnsubscribeAll(this);
    }
}
