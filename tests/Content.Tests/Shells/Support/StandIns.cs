/*
 * Stands in for the energy, overlay and farming services with plain objects that a test can set up
 * and read back. EnergyLedger and OverlayNotes turn the calls they record into short strings, kept
 * in call order, so a test can compare both what happened and in which order. Calls that aren't
 * recorded do nothing or return a fixed, empty or settable answer.
 */
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Game.Farming.Charts;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Overlays;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Tests.Shells.Support;

/// <summary>The energy shown and the bubbles asked for, noted instead of drawn.</summary>
public sealed class EnergyLedger : IEnergyViewService, IEnergyBubbleService
{
    /// <summary>
    /// Called at each read instead of being stored as a number, so a test can hand in a function
    /// over a changing value. Until it is set, the energy is 0.
    /// </summary>
    public Func<int> Displayed { get; set; } = () => 0;

    /// <summary>
    /// Holds entries such as "energy 7", "premium 7" and "hide 7" for entity 7; repeated calls add
    /// repeated entries.
    /// </summary>
    public List<string> Bubbles { get; } = [];

    public int GetEnergyDisplayed() => Displayed();

    public void ForeshadowEnergyConsumptionFor(EntityId entityId) { }

    public void RemoveEnergyForeshadowingFor(EntityId entityId) { }

    public int GetMissingEnergy() => 0;

    /// <summary>
    /// The same figure as the displayed energy, which agrees with GetMissingEnergy giving 0: the
    /// store reads as full at whatever level is set.
    /// </summary>
    public int GetMaxEnergy() => Displayed();

    public void HideBubbleOverlay(EntityId entityId) => Bubbles.Add($"hide {entityId.Id}");

    public List<ProximityData> GetProximityData(EntityId entityId) => [];

    public void ShowEnergyBubbleOverlay(EntityId entityId) => Bubbles.Add($"energy {entityId.Id}");

    public void ShowPremiumBubbleOverlay(EntityId entityId) =>
        Bubbles.Add($"premium {entityId.Id}");

    public void InteractionQueuedOn(EntityId entityId) { }

    public void InteractionAbortedOn(EntityId entityId) { }

    public EntityId SelectedAsNext => EntityId.Invalid;

    public void PriceTapped(EntityId entityId) { }

    public bool IsNeighbourPriceTapped(EntityId entityId) => false;

    public void NeighbourPriceTapTaken() { }
}

/// <summary>The world overlays, noted instead of drawn: what is shown and hidden.</summary>
public sealed class OverlayNotes : IGameWorldOverlayService
{
    public List<string> Shown { get; } = [];

    public void RegisterOverlay(
        EntityId entityId,
        Transform anchor,
        GameWorldOverlayType overlayType,
        Vector3 offset,
        IUiData? uiData
    ) => Shown.Add($"show {overlayType} {entityId.Id}");

    public void UnregisterOverlay(EntityId entityId, GameWorldOverlayType overlayType) =>
        Shown.Add($"hide {overlayType} {entityId.Id}");

    /// <summary>
    /// Goes through the other overload, so hiding by id or by entity and type leaves the same text.
    /// </summary>
    public void UnregisterOverlay(OverlayId overlayId) =>
        UnregisterOverlay(overlayId.EntityId, overlayId.OverlayType);

    public List<OverlayEntity> GetOverlayEntities() => [];

    /// <summary>
    /// Empties the notes themselves and adds no entry, so what was shown before the call can't be
    /// read afterwards.
    /// </summary>
    public void Clear() => Shown.Clear();
}

/// <summary>The crop farming mode, which is not built yet, with a seed chosen.</summary>
public sealed class FarmingMode : ICropFarmingState
{
    public bool Active { get; set; }

    public ZoneTypeNames.Key SelectedRecipe { get; set; } = ZoneTypeNames.Key.Wheat;

    public ZoneIntData SelectedRecipeCost { get; set; }

    /// <summary>
    /// Ignores which entity is asked about: while Active is true any entity is a target, and while
    /// it is false none is.
    /// </summary>
    public bool IsValidSwipeTarget(EntityId entityId) => Active;
}
