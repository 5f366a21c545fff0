using Brindor.Game.Payments.MissingResources;
using Brindor.Game.UI.Hud;

namespace Brindor.Game.Hud;

/// <summary>What the main HUD asks on its way back to the plain HUD, and the popups of paying costs.</summary>
public interface IMainHudService
{
    bool HasPendingBattle { get; }

    bool HasLevelUpQueued { get; }

    bool HasFriendshipLevelUpQueued { get; }

    bool HasRewardData { get; }

    bool HasCollectionCompletePending { get; }

    bool IsJustDefaultHud { get; }

    bool HasUnseenSurvey { get; }

    void MarkSurveySeen();

    /// <summary>True also announces that the plain HUD is shown.</summary>
    void SetMainHudStateActive(bool active);

    void OpenMissingResourcesPopUp(MissingResourceViewData data);

    void CloseMissingResourcesPopUp();

    void OpenConfirmationPopUp(PremiumConfirmInitialData data);

    void CloseConfirmationPopUp();

    void OpenMissingBuildingPopUp(MissingBuildingViewData data);

    void CloseMissingBuildingPopUp();
}
