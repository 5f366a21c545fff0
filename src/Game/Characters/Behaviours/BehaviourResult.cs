namespace Brindor.Game.Characters.Behaviours;

/// <summary>The status of a behaviour, polled by whoever requested it.</summary>
public enum BehaviourResult
{
    InProgress = 0,
    Completed = 1,
    Failed = 2,
    Aborted = 3,
}
