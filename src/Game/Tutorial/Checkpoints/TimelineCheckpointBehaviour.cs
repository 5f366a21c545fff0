using Brindor.Game.Tracking.Events;
using Brindor.Game.Tutorial.Clips;
using Brindor.Game.Tutorial.Timelines;

namespace Brindor.Game.Tutorial.Checkpoints;

/// <summary>
/// A reached checkpoint: it tells its timeline and starts its conditions; the timeline asks them every frame and
/// stops them when the checkpoint completes or rewinds.
/// </summary>
public sealed class TimelineCheckpointBehaviour : TutorialPlayableBehaviour
{
    public Guid GUID { get; set; }

    public BaseCompleteCondition[] CompletionConditions { get; set; } = [];

    public BaseCompleteCondition[] OrCompletionConditions { get; set; } = [];

    public BaseCompleteCondition[] OrCompletionConditions2 { get; set; } = [];

    public BaseCompleteCondition[] OrCompletionConditions3 { get; set; } = [];

    public BaseCompleteCondition[] RewindConditions { get; set; } = [];

    public int RewindUnits { get; set; }

    public bool CausesTrackingEvent { get; set; }

    public TutorialTrackingAction TrackingEvent { get; set; }

    public int StepIndex { get; set; }

    public string TimelineName { get; set; } = string.Empty;

    public string StepName { get; set; } = string.Empty;

    /// <summary>The four completion groups in order.</summary>
    public BaseCompleteCondition[][] GetCompletionConditionGroups() =>
        [
            CompletionConditions,
            OrCompletionConditions,
            OrCompletionConditions2,
            OrCompletionConditions3,
        ];

    /// <summary>The four groups, then the rewind conditions.</summary>
    public BaseCompleteCondition[][] GetConditionsLists() =>
        [
            CompletionConditions,
            OrCompletionConditions,
            OrCompletionConditions2,
            OrCompletionConditions3,
            RewindConditions,
        ];

    public void UninitConditions()
    {
        foreach (var list in GetConditionsLists())
        {
            foreach (var condition in list)
            {
                if (condition.IsInitialized)
                    condition.Uninit();
            }
        }
    }

    // The timeline only notes the checkpoint here; it tests the conditions after the step.
    protected override void OnEnter()
    {
        var services = Services;
        services.MessageHub.Publish(new CheckpointReachedEvent(this, Timeline));
        foreach (var list in GetConditionsLists())
        {
            foreach (var condition in list)
                condition.Init(services);
        }
    }
}
