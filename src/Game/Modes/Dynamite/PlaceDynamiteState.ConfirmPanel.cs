/*
 * Links the confirmation screen to the placement through the message hub and two callbacks.
 * OpenConfirmationPanel starts listening, UpdateConfirmationPanel brings up the screen and
 * refreshes it after each move, and CloseConfirmationPanel ends both. Whether a confirmation is
 * accepted is decided by the callback's owner, not here.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Modes.Grid;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Modes.Dynamite;

public sealed partial class PlaceDynamiteState
{
    /// <summary>The confirmation screen of one placement: opened anew with every move, its two buttons heard.</summary>
    public sealed class ConfirmPanel(
        IUiServiceWrapper? uiService,
        IMessageHubService messageHub,
        UiViewType? confirmationPanelViewType,
        Action onConfirm,
        Action onAbort
    )
    {
        public IUiServiceWrapper? UiService { get; } = uiService;

        public IMessageHubService MessageHub { get; } = messageHub;

        public UiViewType? ConfirmationPanelViewType { get; } = confirmationPanelViewType;

        public Action OnConfirm { get; } = onConfirm;

        public Action OnAbort { get; } = onAbort;

        /// <summary>
        /// Subscribes to the two buttons but shows nothing yet; the screen appears with the first
        /// UpdateConfirmationPanel.
        /// </summary>
        public void OpenConfirmationPanel()
        {
            MessageHub.Subscribe<BuildConfirmPanelTickEvent>(OnBuildConfirmPanelConfirmed, this);
            MessageHub.Subscribe<BuildConfirmPanelCancelEvent>(OnBuildConfirmPanelCancel, this);
        }

        /// <summary>Opens the screen, or hands the open one the new validity and what the charge would clear.</summary>
        public void UpdateConfirmationPanel(
            bool validPosition,
            ZoneTypeNames.Key dynamiteType,
            string? note
        )
        {
            // Without a view type no screen is opened, though the button messages are still heard.
            if (ConfirmationPanelViewType is { } panel)
                UiService?.OpenUi(
                    panel,
                    new ConfirmPanelInitialData(dynamiteType, validPosition, false, false, note)
                );
        }

        public void CloseConfirmationPanel()
        {
            if (ConfirmationPanelViewType is { } panel)
                UiService?.CloseUi(panel);
            // Subscriptions are held under this panel, so the placing state's own pointer
            // subscriptions are untouched.
            MessageHub.UnsubscribeAll(this);
        }

        /// <summary>
        /// The screen stays open here, because the callback may refuse the cell and let the player
        /// go on placing.
        /// </summary>
        private void OnBuildConfirmPanelConfirmed(BuildConfirmPanelTickEvent message) =>
            OnConfirm();

        private void OnBuildConfirmPanelCancel(BuildConfirmPanelCancelEvent message) => OnAbort();
    }
}
