/*
 * Records what a payment asks of the popups, the overlays and the guidance. The three classes take
 * a journal list through their constructors and append a line for each call a payment test cares
 * about, so when they share one list it shows the order of calls across them. TestPopups also
 * keeps the data of each open popup, and a test answers as the player by invoking the callbacks in
 * it. The remaining members do nothing or return fixed values.
 */
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Guidance;
using Brindor.Game.Hud;
using Brindor.Game.Payments.MissingResources;
using Brindor.Game.Quests;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Overlays;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Payments;

/// <summary>The three payment popups as the player sees them: what is open, and their buttons to press.</summary>
public sealed class TestPopups(List<string> journal) : IMainHudService
{
    /// <summary>
    /// Set when the offer opens and cleared when it closes. Null therefore means that no offer is
    /// open, and a test that presses one of its buttons then fails at once.
    /// </summary>
    public MissingResourceViewData? MissingResources { get; private set; }

    public MissingBuildingViewData? MissingBuilding { get; private set; }

    public PremiumConfirmInitialData? Confirmation { get; private set; }

    public bool HasPendingBattle => false;

    public bool HasLevelUpQueued => false;

    public bool HasFriendshipLevelUpQueued => false;

    public bool HasRewardData => false;

    public bool HasCollectionCompletePending => false;

    public bool IsJustDefaultHud => true;

    public bool HasUnseenSurvey => false;

    public void MarkSurveySeen() { }

    public void SetMainHudStateActive(bool active) { }

    public void OpenMissingResourcesPopUp(MissingResourceViewData data)
    {
        MissingResources = data;
        journal.Add("open missing resources");
    }

    public void CloseMissingResourcesPopUp()
    {
        // A line is written only if an offer was open, so a needless close leaves no trace. The
        // check has to come before the property is cleared.
        if (MissingResources is not null)
            journal.Add("close missing resources");
        MissingResources = null;
    }

    public void OpenConfirmationPopUp(PremiumConfirmInitialData data)
    {
        Confirmation = data;
        journal.Add("open confirmation");
    }

    /// <summary>
    /// Unlike the close of the offer, this writes a line even when nothing is open, so a repeated
    /// close shows up in the journal.
    /// </summary>
    public void CloseConfirmationPopUp()
    {
        Confirmation = null;
        journal.Add("close confirmation");
    }

    public void OpenMissingBuildingPopUp(MissingBuildingViewData data)
    {
        MissingBuilding = data;
        // The resource is part of the line, so a test also checks which item led to the popup.
        journal.Add($"open missing building {data.Resource}");
    }

    public void CloseMissingBuildingPopUp()
    {
        MissingBuilding = null;
        journal.Add("close missing building");
    }
}

/// <summary>Writes every overlay it is asked for into the journal.</summary>
public sealed class TestPaymentOverlays(List<string> journal) : IGameWorldOverlayService
{
    /// <summary>
    /// The anchor and offset are not recorded. The data is written through its ToString, so a test
    /// can expect it by formatting a CostViewData with the same costs; null data leaves a trailing
    /// space.
    /// </summary>
    public void RegisterOverlay(
        EntityId entityId,
        Transform anchor,
        GameWorldOverlayType overlayType,
        Vector3 offset,
        IUiData? uiData = null
    ) => journal.Add($"overlay {overlayType} {entityId.Id} {uiData}");

    public void UnregisterOverlay(EntityId entityId, GameWorldOverlayType overlayType) =>
        journal.Add($"remove overlay {overlayType} {entityId.Id}");

    /// <summary>
    /// Goes through the other overload, so both forms of removal write the same line.
    /// </summary>
    public void UnregisterOverlay(OverlayId overlayId) =>
        UnregisterOverlay(overlayId.EntityId, overlayId.OverlayType);

    public List<OverlayEntity> GetOverlayEntities() => [];

    public void Clear() => journal.Add("clear overlays");
}

/// <summary>Writes every guidance request into the journal.</summary>
public sealed class TestGuidance(List<string> journal) : IDeepLinkGuidanceService
{
    public void ResetAutoGuidance() { }

    public void FinishActiveGuidance() { }

    public bool GuideMeToClearUnveilGroup(UnveilGroupId group) => false;

    public GuidanceResult CurrentGuidance => default;

    public bool GuideMeToQuest(EntityId questId, RectTransform? buttonTransformForTooltip) => false;

    public bool GuideMeToQuestCondition(
        EntityId questId,
        CompletionCondition questCondition,
        RectTransform? buttonTransformForTooltip
    ) => false;

    public bool GuideMeTo(ZoneTypeNames.Key item, Transform? buttonTransformForTooltip)
    {
        journal.Add($"guide to {item}");
        // Success tells the caller that guidance has begun. The methods that guide to quests and
        // unveil groups report false and write nothing.
        return true;
    }
}
