using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Game.WorldObjects.Costs;
using Brindor.Game.WorldObjects.Farming;
using Brindor.Game.WorldObjects.Production;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Tests.Shells.Support;

/// <summary>The energy HUD, which is not built yet: it shows the zone's energy and notes the bubbles asked for.</summary>
public sealed class EnergyLedger : IEnergyViewService, IEnergyBubbleService
{
    public Func<int> Displayed { get; set; } = () => 0;

    public List<string> Bubbles { get; } = [];

    public int GetEnergyDisplayed() => Displayed();

    public void ForeshadowEnergyConsumptionFor(EntityId entityId) { }

    public void RemoveEnergyForeshadowingFor(EntityId entityId) { }

    public void ShowEnergyBubbleOverlay(EntityId entityId) => Bubbles.Add($"energy {entityId.Id}");

    public void ShowPremiumBubbleOverlay(EntityId entityId) =>
        Bubbles.Add($"premium {entityId.Id}");

    public void InteractionQueuedOn(EntityId entityId) { }

    public void InteractionAbortedOn(EntityId entityId) { }
}

/// <summary>The world overlays, which are not built yet: notes what is shown and hidden.</summary>
public sealed class OverlayNotes : IGameWorldOverlayService
{
    public List<string> Shown { get; } = [];

    public void RegisterOverlay(
        EntityId entityId,
        Transform anchor,
        OverlayType overlayType,
        Vector3 offset,
        IUiData? data
    ) => Shown.Add($"show {overlayType} {entityId.Id}");

    public void UnregisterOverlay(EntityId entityId, OverlayType overlayType) =>
        Shown.Add($"hide {overlayType} {entityId.Id}");
}

/// <summary>The crop farming mode, which is not built yet, with a seed chosen.</summary>
public sealed class FarmingMode : ICropFarmingState
{
    public bool Active { get; set; }

    public ZoneTypeNames.Key SelectedRecipe { get; set; } = ZoneTypeNames.Key.Wheat;

    public ZoneIntData SelectedRecipeCost { get; set; }

    public bool IsValidSwipeTarget(EntityId entityId) => Active;
}
