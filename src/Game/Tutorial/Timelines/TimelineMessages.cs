using Brindor.Foundation.Messaging;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Tutorial.Clips.Characters;

namespace Brindor.Game.Tutorial.Timelines;

/// <summary>A step of <paramref name="Timeline"/> entered a checkpoint.</summary>
public readonly record struct CheckpointReachedEvent(
    TimelineCheckpointBehaviour Checkpoint,
    TutorialTimeline? Timeline
) : IMessage;

/// <summary>A step of <paramref name="Timeline"/> asks it to wait.</summary>
public readonly record struct WaitForSecondsReachedEvent(
    float TimeoutSeconds,
    TutorialTimeline? Timeline
) : IMessage;

/// <summary>A step of <paramref name="Timeline"/> began loading a scene.</summary>
public readonly record struct SceneLoadingStartedEvent(TutorialTimeline? Timeline) : IMessage;

/// <summary>The scene a clip of <paramref name="Timeline"/> loads has loaded.</summary>
public readonly record struct SceneLoadedEvent(TutorialTimeline? Timeline) : IMessage;

/// <summary>A step of <paramref name="Timeline"/> began unloading a scene.</summary>
public readonly record struct SceneUnloadingStartedEvent(TutorialTimeline? Timeline) : IMessage;

/// <summary>The scene a clip of <paramref name="Timeline"/> unloads has gone.</summary>
public readonly record struct SceneUnloadedEvent(TutorialTimeline? Timeline) : IMessage;

/// <summary>A walk clip left a turn check running, for the timeline to remove at its end.</summary>
public readonly record struct TimelineAIMoveToPositionBehaviourSubscriptionEvent(
    TimelineAIMoveToPositionBehaviour MoveToPositionBehaviour
) : IMessage;

/// <summary>What the last evaluated step of a timeline asked for.</summary>
public enum TutorialTimelineStates
{
    Playing = 0,
    CheckpointEncountered = 1,
    TimeoutInProgress = 2,
    SceneLoading = 3,
    SceneUnloading = 4,
    Finished = 5,
}
