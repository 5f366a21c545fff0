/*
 * Lets callers queue work as delegates that receive the control layer they are to command, while
 * the companion's layer registers itself at its start and unregisters at its stop.
 */
using Brindor.Game.Characters.Control;

namespace Brindor.Game.Characters.Interactions;

/// <summary>Serialises what the player asks the characters to do.</summary>
public interface IInteractionQueueService
{
    void ScheduleInteraction(Action<AbstractControlLayer> execute, Action? abort, bool playerOnly);

    /// <summary>
    /// Takes the delegate that was scheduled, so a caller that may withdraw it has to keep it.
    /// </summary>
    void RemoveInteraction(Action<AbstractControlLayer> execute);

    void NotifyInteractionComplete(AbstractControlLayer agent);

    void CancelCurrentActionAndClearInteractionQueue();

    void RegisterAdventureNpc(AbstractControlLayer controlLayer);

    void UnregisterAdventureNpc(AbstractControlLayer controlLayer);
}
