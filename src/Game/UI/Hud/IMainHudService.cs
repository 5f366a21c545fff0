/*
 * Declares an open and close pair for each of three popups, where opening takes that popup's data
 * and closing takes nothing.
 */
namespace Brindor.Game.UI.Hud;

/// <summary>Opens and closes the popups of paying costs.</summary>
public interface IMainHudService
{
    void OpenMissingResourcesPopUp(MissingResourceViewData data);

    void CloseMissingResourcesPopUp();

    void OpenConfirmationPopUp(PremiumConfirmInitialData data);

    void CloseConfirmationPopUp();

    void OpenMissingBuildingPopUp(MissingBuildingViewData data);

    void CloseMissingBuildingPopUp();
}
