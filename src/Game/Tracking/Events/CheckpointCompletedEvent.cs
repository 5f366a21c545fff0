using Brindor.Foundation.Messaging;

namespace Brindor.Game.Tracking.Events;

/// <summary>A tutorial checkpoint was completed; analytics reports it when it is marked to.</summary>
public readonly record struct CheckpointCompletedEvent(
    bool CausesTrackingEvent,
    TutorialTrackingAction TrackingEvent,
    string TimelineName,
    int StepIndex,
    string StepName
) : IMessage;
