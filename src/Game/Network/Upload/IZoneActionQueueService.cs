using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Network.Upload;

/// <summary>The executed zone actions waiting for the backend's acknowledgement.</summary>
public interface IZoneActionQueueService
{
    bool HasQueuedActions { get; }

    /// <summary>The head batch, which stays queued until removed.</summary>
    List<IZoneAction> Next();

    /// <summary>The head batch with the key that every attempt to send it carries.</summary>
    ZoneActionQueueItem NextItem();

    /// <summary>Removes the batch holding this very list.</summary>
    void Remove(List<IZoneAction> actions);

    /// <summary>Discards every unsent action; the backend's state wins after the next login.</summary>
    void ClearQueuedActions();

    /// <summary>True when an action of the head batch waited longer than the offline time-out.</summary>
    bool ActionQueueAfterTimeout();

    /// <summary>Set by the upload chart while it is able to send; draining waits only for a running upload.</summary>
    bool IsUploadRunning { get; set; }

    /// <summary>
    /// Runs frames until the backend has acknowledged every queued action, the upload has stopped or the time is
    /// up; for the host before it closes the window. True when nothing is left unsent.
    /// </summary>
    bool DrainBeforeQuit(Action runFrame, TimeSpan timeLimit);
}
