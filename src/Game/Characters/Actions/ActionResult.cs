namespace Brindor.Game.Characters.Actions;

/// <summary>The status of an action, polled by whoever requested it.</summary>
public enum ActionResult
{
    InProgress = 0,
    Succeeded = 1,
    Failed = 2,
    Aborted = 3,
}
