/*
 * Decides when the timeline may go on: checkpoint conditions, timed waits, loading of the entities
 * it uses, the main HUD and the starting teleport. What cannot be answered at once is polled by a
 * tick once per frame, subscribed on entering the waiting state. When a checkpoint or wait is
 * over, its tick sets Status to Playing and triggers the chart event that leaves the state, and
 * the state's exit removes the tick. The entity check instead removes its own tick and completes
 * the chart activity it was given.
 */
using Brindor.Engine.Timing;
using Brindor.Game.Tracking.Events;
using Brindor.Modules.Services.TickProviders;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Timelines;

public sealed partial class TutorialTimeline
{
    /// <summary>Whether one completion group of the current checkpoint holds: all of it, every condition asked.</summary>
    public bool IsCurrentCheckpointComplete()
    {
        if (_currentCheckpoint is not { } checkpoint)
            return false;
        // Groups are alternatives, and the conditions in one belong together: with groups (A, B)
        // and (C), the checkpoint completes on A and B, or on C alone.
        foreach (var group in checkpoint.GetCompletionConditionGroups())
        {
            // Skipped, because an empty group would otherwise leave holds true and complete the
            // checkpoint.
            if (group.Length == 0)
                continue;
            var holds = true;
            foreach (var condition in group)
                holds &= condition.IsCompleted();
            if (holds)
                return true;
        }
        return false;
    }

    // An empty first group completes the checkpoint whatever the others hold.
    private bool ValidateConditions()
    {
        // No checkpoint, or one without completion conditions, is valid at once; fast-forward
        // passes without asking any condition.
        var valid =
            _currentCheckpoint is not { CompletionConditions.Length: > 0 }
            || _fastForwardCinematic
            || IsCurrentCheckpointComplete();
        if (valid)
            Status = TutorialTimelineStates.Playing;
        return valid;
    }

    private bool IsRewindConditionsMet()
    {
        // Without this check an empty list would leave met true and the checkpoint would rewind
        // each time it is reached.
        if (_currentCheckpoint is not { RewindConditions.Length: > 0 } checkpoint)
            return false;
        var met = true;
        foreach (var condition in checkpoint.RewindConditions)
            met &= condition.IsCompleted();
        return met;
    }

    /// <summary>
    /// Tests only that there is a checkpoint; one with empty condition lists counts too.
    /// </summary>
    private bool DoesCheckpointHaveConditions() => _currentCheckpoint is not null;

    private void UnInitCurrentCheckpointConditions() => _currentCheckpoint?.UninitConditions();

    private void SubscribeConditionValidationToTickProvider() =>
        Ticks.Subscribe(_validationTick, SubscriptionOrigin.Zone, TriggerType.OncePerFrameGameTime);

    /// <summary>
    /// Goes through the nullable provider, so it does nothing without services, whereas subscribing
    /// throws.
    /// </summary>
    private void UnsubscribeConditionValidationFromTickProvider() =>
        TickProvider?.Unsubscribe(_validationTick);

    private void UpdateValidationTask(float _)
    {
        if (Status == TutorialTimelineStates.Finished)
            return;
        if (ValidateConditions())
        {
            Status = TutorialTimelineStates.Playing;
            // Leaves CheckpointInProgress, whose exit unsubscribes this tick.
            _stateChart?.Trigger(_checkpointComplete);
        }
        else if (IsRewindConditionsMet())
        {
            Status = TutorialTimelineStates.Playing;
            _stateChart?.Trigger(_rewindFromCheckpoint);
        }
    }

    private void DispatchCheckpointComplete()
    {
        if (_currentCheckpoint is not { } checkpoint)
            return;
        Hub.Publish(
            new CheckpointCompletedEvent(
                checkpoint.CausesTrackingEvent,
                checkpoint.TrackingEvent,
                checkpoint.TimelineName,
                checkpoint.StepIndex,
                checkpoint.StepName
            )
        );
    }

    // The step after the checkpoint is where the count starts.
    private void RewindBasedOnCurrentCheckpoint()
    {
        // Needed when ValidateConditionsChoice leads straight here, since IsRewindConditionsMet
        // does not touch Status.
        Status = TutorialTimelineStates.Playing;
        if (_currentCheckpoint is not { } checkpoint)
            return;
        checkpoint.UninitConditions();
        // A checkpoint at step 7 leaves the time at 8; with RewindUnits of 3 the next step
        // evaluated is 5.
        if (_director is { } director)
            director.Time -= checkpoint.RewindUnits;
    }

