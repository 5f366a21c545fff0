/*
 * Opens, refreshes and closes the confirmation panel for the selected object and turns its buttons
 * into chart events. While the panel is open, its hub messages reach the handlers here, which
 * trigger the mode's state machine; the chart decides what follows. OpenConfirmationPanel and
 * CloseConfirmationPanel must be called in pairs, since they hold the four subscriptions.
 */
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Modes.Grid;

// The confirmation panel beside the selected object, and what its buttons ask of the mode.
public abstract partial class AbstractGridModeState
{
    protected void OpenConfirmationPanel()
    {
        UpdateConfirmationPanel();
        Hub.Subscribe<BuildConfirmPanelTickEvent>(OnBuildConfirmPanelConfirmed, this);
        Hub.Subscribe<BuildConfirmPanelRotateEvent>(OnBuildConfirmPanelRotate, this);
        Hub.Subscribe<BuildConfirmPanelRemoveEvent>(OnBuildConfirmPanelRemove, this);
        Hub.Subscribe<BuildConfirmPanelCancelEvent>(OnBuildConfirmPanelCancel, this);
    }

    protected void UpdateConfirmationPanel()
    {
        // Without a panel type nothing is shown, yet OpenConfirmationPanel still subscribes.
        if (ConfirmationPanelViewType is not { } panel)
            return;
        // A selected object with an invalid EntityId passes true as the third value; with no
        // selection the type is None and the three flags are false.
        UiService?.OpenUi(
            panel,
            SelectedObject is { } selected
                ? new ConfirmPanelInitialData(
                    selected.ZoneType,
                    IsSelectedAreaValid(),
                    selected.EntityId.IsInvalid,
                    AllowPutToInventory
                )
                : new ConfirmPanelInitialData(ZoneTypeNames.Key.None, false, false, false)
        );
    }

    protected void CloseConfirmationPanel()
    {
        if (ConfirmationPanelViewType is { } panel)
            UiService?.CloseUi(panel);
        // Outside the panel check, so that the subscriptions end even when there is no panel type.
        Hub.Unsubscribe<BuildConfirmPanelTickEvent>(OnBuildConfirmPanelConfirmed, this);
        Hub.Unsubscribe<BuildConfirmPanelRotateEvent>(OnBuildConfirmPanelRotate, this);
        Hub.Unsubscribe<BuildConfirmPanelRemoveEvent>(OnBuildConfirmPanelRemove, this);
        Hub.Unsubscribe<BuildConfirmPanelCancelEvent>(OnBuildConfirmPanelCancel, this);
    }

    private void OnBuildConfirmPanelConfirmed(BuildConfirmPanelTickEvent message)
    {
        // Stored before the trigger, so that steps run by the event read the button just pressed.
        PremiumConfirmButton = message.PremiumButton;
        Machine.Trigger(BuildingConfirmedEvent);
    }

    private void OnBuildConfirmPanelRotate(BuildConfirmPanelRotateEvent message) =>
        Machine.Trigger(BuildingRotateEvent);

    private void OnBuildConfirmPanelRemove(BuildConfirmPanelRemoveEvent message) =>
        Machine.Trigger(BuildingRemoveEvent);

    private void OnBuildConfirmPanelCancel(BuildConfirmPanelCancelEvent message) =>
        Machine.Trigger(BuildingAbortEvent);
}
