/*
 * Lists the named game states held by the backend in a dropdown and sends save, load and delete
 * requests for them. Opening the view, like a successful delete, empties the dropdown and requests
 * the names again, so the list comes from the backend and not from local edits. Load and delete
 * act on the name the dropdown shows, while save takes its name from the input field. A successful
 * save or load ends by closing the view; a delete leaves it open. Outcomes of save and delete are
 * reported as toasts through the message hub.
 */
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Cheats.Widgets;
using Brindor.Game.Network.Endpoints;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Gateway;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Protocol;

namespace Brindor.Game.AppShell.Cheats;

/// <summary>
/// Keeps copies of the current game under a name on the backend, and puts one back: the game then restarts on
/// it. For testers only; the screen exists only in builds with cheats.
/// </summary>
public sealed class GameStateCheatMenuView : GameUiView
{
    private const float ToastSeconds = 1.0f;

    public Button? CloseButton { get; set; }

    public Button? SaveButton { get; set; }

    public Button? DeleteButton { get; set; }

    public Button? LoadButton { get; set; }

    public CheatDropdown? SavedStatesDropDown { get; set; }

    public InputField? SaveStateNameInput { get; set; }

    [field: Inject]
    public INetworkService NetworkService { get; } = null!;

    protected override void OnLoaded()
    {
        CloseButton?.OnClick.AddListener(Close);
        SaveButton?.OnClick.AddListener(SaveCurrentState);
        LoadButton?.OnClick.AddListener(LoadSelectedState);
        DeleteButton?.OnClick.AddListener(DeleteSelectedState);
    }

    protected override void OnOpened() => RefreshAvailableStates();

    /// <summary>
    /// The dropdown is emptied before the request goes out, because the answer's handler only
    /// appends. Until names arrive the selected text is therefore empty.
    /// </summary>
    public void RefreshAvailableStates()
    {
        SavedStatesDropDown?.ClearOptions();
        NetworkService?.Request(
            RequestMapping.SateTemplatesList(),
            (response, _) => OnListTemplateSuccess(response),
            null,
            null
        );
        SavedStatesDropDown?.RefreshShownValue();
    }

    public void OnListTemplateSuccess(RespListTemplates response)
    {
        ArgumentNullException.ThrowIfNull(response);
        SavedStatesDropDown?.AddOptions(response.TemplateNames);
    }

    /// <summary>
    /// The button is disabled before the request, so a second click can't send the same name while
    /// an answer is pending. Both the success and the error handler must end in ResetButtonState,
    /// or the button stays disabled.
    /// </summary>
    public void SaveCurrentState()
    {
        SaveButton?.Interactable = false;
        NetworkService?.Request(
            RequestMapping.SateTemplatesSave(
                new ReqSaveStateTemplate { TemplateName = SaveStateNameInput?.Text ?? string.Empty }
            ),
            OnSaveTemplateSuccess,
            null,
            OnSaveTemplateError
        );
    }

    public void OnSaveTemplateSuccess()
    {
        ShowToastMessage("Saved successfully");
        ResetButtonState();
        CloseView();
    }

    /// <summary>
    /// Only a name already in use gets its own wording; every other error shows its type. The view
    /// stays open for another try.
    /// </summary>
    public bool OnSaveTemplateError(ErrorType errorType)
    {
        ShowToastMessage(
            errorType == ErrorType.StateTemplateNameAlreadyUsed
                ? "Error: Template name already in use."
                : "Error when saving. Error Type: " + errorType
        );
        ResetButtonState();
        return true;
    }

    /// <summary>
    /// Runs after failure as well as success, so a rejected name is cleared and has to be typed
    /// again.
    /// </summary>
    public void ResetButtonState()
    {
        SaveButton?.Interactable = true;
        SaveStateNameInput?.Text = string.Empty;
    }

    public string GetCurrentlySelectedCheatStateName() =>
        SavedStatesDropDown?.SelectedText ?? string.Empty;

    /// <summary>
    /// The restart is published only from the success callback, so a failed request leaves the
    /// running game and this view as they are.
    /// </summary>
    public void LoadSelectedState() =>
        NetworkService?.Request(
            RequestMapping.SateTemplatesUse(
                new ReqUseStateTemplate { TemplateName = GetCurrentlySelectedCheatStateName() }
            ),
            () =>
            {
                MessageHub?.Publish(new RestartGameEvent());
                CloseView();
            },
            null,
            null
        );

    public void DeleteSelectedState() =>
        NetworkService?.Request(
            RequestMapping.SateTemplatesRemove(
                new ReqRemoveStateTemplate { TemplateName = GetCurrentlySelectedCheatStateName() }
            ),
            OnRemoveTemplateSuccess,
            null,
            OnRemoveTemplateError
        );

    public void OnRemoveTemplateSuccess()
    {
        ShowToastMessage("Successfully deleted template");
        RefreshAvailableStates();
    }

    public bool OnRemoveTemplateError(ErrorType errorType)
    {
        ShowToastMessage("Error when trying to delete template. Error: " + errorType);
        return true;
    }

    public void ShowToastMessage(string text) =>
        MessageHub?.Publish(
            new ShowNotificationTextEvent(
                text,
                SpawnPositions.Center,
                default,
                DiscardDuplicates: false,
                FloatingTime: ToastSeconds
            )
        );
}