    private void StartValidatingTimeOut() =>
        Ticks.Subscribe(_timeoutTick, SubscriptionOrigin.Zone, TriggerType.OncePerFrameGameTime);

    private void StopValidatingTimeOut() => TickProvider?.Unsubscribe(_timeoutTick);

    private void ValidateTimeout(float _)
    {
        // A wait of 2.5 seconds begun at 10 ends on the first tick at 12.5 or later; a wait of 0
        // ends on its first tick.
        if (!_fastForwardCinematic && EngineTime.Time - _timeoutStartTime < _timeoutDuration)
            return;
        Status = TutorialTimelineStates.Playing;
        _stateChart?.Trigger(_timeoutComplete);
    }

    private void WaitUntilAllEntitiesAreLoaded(IStateChartDoActivity activity)
    {
        _entitesUsedInTimeline = [];
        TutorialTimelineUtils.GatherAIClipEntities(this, _entitesUsedInTimeline);
        TutorialTimelineUtils.GatherHighlightEntities(this, _entitesUsedInTimeline);
        if (InfoService?.Stage?.ZoneType is { } types)
        {
            var player = types.TryGetFirst(ZoneTypeNames.Key.PlayerCharacter);
            // The player character is taken out, so the start does not wait for it.
            _entitesUsedInTimeline.Remove(player);
        }
        // Also true when no entities were gathered; the activity then completes without a tick.
        if (AreAllEntitiesLoaded())
        {
            activity.Complete();
            return;
        }
        _entitiesLoadingActivity = activity;
        Ticks.Subscribe(_loadingTick, SubscriptionOrigin.Zone, TriggerType.OncePerFrameGameTime);
    }

    private void OnEntitiesLoadingTick(float _)
    {
        if (!AreAllEntitiesLoaded())
            return;
        TickProvider?.Unsubscribe(_loadingTick);
        var activity = _entitiesLoadingActivity;
        // Emptied before Complete, which lets the chart run on from inside this call.
        _entitiesLoadingActivity = null;
        activity?.Complete();
    }

    private bool AreAllEntitiesLoaded()
    {
        var world = WorldAssetService;
        // One absent entity is enough to keep waiting, and without a world service each entity
        // counts as absent.
        foreach (var entity in _entitesUsedInTimeline)
        {
            if (world?.GetWorldObject(entity) is null)
                return false;
        }
        return true;
    }

    /// <summary>
    /// A missing HUD service counts as a HUD that is not active, so a cinematic that asks for the
    /// HUD still waits.
    /// </summary>
    private bool WaitForMainHud() =>
        InfoService?.Player?.Cinematic.IsCinematicWaitingForMainHud(_cinematicId.ZoneType) == true
        && MainHudService?.IsMainHudStateActive != true;

    /// <summary>
    /// Later cinematics leave the character where it is, even with a valid marker.
    /// </summary>
    private bool CharacterMustBeTeleportedBeforeTimelineStarts() =>
        ShouldTeleportCharacter && TeleportMarker.IsValid && _isFirstTimelineToPlayAfterGameStart;

    private void TeleportPlayerCharacterToDefaultPosition()
    {
        var info = InfoService;
        var marker =
            info?.GameDesign?.Markers.TryGet((EntityId)TeleportMarker)
            ?? throw new InvalidOperationException(
                $"The teleport marker {TeleportMarker} of {SceneObject.Name} is not in the design"
            );
        // Finding the marker proves that info is not null; the stage must be present by now as
        // well.
        System.Numerics.Vector3 position = info!.Stage!.Location.GetPosition(
            marker.StageId,
            marker.X,
            marker.Y
        );
        var references = GameWorldReferenceService;
        if (
            references?.PlayerCharacter?.GetComponentInChildren<Engine.Navigation.NavigationAgent>() is
            { } agent
        )
            Characters.Navigation.AiUtils.TeleportAIToTarget(
                agent,
                position,
                System.Numerics.Quaternion.Identity
            );
        // The camera moves to the marker even if no navigation agent was found to teleport.
        references?.GameCamera?.MoveCameraTarget(position, 0, Engine.Tweens.Ease.OutQuad);
    }
}
