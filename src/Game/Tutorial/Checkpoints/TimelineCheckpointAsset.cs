using Brindor.Engine.Diagnostics;
using Brindor.Game.Tracking.Events;
using Brindor.Game.Tutorial.Clips;

namespace Brindor.Game.Tutorial.Checkpoints;

/// <summary>
/// A clip that halts its timeline until every condition of one of its four groups holds, or sends it back
/// <see cref="RewindUnits"/> steps when all its rewind conditions hold.
/// </summary>
public sealed class TimelineCheckpointAsset : TutorialPlayableAsset
{
    public const int GUIDSize = 16;

    /// <summary>Checkpoint identities to numbers; kept for the timeline tooling, which the game never fills or reads.</summary>
    public static Dictionary<Guid, int> CheckpointGuid { get; } = [];

    public const string NullConditionWarning = "Null condition in timeline {0} {1}";

    private static readonly System.Text.CompositeFormat NullConditionFormat =
        System.Text.CompositeFormat.Parse(NullConditionWarning);

    public BaseCompleteCondition?[]? CompletionConditions { get; init; }

    public BaseCompleteCondition?[]? OrCompletionConditions { get; init; }

    public BaseCompleteCondition?[]? OrCompletionConditions2 { get; init; }

    public BaseCompleteCondition?[]? OrCompletionConditions3 { get; init; }

    public BaseCompleteCondition?[]? RewindConditions { get; init; }

    /// <summary>Steps to go back, counted from the step after the checkpoint.</summary>
    public int RewindUnits { get; init; }

    public bool CausesTrackingEvent { get; init; }

    public TutorialTrackingAction TrackingEvent { get; init; } = TutorialTrackingAction.Step;

    public string? StepName { get; init; }

    public int StepIndex { get; init; }

    /// <summary>The checkpoint's identity: 16 bytes.</summary>
    public byte[]? SerializedGuid { get; init; }

    public bool IsGuidValid => SerializedGuid is { Length: GUIDSize };

    public Guid GUID => new(SerializedGuid ?? []);

    /// <summary>The five lists, the four groups first; for walking the settings, not for playing.</summary>
    public IEnumerable<BaseCompleteCondition?[]?> AllLists =>
        [
            CompletionConditions,
            OrCompletionConditions,
            OrCompletionConditions2,
            OrCompletionConditions3,
            RewindConditions,
        ];

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineCheckpointBehaviour>();
        behaviour.GUID = GUID;
        behaviour.CompletionConditions = CreateConditionInstances(CompletionConditions);
        behaviour.OrCompletionConditions = CreateConditionInstances(OrCompletionConditions);
        behaviour.OrCompletionConditions2 = CreateConditionInstances(OrCompletionConditions2);
        behaviour.OrCompletionConditions3 = CreateConditionInstances(OrCompletionConditions3);
        behaviour.RewindConditions = CreateConditionInstances(RewindConditions);
        behaviour.RewindUnits = RewindUnits;
        behaviour.CausesTrackingEvent = CausesTrackingEvent;
        behaviour.TrackingEvent = TrackingEvent;
        behaviour.StepIndex = StepIndex;
        behaviour.StepName = string.IsNullOrEmpty(StepName) ? DebugName : StepName;
        behaviour.TimelineName = Name;
        return behaviour;
    }

    // Each checkpoint owns its copies. An empty slot is warned about and then left out of
    // every walk.
    private BaseCompleteCondition[] CreateConditionInstances(BaseCompleteCondition?[]? conditions)
    {
        if (conditions is null)
            return [];
        var copies = new List<BaseCompleteCondition>(conditions.Length);
        for (var index = 0; index < conditions.Length; index++)
        {
            if (conditions[index] is { } condition)
            {
                copies.Add(condition.Instantiate());
                continue;
            }
            EngineLog.LogWarning(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    NullConditionFormat,
                    Name,
                    index
                )
            );
        }
        return [.. copies];
    }
}
