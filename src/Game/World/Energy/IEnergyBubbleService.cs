using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Energy;

/// <summary>The cost bubbles over collectables, and which objects have an interaction queued.</summary>
public interface IEnergyBubbleService
{
    /// <summary>Energy bubbles on this object and its two nearest collectable neighbours that are not queued.</summary>
    void ShowEnergyBubbleOverlay(EntityId entityId);

    /// <summary>A premium bubble on this object only.</summary>
    void ShowPremiumBubbleOverlay(EntityId entityId);

    /// <summary>Removes the object's entry and its bubble.</summary>
    void HideBubbleOverlay(EntityId entityId);

    /// <summary>The current bubbles, or when there are none those computed for the object, which then become current.</summary>
    List<ProximityData> GetProximityData(EntityId entityId);

    void InteractionQueuedOn(EntityId entityId);

    void InteractionAbortedOn(EntityId entityId);

    /// <summary>
    /// The neighbour selected by itself once the player confirmed an object, so that one more tap clears it too;
    /// invalid when the player chose the selected object.
    /// </summary>
    EntityId SelectedAsNext { get; }

    /// <summary>The player tapped the price over the object; called before the tap is announced.</summary>
    void PriceTapped(EntityId entityId);

    /// <summary>
    /// Whether the player's last tap was on the price over this object while another was selected, which pays it
    /// once the object's cost template takes it.
    /// </summary>
    bool IsNeighbourPriceTapped(EntityId entityId);

    /// <summary>The cost template has taken the tap on a neighbour's price.</summary>
    void NeighbourPriceTapTaken();
}
