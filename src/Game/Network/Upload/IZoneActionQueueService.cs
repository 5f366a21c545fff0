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

    /// <summary>
    /// Empties the queue for a restart. What the backend has not acknowledged is kept aside for the account it was
    /// played on, to be sent before the next session loads the island.
    /// </summary>
    void ClearQueuedActions();

    /// <summary>
    /// The account whose actions are queued now, as <see cref="KeptUploads.OwnerOf"/> names it; the kept batches
    /// of another are never sent under this one.
    /// </summary>
    string? Owner { get; set; }

    /// <summary>The batches kept from earlier sessions of <paramref name="owner"/>, oldest first.</summary>
    IReadOnlyList<ZoneActionQueueItem> KeptFor(string owner);

    /// <summary>Forgets a kept batch once the backend saved or refused it.</summary>
    void ForgetKept(ZoneActionQueueItem batch);

    /// <summary>How many kept batches the backend refused that the player has not yet been told of.</summary>
    int KeptRefused { get; set; }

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
