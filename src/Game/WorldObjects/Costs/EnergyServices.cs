using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldObjects.Costs;

/// <summary>The cost bubbles over world objects, and which objects have an interaction queued.</summary>
public interface IEnergyBubbleService
{
    /// <summary>Energy bubbles on this object and on nearby objects that are not queued.</summary>
    void ShowEnergyBubbleOverlay(EntityId entityId);

    /// <summary>A premium bubble on this object only.</summary>
    void ShowPremiumBubbleOverlay(EntityId entityId);

    void InteractionQueuedOn(EntityId entityId);

    void InteractionAbortedOn(EntityId entityId);
}

/// <summary>The energy the HUD shows: the current energy less what running interactions will spend.</summary>
public interface IEnergyViewService
{
    int GetEnergyDisplayed();

    /// <summary>Shows the object's remaining energy investment as already spent.</summary>
    void ForeshadowEnergyConsumptionFor(EntityId entityId);

    void RemoveEnergyForeshadowingFor(EntityId entityId);
}
